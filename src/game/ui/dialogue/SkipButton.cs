namespace Scuffle.Game.UI;

/// <summary>Ends a dialogue, or whatever is bound to it, once it has been held long enough.</summary>
public sealed class SkipButton : Component
{
    public Image progressCircle = null!;

    /// <summary>Real seconds.</summary>
    public float holdTime = 1;

    public SingleDialogControl? dialogControl;

    /// <summary>A sibling of this button's parent, moved beneath it when a hold begins.</summary>
    public SceneObject? darkOverlay;

    public SceneEvent onActivation = new();

    private bool progressing;
    private float holdStartTime;

    public float progress { get; private set; }

    public void StartHold()
    {
        (progressing, holdStartTime, progress) = (true, Clock.RealNow, 0);
        if (darkOverlay.Exists() && Owner.Parent is { } parent && darkOverlay.SiblingIndex > parent.SiblingIndex)
        {
            darkOverlay.SiblingIndex = parent.SiblingIndex;
        }
    }

    public void StopHold() => (progressing, progress, progressCircle.fill) = (false, 0, 0);

    protected override void OnCreate() => StopHold();

    // A hold cut short by the dialogue's own end must not finish in the next one.
    protected override void OnDisable() => StopHold();

    protected override void OnFrame()
    {
        if (!progressing)
        {
            return;
        }

        progressCircle.fill = progress = Maths.Clamp01((Clock.RealNow - holdStartTime) / holdTime);
        if (progress >= 1)
        {
            StopHold();
            dialogControl.Live()?.EndDialogue();
            onActivation.Raise();
        }
    }
}
