namespace Scuffle.Game.Bosses;

/// <summary>Tells when a hop or a leap has stopped getting anywhere, so that it can be finished by hand.</summary>
/// <param name="least">Metres that count as progress.</param>
public struct Headway(float least)
{
    private const int Patience = 10;

    private float lastRemaining = float.MaxValue;
    private int idleSteps;

    public readonly bool IsStuck => idleSteps >= Patience;

    /// <summary>Call once a physics step with the metres still to go.</summary>
    public void Note(float remaining) =>
        (lastRemaining, idleSteps) = lastRemaining - remaining > least ? (remaining, 0) : (lastRemaining, idleSteps + 1);
}
