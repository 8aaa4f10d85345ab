namespace Scuffle.Game.Stage;

/// <summary>Sweeps a beam over the floor round its object. It holds a fighter who steps into it, and raises the alarm.</summary>
public sealed class Searchlight : Component
{
    /// <summary>Metres a second: a walk does not shake it off, a run does.</summary>
    private const float ChaseSpeed = 4.5f;

    public LightBeam beam = null!;

    /// <summary>The circle of light on the floor; its width is what catches.</summary>
    public SpriteVisual spot = null!;

    /// <summary>How far the spot swings to either side, along the lane and across it.</summary>
    public Vector2 sweep = new(3, 2);
    public float sweepSeconds = 7;
    public float alarmSeconds = 4;
    public Colour alarmColour = new(1, 0.45f, 0.1f);
    public SceneEvent onCaught = new();

    private Colour calmColour;
    private float alarmEndsAt;

    private bool IsAlarmed => Clock.Now < alarmEndsAt;

    protected override void OnCreate() => calmColour = beam.colour;

    protected override void OnFrame()
    {
        var fighter = PlayerSpawnPoint.currentPlayer.Live();
        var goal = Patrol();
        if (fighter is not null)
        {
            var feet = fighter.Position with { Y = spot.Position.Y };
            if (!IsAlarmed && Vector3.Distance(feet, spot.Position) < spot.size.X / 2)
            {
                alarmEndsAt = Clock.Now + alarmSeconds;
                onCaught.Raise();
            }

            goal = IsAlarmed ? WithinSweep(feet) : goal;
        }

        spot.Position += Maths.ClampLength((goal - spot.Position) with { Y = 0 }, ChaseSpeed * Clock.Delta);
        beam.Owner.Rotation = Maths.LookRotation(spot.Position - beam.Position);
        beam.colour = IsAlarmed ? alarmColour : calmColour;
        spot.colour = beam.colour.WithAlpha(spot.colour.A);
    }

    // A figure of eight.
    private Vector3 Patrol()
    {
        var turn = MathF.Tau * Clock.Now / sweepSeconds;
        return Position + new Vector3(sweep.X * MathF.Sin(turn), 0, sweep.Y * MathF.Sin(2 * turn));
    }

    private Vector3 WithinSweep(Vector3 point) =>
        point with { X = Math.Clamp(point.X, Position.X - sweep.X, Position.X + sweep.X) };
}
