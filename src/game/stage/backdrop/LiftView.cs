namespace Scuffle.Game.Stage;

/// <summary>One storey of scenery that sinks as a lift gains height, over and over, so that the cabin seems to climb.</summary>
public sealed class LiftView : Component
{
    public Background_Elevator lift = null!;

    /// <summary>The height after which the scenery repeats.</summary>
    public float storey = 1;

    protected override void OnLateFrame()
    {
        // The lift moves in physics steps, which would show as a stutter.
        var sinceStep = lift.stopped ? 0 : lift.speed * Clock.PhysicsDelta * Clock.PhysicsFraction;
        Position = Position with { Y = -((lift.Position.Y + sinceStep) % storey) };
    }
}
