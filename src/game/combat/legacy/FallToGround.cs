namespace Scuffle.Game.Combat;

/// <summary>Sets its object down on whatever lies below it, once, when it is created.</summary>
public sealed class FallToGround : Component
{
    public bool lookForGroundTag;
    public string[] targetLayers = [];
    public float raycastDistance;
    public float heightOffset;

    protected override void OnCreate()
    {
        var ground = CheckRaycast(Position, Position - Vector3.UnitY * raycastDistance, out var hit);
        if (hit)
        {
            Owner.Position = ground + Vector3.UnitY * heightOffset;
        }
    }

    /// <summary>The first ground between the two points, or else <paramref name="target"/>.</summary>
    public Vector3 CheckRaycast(Vector3 origin, Vector3 target, out bool hit)
    {
        var hits = new List<RayHit>();
        Probe.RayAll(origin, (target - origin).Normalized(), Vector3.Distance(origin, target), LayerMask.Of(targetLayers), hits);
        var index = hits.FindIndex(found => IsGround(found.Collider.Owner.Tag));
        hit = index >= 0;
        return hit ? hits[index].Point : target;
    }

    private bool IsGround(string tag) => lookForGroundTag ? tag == "Ground" : tag != "ProjectileIgnore";
}
