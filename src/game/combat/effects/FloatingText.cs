namespace Scuffle.Game.Combat;

/// <summary>The colours at the top and the bottom of the letters.</summary>
public sealed class TextGradient
{
    public Colour top = Colour.White;
    public Colour bottom = Colour.White;
}

/// <summary>One named look of a floating text.</summary>
[Shared]
public sealed class FloatingTextSet
{
    public string name = "";
    public Colour color;
    public TextGradient? gradient;
    public Vector3 baseScale = Vector3.One;
    public string animTrigger = "";
}

/// <summary>A number or a bonus that pops up in the world and soon removes itself.</summary>
public sealed class FloatingText : Component
{
    public Animator animator = null!;
    public WorldText textMesh = null!;
    public float defaultDestroyDelay = 3;
    public string animTriggerDefault = "BaseDamage";
    public List<FloatingTextSet> textSets = [];

    private float destroyTime;
    private bool isSetToDestroy;

    protected override void OnStart()
    {
        if (!isSetToDestroy)
        {
            SetDestroyTime(defaultDestroyDelay);
        }
    }

    protected override void OnFrame()
    {
        if (Clock.Now >= destroyTime)
        {
            Owner.Destroy();
        }
    }

    public void SetText(string txt) => textMesh.text = txt;

    public void SetScale(Vector3 scale) => Owner.LocalScale = scale;

    public void SetAnimationTrigger(string trigger)
    {
        animator.SetTrigger(trigger);
        // A text is made part-way through a frame, after the animators have run: it shows the start of its animation at once.
        animator.Advance(0);
    }

    public void SetColor(Colour color, TextGradient? gradient)
    {
        textMesh.colour = color;
        textMesh.top = gradient?.top ?? Colour.White;
        textMesh.bottom = gradient?.bottom ?? Colour.White;
    }

    public void SetTextSetup(string name, string animTrigger)
    {
        if (textSets.Find(set => set.name == name) is { } style)
        {
            SetColor(style.color, style.gradient);
            SetScale(style.baseScale);
            var trigger = animTrigger != "" ? animTrigger : style.animTrigger;
            SetAnimationTrigger(trigger != "" ? trigger : animTriggerDefault);
        }
    }

    public void SetDestroyTime(float time)
    {
        destroyTime = Clock.Now + time;
        isSetToDestroy = true;
    }
}
