/*
 * Runs a countdown against an absolute end time on the game clock and raises an event when it is
 * reached. Count starts every run, whether from the full duration or from a paused remainder, and
 * OnFrame feeds the display until the end. The display is optional, so the countdown works without
 * one.
 */
namespace Scuffle.Game.UI;

/// <summary>A countdown for a scripted moment of a stage, on game time.</summary>
public sealed class TimerCountdown : Component
{
    public float duration;
    public bool beginOnStart;
    public bool hideOnEnd;
    public SceneEvent endEvent = new();

    /// <summary>Without one, the interface's display is looked for and shown.</summary>
    public TimerDisplay? display;

    public float endTime;
    public bool counting;

    /// <summary>Seconds left when it was paused.</summary>
    public float remainderTime;

    public void StartCountdown()
    {
        if (!display.Exists())
        {
            display = World.FindComponent<TimerDisplay>();
            display?.Show();
        }

        Count(duration);
    }

    public void PauseCountdown()
    {
        // Only a running countdown is stored, so a second pause cannot overwrite the remainder.
        if (counting)
        {
            (remainderTime, counting) = (endTime - Clock.Now, false);
        }
    }

    public void ResumeCountdown()
    {
        if (!counting && remainderTime > 0)
        {
            Count(remainderTime);
        }
    }

    public void StopCountdown()
    {
        display.Live()?.Hide();
        (remainderTime, counting) = (0, false);
    }

    /// <summary>
    /// Extends a running countdown only; while paused or stopped the end time stays as it is.
    /// </summary>
    public void AddTime(float time) => endTime += counting ? time : 0;

    public void SetTime(float time) => endTime = counting ? Clock.Now + time : endTime;

    protected override void OnStart()
    {
        if (beginOnStart)
        {
            StartCountdown();
        }
    }

    protected override void OnFrame()
    {
        if (counting && Clock.Now < endTime)
        {
            display.Live()?.SetTime(endTime - Clock.Now);
        }
        else if (counting)
        {
            // Cleared before the event is raised, so a handler may start a new countdown without
            // having it cancelled here.
            counting = false;
            if (hideOnEnd)
            {
                display.Live()?.Hide();
            }

            endEvent.Raise();
        }
    }

    private void Count(float seconds) => (endTime, counting) = (Clock.Now + seconds, true);
}
