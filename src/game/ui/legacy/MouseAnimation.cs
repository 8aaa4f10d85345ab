namespace Scuffle.Game.UI;

/// <summary>A piece of decor that starts when another object appears, and never calms down.</summary>
public sealed class MouseAnimation : Component
{
    public Animator? mouse;
    public SceneObject left1 = null!;

    protected override void OnStart() => mouse = Get<Animator>();

    protected override void OnFrame()
    {
        if (left1.Active)
        {
            mouse?.SetBool("Suprise", true);
        }
    }
}
