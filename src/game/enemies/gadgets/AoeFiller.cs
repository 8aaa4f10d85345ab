namespace Scuffle.Game.Enemies;

/// <summary>A mark on the floor that fills up while an area attack charges.</summary>
public sealed class AoeFiller : Component
{
    public SceneObject fillSprite = null!;
    public Vector3 startScale, endScale;

    /// <summary>
    /// Whether <see cref="introAnimObj"/> grows into view over <see cref="duration"/> each time the mark comes on.
    /// </summary>
    public bool introAnimOnEnable;
    public SceneObject? introAnimObj;
    public Vector3 startAnimScale, endAnimScale;
    public float duration;

    public float progress;
    public bool runningIntro;

    private Routine? introAnimCoroutine;

    public void SetProgress(float value)
    {
        progress = value;
        UpdateFill();
    }

    public void UpdateFill() => fillSprite.LocalScale = Vector3.Lerp(startScale, endScale, Math.Clamp(progress, 0, 1));

    protected override void OnStart() => SetProgress(0);

    protected override void OnEnable()
    {
        if (introAnimOnEnable && introAnimObj.Exists())
        {
            Stop(introAnimCoroutine);
            introAnimCoroutine = Run(Intro(introAnimObj));
        }
    }

    private IEnumerable<Wait> Intro(SceneObject subject)
    {
        runningIntro = true;
        for (var start = Clock.Now; Clock.Now < start + duration;)
        {
            subject.LocalScale = Vector3.Lerp(startAnimScale, endAnimScale, (Clock.Now - start) / duration);
            yield return Wait.Frame;
        }

        subject.LocalScale = endAnimScale;
        runningIntro = false;
    }
}
