namespace Scuffle.Game.Enemies;

/// <summary>The aiming laser of a gunner: a level line from the muzzle that ends, with a reticle, on the fighter.</summary>
public sealed class GunLaserSight : Component
{
    /// <summary>Seconds after which a laser that nobody switched off goes out.</summary>
    public const float LongestAim = 3;

    /// <summary>Depths of the rays, so that a thin line still catches a fighter standing just beside it.</summary>
    private static readonly float[] RayDepths = [0, -0.5f, 0.5f];

    public EnemyActions wielderAI = null!;
    public SceneObject muzzle = null!;
    public float distance;
    public SceneObject? reticleParticle;

    public bool laserOn;

    private readonly Reticle reticle = new();
    private LineVisual? lineRend;

    /// <summary>Where the laser from <paramref name="origin"/> ends.</summary>
    public Vector3 CheckHit(Vector3 origin, Vector3 target, out bool hit)
    {
        var direction = (target - origin).Normalized();
        foreach (var depth in RayDepths)
        {
            if (Probe.Ray(origin + new Vector3(0, 0, depth), direction, distance, LayerMask.Of("Player"), out var met))
            {
                hit = true;
                return target with { X = met.Point.X };
            }
        }

        hit = false;
        return target;
    }

    protected override void OnStart()
    {
        wielderAI ??= Get<EnemyActions>()!;
        lineRend = Get<LineVisual>();
    }

    protected override void OnFrame()
    {
        lineRend?.Enabled = laserOn;
        if (!laserOn)
        {
            reticle.Hide();
            return;
        }

        var start = muzzle.Position;
        var side = Owner.Forward.Z > 0 ? 1 : -1;
        var origin = start with { X = wielderAI.Position.X - 0.5f * side };
        var end = CheckHit(origin, start + new Vector3(side * distance, 0, 0), out var hit);
        reticle.Show(hit ? reticleParticle : null, end + new Vector3(0, 0.1f, 1));
        lineRend?.SetPoint(0, start);
        lineRend?.SetPoint(1, end);
    }

    protected override void OnDisable() => reticle.Hide();
}
