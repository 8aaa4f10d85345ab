namespace Scuffle.Game.Stage;

/// <summary>Ground that hurts: fire, acid, a shock field. Every test is a new blow for whoever stands in it.</summary>
public sealed class TerrainDamage : Component
{
    /// <summary>Seconds it lasts; 0 for ever.</summary>
    public float duration;
    public DamageObject areaDamage = new();

    /// <summary>Seconds to the next test after one that found something, and after one that did not.</summary>
    public float hitCooldown, tryHitInterval;

    /// <summary>Contacts that wear it out; 0 for no limit.</summary>
    public int maxHits;
    public List<string> targetLayers = [];

    public int hitCount;

    private readonly List<Collider> inside = [];
    private LayerMask hitLayerMask;
    private float nextTryHitTime;
    private bool checkingHit;

    public void SetLayerMask() => hitLayerMask = LayerMask.Of([.. targetLayers]);

    public void CheckForHit() => TryHit(areaDamage);

    public void TryHit(DamageObject attack)
    {
        checkingHit = true;
        CallLater(nameof(checkingOff), EnemyActions.CheckingSeconds);
        attack.GenerateID();
        attack.inflictor = Owner;

        // With no facing the box stays centred on the object.
        HitBox.Overlap(attack, Position, 0, hitLayerMask, inside);
        foreach (var collider in inside)
        {
            collider.Owner.Get<IDamagable<DamageObject>>()?.Hit(attack, out _, out _, true, out _);
        }

        if (inside.Count > 0)
        {
            Hit();
        }
        else
        {
            nextTryHitTime = Clock.Now + tryHitInterval;
        }
    }

    public void Hit()
    {
        nextTryHitTime = Clock.Now + hitCooldown;
        if (++hitCount >= maxHits && maxHits > 0)
        {
            Owner.Destroy();
        }
    }

    public void checkingOff() => checkingHit = false;

    protected override void OnStart()
    {
        if (duration > 0)
        {
            Owner.Destroy(duration);
        }

        (hitCount, nextTryHitTime) = (0, Clock.Now);
        SetLayerMask();
    }

    protected override void OnFrame()
    {
        if (Clock.Now > nextTryHitTime && !checkingHit)
        {
            CheckForHit();
        }
    }
}
