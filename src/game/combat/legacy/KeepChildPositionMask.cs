namespace Scuffle.Game.Combat;

/// <summary>Stays where it is while its parent, a mask, slides over it to show or hide it.</summary>
public sealed class KeepChildPositionMask : Component
{
    private const float SlideSeconds = 0.3f;

    public Animator? anim;
    /// <summary>Raised once it is hidden again.</summary>
    public SceneEvent OnFinish = new();

    private bool active;
    private Vector3 position;

    protected override void OnStart()
    {
        position = Position;
        anim ??= Owner.Parent?.Get<Animator>();
    }

    protected override void OnLateFrame()
    {
        if (Position != position)
        {
            Owner.Position = position;
        }
    }

    public void Activate()
    {
        active = !active;
        anim.Live()?.SetBool("Active", active);
        if (!active)
        {
            Run(FinishOnceHidden());
        }
    }

    private IEnumerable<Wait> FinishOnceHidden()
    {
        yield return Wait.Seconds(SlideSeconds);
        OnFinish.Raise();
    }
}
