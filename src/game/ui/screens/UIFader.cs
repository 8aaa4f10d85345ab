namespace Scuffle.Game.UI;

/// <summary>Fades the whole screen out or back in, on game time.</summary>
public sealed class UIFader : Component
{
    public Image? img;

    public enum FADE { FadeIn, FadeOut }

    public void Fade(FADE fadeDir, float fadeDuration, float StartDelay)
    {
        if (img.Exists() && Enum.IsDefined(fadeDir))
        {
            Run(FadeTo(img, fadeDir == FADE.FadeOut ? 1 : 0, fadeDuration, StartDelay));
        }
    }

    /// <summary>Ends any fade and uncovers the screen at once.</summary>
    public void Clear()
    {
        StopRoutines();
        img?.Enabled = false;
    }

    private static IEnumerable<Wait> FadeTo(Image image, float alpha, float duration, float delay)
    {
        yield return Wait.Seconds(delay);
        image.Enabled = true;
        for (var t = 0f; t < 1; t += Clock.Delta / duration)
        {
            image.Alpha = Maths.Lerp(1 - alpha, alpha, t);
            yield return Wait.Frame;
        }

        image.Alpha = alpha;
        image.Enabled = alpha > 0;
    }
}
