namespace Scuffle.Game.Stage;

/// <summary>Sweeps a beam over the floor round its object. It holds a fighter who steps into it, and raises the alarm.</summary>
public sealed class Searchlight : Component
{
    /// <summary>Metres a second: a walk does not shake it off, a run does.</summary>
    private const float ChaseSpeed = 4.5f;

    public LightBeam beam = null!;

    /// <summary>How far the spot swings to either side, along the lane and across it.</summary>
    public Vector2 sweep = new(3, 2);
    public float sweepSeconds = 7;
    public float spotRadius = 0.9f;
    public float alarmSeconds = 4;
    public Colour alarmColour = new(1, 0.45f, 0.1f);
    public SceneEvent onCaught = new();

    private Colour calmColour;
    private float alarmEndsAt;

    public Vector3 Spot { get; private set; }

    public bool IsAlarmed => Clock.Now < alarmEndsAt;

    protected override void OnCreate() => (Spot, calmColour) = (Position, beam.colour);

    protected override void OnFrame()
    {
        var fighter = PlayerSpawnPoint.currentPlayer.Live()?.Position * new Vector3(1, 0, 1);
        if (!IsAlarmed && fighter is { } there && Vector3.Distance(there, Spot) < spotRadius)
        {
            alarmEndsAt = Clock.Now + alarmSeconds;
            onCaught.Raise();
        }

        var goal = IsAlarmed && fighter is { } caught ? WithinSweep(caught) : Patrol();
        Spot += Maths.ClampLength(goal - Spot, ChaseSpeed * Clock.Delta);
        beam.Owner.Rotation = Maths.LookRotation(Spot - beam.Position);
        beam.colour = IsAlarmed ? alarmColour : calmColour;
    }

    // A figure of eight.
    private Vector3 Patrol()
    {
        var turn = MathF.Tau * Clock.Now / sweepSeconds;
        return Position + new Vector3(sweep.X * MathF.Sin(turn), 0, sweep.Y * MathF.Sin(2 * turn));
    }

    private Vector3 WithinSweep(Vector3 point) => point with { X = Math.Clamp(point.X, Position.X - sweep.X, Position.X + sweep.X) };
}
