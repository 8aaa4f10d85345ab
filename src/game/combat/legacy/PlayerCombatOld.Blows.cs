/*
 * Carries blows both ways between the fighter and the units around her. CheckForHit sweeps the
 * last attack's box into inHitBox, StrikeAll hands the blow to each target found, and the totals
 * feed combo, reward and special gauge. Hit runs the other way: a blow is refused, blocked, or
 * taken from the pools and armour before she reacts. UpdateHitCounter and KnockDown keep the row
 * of hits taken.
 */
namespace Scuffle.Game.Combat;

// Landing blows and taking them.
public sealed partial class PlayerCombatOld
{
    /// <summary>
    /// In seconds; a gap of exactly 2 already starts a new row.
    /// </summary>
    private const int hitKnockDownResetTime = 2;

    /// <summary>Hits taken in a row.</summary>
    public int hitKnockDownCount { get; private set; }

    protected override string GrabLogLine => "StartGrab";

    public void CheckForHit()
    {
        if (lastAttack is not { } attack)
        {
            return;
        }
        HitBox.Overlap(attack, Position, lastAttackDirection, HitLayerMask, inHitBox);
        var (damage, hurt, counted) = StrikeAll(attack, inHitBox, shakeForEach: false);
        // An earlier landing stays remembered through later checks, but an empty box clears it.
        targetHit = inHitBox.Count > 0 && (targetHit || counted);
        // However many targets were hurt, one check adds one combo hit.
        if (hurt > 0)
        {
            PoolsIfAny?.ComboHit(1);
            RewardDamage(attack, damage);
        }
        PoolsIfAny?.AddSpecial(damage * CrowdShare(hurt));
        // Wear follows targetHit, not damage, so a blow that counted without hurting still reaches
        // the weapon.
        if (lastAttackInput == INPUTACTION.WEAPONATTACK && targetHit)
        {
            currentWeapon?.onHitSomething();
        }
    }

    /// <summary>Blows count as they are: no difficulty, horde or chip changes them.</summary>
    public override void Hit(DamageObject d, out float damage, out bool wasHit, bool ignoreHitThreshhold,
        out DamageableObjectInfo info)
    {
        (damage, wasHit, info) = (0, false, new DamageableObjectInfo());
        if (Refuses(d, ignoreHitThreshhold))
        {
            return;
        }
        Shakes.Play(0.1f, 0);
        // Comes before the block test, so a blocked blow fills the gauge too.
        PoolsIfAny?.AddSpecial(d.damage, 1, true);
        if (Blocks(d))
        {
            wasHit = BlockBreaksGuard(d, d.damage);
            return;
        }
        (damage, wasHit) = (d.damage, true);
        ShowStruck();
        if (PoolsIfAny is { } pools)
        {
            pools.SubstractHealth(damage);
            // A fatal blow ends here: SubstractHealth has already sent "Death", and stability,
            // armour and flinch are left alone.
            if (pools.isDead())
            {
                State = UNITSTATE.KNOCKDOWN;
                return;
            }
            // Without pools to take it, the blow does not wear her armour either.
            pools.SubstractStability(d.stabilityDamage);
            // Armour 5 against stability damage 3 leaves 2 and no flinch; the next such blow
            // leaves 0 and she flinches.
            armor = Math.Max(armor - d.stabilityDamage, 0);
        }
        ReactTo(d, flinches: armor <= 0, hitRecoveryTime);
    }

    public override void UpdateHitCounter()
    {
        // With LastHitTime at 10, a call at 11.5 adds one, and a call at 12 starts again at 1.
        hitKnockDownCount = Clock.Now - LastHitTime < hitKnockDownResetTime ? hitKnockDownCount + 1 : 1;
        base.UpdateHitCounter();
    }

    protected override void KnockDown(SceneObject? inflictor)
    {
        hitKnockDownCount = 0;
        base.KnockDown(inflictor);
    }

    protected override bool ThrownEvenInMidAir(bool downFromGrab) => downFromGrab;

    protected override void StrikeWithJumpKick(DamageObject kick, List<Collider> newlyReached)
    {
        // A jump kick feeds the special gauge but, unlike CheckForHit, neither the combo nor the
        // reward.
        var (damage, hurt, _) = StrikeAll(kick, newlyReached, shakeForEach: true);
        PoolsIfAny?.AddSpecial(damage * CrowdShare(hurt));
    }

    /// <summary>Props count like enemies here, and the two attacking specials earn nothing.</summary>
    private (float Damage, int Hurt, bool Counted) StrikeAll(DamageObject attack, List<Collider> reached, bool shakeForEach)
    {
        var (damage, hurt, counted) = (0f, 0, false);
        foreach (var collider in reached)
        {
            if (collider.Get<IDamagable<DamageObject>>() is not { } target)
            {
                continue;
            }
            target.Hit(attack, out var taken, out var wasHit, attack.ignoreHitThreshhold, out _);
            counted |= wasHit;
            // These two specials still strike and set counted; leaving their sums at zero is what
            // withholds combo, reward and gauge.
            if (attack != Burst && attack != Ragnarok && taken > 0)
            {
                (damage, hurt) = (damage + taken, hurt + 1);
            }
            if (shakeForEach)
            {
                Shakes.Play(0.1f, 0);
            }
        }
        return (damage, hurt, counted);
    }
}
