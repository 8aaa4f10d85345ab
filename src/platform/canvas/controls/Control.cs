namespace Scuffle.Platform.Interface;

/// <summary>Something a player works by pointer, keys or joypad. The elements on and below it show its state.</summary>
public abstract class Control : Widget, IPointerDown, IPointerUp, IPointerClick
{
    private const float EaseSeconds = 0.08f;

    public bool interactable = true;

    /// <summary>Whether keys and joypad can move to it. Off for what is on screen during a fight.</summary>
    public bool focusable = true;

    /// <summary>Whether it takes the focus when it appears.</summary>
    public bool first;

    /// <summary>Whether a ring marks it while it has the focus.</summary>
    public bool ring = true;

    /// <summary>By what share it swells under the mouse and sinks when pressed.</summary>
    public float grow = 0.03f;

    public SoundClip? sound = Content.Find<SoundClip>("Click");
    public SoundClip? hoverSound = Content.Find<SoundClip>("Hover");

    private bool held;
    private (float Hover, float Press, float At) eased;

    public bool CanBeUsed => interactable && Enabled && Owner.ActiveInScene && Group.Allows(Owner);

    /// <summary>Makes it look pressed, for a control that mirrors a key.</summary>
    public bool LooksHeld { get; set; }

    protected virtual bool IsChosen => false;

    public void Select() => Focus.Set(this);

    public virtual void OnPointerDown(PointerEvent pointer) => held = CanBeUsed;

    public virtual void OnPointerUp(PointerEvent pointer) => held = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (CanBeUsed)
        {
            Mixer.Play(sound);
            Activate();
        }
    }

    /// <summary>Offers it an arrow key before the focus moves on; true if it took the key.</summary>
    internal virtual bool Nudge(Vector2 direction) => false;

    internal void PlayHoverSound() => Mixer.Play(hoverSound);

    internal Mood EaseMood()
    {
        var step = (Clock.RealNow - eased.At) / EaseSeconds;
        var lit = PointerRouter.Hovered == this || (Focus.Shown && Focus.Current == this);
        var press = held || LooksHeld ? 1 : Math.Max(eased.Press - step, 0);
        eased = (Maths.MoveTowards(eased.Hover, lit ? 1 : 0, step), press, Clock.RealNow);
        return interactable ? new Mood(eased.Hover, eased.Press, IsChosen, false) : new Mood(0, 0, IsChosen, true);
    }

    /// <summary>What a click, Enter or the south button does.</summary>
    protected abstract void Activate();

    protected override void OnEnable()
    {
        if (focusable)
        {
            Focus.Register(this);
        }
    }

    protected override void OnDisable()
    {
        held = false;
        Focus.Forget(this);
        PointerRouter.ForgetHover(this);
    }
}
