namespace Scuffle.Game.UI;

/// <summary>
/// Draws the rewarded video that is playing: its shots in turn, each creeping closer, with the time that is left.
/// </summary>
public sealed class Trailer : Component
{
    public SceneObject screen = null!;

    /// <summary>Its children are the shots, which share the video's length evenly.</summary>
    public SceneObject reel = null!;
    public Slider progress = null!;
    public Label secondsLeft = null!;

    /// <summary>By what share a shot grows while it shows.</summary>
    public float zoom = 0.08f;
    public SoundClip? cutSound;

    private int shown = -1;

    public void Skip() => Backend.Videos.Playing?.Skip();

    protected override void OnLateFrame()
    {
        var video = Backend.Videos.Playing;
        screen.SetActive(video is not null);
        if (video is null)
        {
            shown = -1;
            return;
        }

        var moment = video.Progress * reel.Children.Count;
        CutTo(Math.Min((int)moment, reel.Children.Count - 1));
        reel.Children[shown].LocalScale = new Vector3(1 + zoom * (moment - shown));
        progress.Value = video.Progress;
        secondsLeft.SetNumber((int)MathF.Ceiling(video.SecondsLeft));
    }

    private void CutTo(int shot)
    {
        if (shot == shown)
        {
            return;
        }

        shown = shot;
        Mixer.Play(cutSound);
        foreach (var child in reel.Children)
        {
            child.SetActive(child.SiblingIndex == shot);
        }
    }
}
