namespace Scuffle.Game.Stage;

/// <summary>Plays the timeline on its object, on the frame after it is asked to.</summary>
public sealed class TimeLineTest : Component
{
    private bool ativar;

    public void AtivarTimeline() => ativar = true;

    protected override void OnStart() => ativar = false;

    protected override void OnFrame()
    {
        if (ativar)
        {
            Require<TimelinePlayer>().Play();
            ativar = false;
        }
    }
}

/// <summary>A marker that scenes may carry; the time scale is set by the stage initialiser.</summary>
public sealed class TimeScaleSetter : Component;
