/*
 * Resolves contact between her attacks and their targets and pays out the results. CheckForHit
 * serves ordinary swings and StrikeWithJumpKick serves the jump kick; both send their colliders
 * through StrikeAll, which collects a Tally, and then turn its totals into combo, score and gauge.
 * Lifesteal is paid inside the loop, after each target. The field targetHit also outlives the
 * test, as Ready reads it to decide whether a chain may go on.
 */
namespace Scuffle.Game.Combat;

// Landing blows, and what they earn: combo, score, gauge, lifesteal and now and then a close-up.
public sealed partial class PlayerCombat
{
    /// <summary>Seconds after a close-up before the chance of another starts to grow.</summary>
    public float zoomCooldownTime;
    public float maxZoomChance;
    public float timeToMaxZoomChance;

    /// <summary>What one hit test has done so far.</summary>
    private struct Tally
    {
        public float Damage;
        public float Gauge;
        public int TargetsHurt;
        public int EnemiesHurt;
        public int EnemiesReached;
        public bool EnemyCountedIt;
    }

    /// <summary>Called by a clip on its contact pose.</summary>
    public void CheckForHit()
    {
        if (lastAttack is not { } attack)
        {
            return;
        }
        HitBox.Overlap(attack, Position, lastAttackDirection, HitLayerMask, inHitBox);
        var tally = StrikeAll(attack, inHitBox, shakeForEach: false);
        // Counts enemies reached even if they did not register the hit, unlike the combo below.
        for (var i = 0; i < tally.EnemiesReached; i++)
        {
            AchievementReporter.IncrementAchievementCounter(AchievementReporter.ACHIEVEMENTCOUNTERID.HITS_DEALT, 1);
        }
        if (tally.EnemyCountedIt)
        {
            // One combo hit for the test, however many enemies were struck.
            resourceSystem.ComboHit(1);
            MaybeZoom(attack);
        }
        if (tally.EnemiesHurt > 0)
        {
            RewardDamage(attack, tally.Damage);
        }
        FillGauge(attack, tally.Gauge * CrowdShare(tally.EnemiesHurt), 1);
        if (lastAttackInput == INPUTACTION.WEAPONATTACK && targetHit)
        {
            WearWeapon(attack);
        }
    }

    protected override void StrikeWithJumpKick(DamageObject kick, List<Collider> newlyReached)
    {
        var tally = StrikeAll(kick, newlyReached, shakeForEach: true);
        // A kick can earn two combo hits: one for being registered and one more for dealing
        // damage.
        if (targetHit)
        {
            resourceSystem.ComboHit(1);
        }
        if (tally.TargetsHurt > 0)
        {
            resourceSystem.ComboHit(1);
            RewardDamage(kick, tally.Damage);
        }
        // The share falls as the crowd grows, but the total still rises: three enemies giving 10
        // each fill 30 * 0.52 = 15.6, against 10 for one.
        var share = tally.EnemiesHurt switch { > 5 => 0.3f, 5 => 0.36f, 4 => 0.42f, 3 => 0.52f, 2 => 0.7f, _ => 1 };
        FillGauge(kick, tally.Gauge * share, enraged ? 1.5f : 1);
    }

    private Tally StrikeAll(DamageObject attack, List<Collider> reached, bool shakeForEach)
    {
        var tally = new Tally();
        // Reset on each test, so a swing with several contact poses is judged by the last one.
        targetHit = false;
        for (var i = 0; i < reached.Count; i++)
        {
            if (reached[i].Live()?.Get<IDamagable<DamageObject>>() is { } target)
            {
                Strike(target, attack, ref tally);
                StealLife(attack, tally);
                if (shakeForEach)
                {
                    Shakes.Play(0.1f, 0);
                }
            }
        }
        return tally;
    }

    private void Strike(IDamagable<DamageObject> target, DamageObject attack, ref Tally tally)
    {
        target.Hit(attack, out var taken, out var wasHit, attack.ignoreHitThreshhold, out var info);
        var isEnemy = info.type == DamageableObjectInfo.DamageObjectType.Enemy;
        if (attack.type != DamageObject.Type.Break && taken > 0)
        {
            // Bonus damage does not fill the gauge faster, and overkill is capped. With baseDamage
            // 10 and damage 18, taking 9 gives 10 * 0.5 = 5, and taking 36 gives 10.
            tally.Gauge += attack.baseDamage * Math.Min(taken / attack.damage, 1);
            tally.Damage += taken;
            tally.TargetsHurt++;
            tally.EnemiesHurt += isEnemy ? 1 : 0;
        }
        // Gathered even when no damage was taken, so a registered hit can count for the combo
        // without earning gauge or score.
        targetHit |= wasHit;
        tally.EnemyCountedIt |= wasHit && isEnemy;
        tally.EnemiesReached += isEnemy ? 1 : 0;
    }

    /// <summary>Heals from the running totals, so each target in a crowd heals again.</summary>
    private void StealLife(DamageObject attack, in Tally tally)
    {
        if (SkillSetHolder.GetSkillValue(EffectId.Leech) > 0
            && attack.type is not (DamageObject.Type.Tech or DamageObject.Type.Break))
        {
            var crowd = Math.Max(0.9f * tally.EnemiesHurt, 1);
            // Two enemies taking 40 each heal 40 * 0.025 = 1 after the first, then 80 * 0.025 /
            // 1.8 = 1.11 after the second. Each payment is capped at a quarter of her full health.
            resourceSystem.AddHealth(Math.Clamp(tally.Damage * 0.025f / crowd, 0, 0.25f * resourceSystem.MaxHp));
        }
    }

    private void FillGauge(DamageObject attack, float gauge, float chipFactor)
    {
        if (attack.fillGauge)
        {
            gauge += gauge * ChipEffectCalculator.GetBonusSpecialPercentage() * chipFactor;
            resourceSystem.AddSpecial(gauge, -1, true);
        }
    }

    private void MaybeZoom(DamageObject attack)
    {
        var rested = ZoomCamera.GetTimeSinceZoom() - zoomCooldownTime;
        if (ZoomCamera.currentZoomCamera.Live() is not { } camera || rested <= 0)
        {
            return;
        }
        // Grows in a straight line from zero, when the cool-down has passed, to maxZoomChance
        // after a further timeToMaxZoomChance seconds.
        var chance = maxZoomChance * Maths.InverseLerp(0, timeToMaxZoomChance, rested) * attack.zoomChanceModifier;
        if (resourceSystem.comboCount > 10)
        {
            // Jumps in once the combo passes 10: a count of 10 leaves the chance as it is, 11
            // multiplies it by 2.1 and 20 by 3.
            chance *= resourceSystem.comboCount / 10f + 1;
        }
        if (chance > 0 && Math.Min(chance, 1) > Dice.Fraction)
        {
            camera.Zoom(currentDirection == DIRECTION.Left, null);
        }
    }
}
