namespace Scuffle.Desktop;

/// <summary>Turns the time that really passes into ticks at 60 Hz, whatever the display's rate.</summary>
public sealed class TickPacer
{
    public const double TickSeconds = 1.0 / 60;

    /// <summary>After a longer stall the game carries on from where it was, rather than racing to catch up.</summary>
    private const int MostTicksAtOnce = 5;

    /// <summary>A tick may run this early, so that a 60 Hz display's jitter does not give frames of none and then two.</summary>
    private const double Slack = 0.003;

    private double owed;

    public double SecondsUntilDue => Math.Max(0, TickSeconds - owed);

    /// <summary>The ticks to run now that so many more seconds have passed.</summary>
    public int Advance(double seconds)
    {
        owed = Math.Min(owed + seconds, MostTicksAtOnce * TickSeconds);
        var ticks = owed < TickSeconds - Slack ? 0 : Math.Max(1, (int)((owed - Slack) / TickSeconds));
        owed -= ticks * TickSeconds;
        return ticks;
    }
}
