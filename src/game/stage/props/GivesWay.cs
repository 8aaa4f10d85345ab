namespace Scuffle.Game.Stage;

/// <summary>
/// Breaks its prop when the fighter comes to rest on it. She slides off a prop in the open, but one in a corner would hold her
/// clear of the floor, and a fall only ends on the floor.
/// </summary>
public sealed class GivesWay : Component
{
    private const float ClearOfTheFloor = 0.08f, AtRest = 0.5f;

    /// <summary>How near to its middle, along the floor, she must be to lean on it.</summary>
    public float reach = 0.78f;
    public float seconds = 0.35f;

    private float borne;

    protected override void OnPhysicsStep()
    {
        var fighter = PlayerSpawnPoint.currentPlayer.Live();
        borne = fighter is not null && Bears(fighter) ? borne + Clock.PhysicsDelta : 0;
        if (borne >= seconds)
        {
            var prop = Require<BreakableObject>();
            prop.Hit(new DamageObject(prop.healthPoints, fighter), out _, out _, true, out _);
        }
    }

    private bool Bears(SceneObject fighter)
    {
        var offset = fighter.Position - Position;
        return offset.Y > ClearOfTheFloor && (offset with { Y = 0 }).Length() < reach
            && fighter.Get<Body>() is { Velocity.Y: > -AtRest and < AtRest };
    }
}
