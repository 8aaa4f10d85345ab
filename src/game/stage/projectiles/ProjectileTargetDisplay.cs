/*
 * While tracking, casts a ray each frame from the muzzle along the projectile's movement and puts
 * the reticle, and if wanted the line's far end, at the point found. CheckRaycast picks that point
 * from the hits that Cast leaves in the shared list. OnStart must have found the projectile first,
 * since both the layer mask and the ray's direction can depend on it.
 */
namespace Scuffle.Game.Stage;

/// <summary>Shows where the straight projectile on the same object is going to land, with a reticle and a line.</summary>
public sealed class ProjectileTargetDisplay : Component
{
    public SceneObject muzzle = null!;
    public float distance;
    public SceneObject? reticleParticle;
    public bool targetLaserOn;
    public bool tracking;

    /// <summary>Use the projectile's layers instead of <see cref="targetLayers"/>.</summary>
    public bool copyBehaviorLayerMask;
    public List<string> targetLayers = [];

    private readonly Reticle reticle = new();
    private readonly List<RayHit> met = [];
    private ProjectileBehavior projBehavior = null!;
    private LineVisual? lineRend;
    private LayerMask hitLayerMask;

    /// <summary>
    /// The mask is built only here, so call this again after changing the layers or the copy flag.
    /// </summary>
    public void SetLayerMask() =>
        hitLayerMask = LayerMask.Of([.. copyBehaviorLayerMask ? projBehavior.targetLayers : targetLayers]);

    public Vector3 CheckRaycast(Vector3 origin, Vector3 target, out bool hit)
    {
        var step = projBehavior.movement;
        Cast(origin, target);
        if (met.Count == 0)
        {
            // The muzzle may already be inside what it is about to hit.
            Cast(origin - step, target);
        }

        // Ignored hits still count as met above, so a first cast that finds nothing else is not
        // repeated from further back.
        var first = met.FindIndex(static ray => ray.Collider.Owner.Tag != "ProjectileIgnore");
        hit = first >= 0;
        // Stops short of the surface by a tenth of the movement: with movement (4, 0, 0), a hit at
        // X 10 gives 9.6.
        return hit ? met[first].Point - 0.1f * step : target;
    }

    protected override void OnStart()
    {
        lineRend = Get<LineVisual>();
        projBehavior = Get<ProjectileBehavior>()!;
        SetLayerMask();
    }

    protected override void OnFrame()
    {
        if (!tracking)
        {
            reticle.Hide();
            lineRend?.Enabled = false;
            return;
        }

        var point = CheckRaycast(muzzle.Position, muzzle.Position + projBehavior.movement, out var hit);
        reticle.Show(hit ? reticleParticle : null, point);
        if (targetLaserOn && lineRend is not null)
        {
            lineRend.Enabled = true;
            lineRend.SetPoint(0, muzzle.Position);
            lineRend.SetPoint(1, point);
        }
    }

    protected override void OnDestroy() => reticle.Hide();

    private void Cast(Vector3 from, Vector3 towards) =>
        Probe.RayAll(from, (towards - from).Normalized(), distance, hitLayerMask, met);
}
