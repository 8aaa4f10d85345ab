/*
 * Counts the pictures shown over each interval in an endless routine and writes the rate to a
 * label; the routine starts only if the settings exist and ask for it.
 */
namespace Scuffle.Game.Combat;

/// <summary>Shows the frame rate when the settings ask for it, and otherwise removes itself.</summary>
public sealed class FPSCounter : Component
{
    public float frequency = 0.5f;
    public Label text = null!;

    public int FramesPerSec { get; private set; }

    protected override void OnStart()
    {
        if (GameSettings.Load() is { showFPSCounter: true })
        {
            text.Enabled = true;
            Run(Count());
        }
        else
        {
            Owner.Destroy();
        }
    }

    private IEnumerable<Wait> Count()
    {
        while (true)
        {
            var (shown, time) = (Screen.PicturesShown, Clock.RealNow);
            yield return Wait.Seconds(frequency);
            // Divides by the real time that passed, not by the interval asked for: 30 pictures in
            // 0.5 seconds give 60.
            FramesPerSec = (int)MathF.Round((Screen.PicturesShown - shown) / (Clock.RealNow - time));
            text.Text = $"FPS:{FramesPerSec}";
        }
    }
}
