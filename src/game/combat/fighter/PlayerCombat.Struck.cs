/*
 * Works out what a blow does to her. Hit goes through refusal, block, health loss and death in
 * turn, and only a blow she survives goes on to wear down armour and stability and to make her
 * react. The overrides below it end jumps, lunges, chains and heals that a blow or grab
 * interrupts.
 */
namespace Scuffle.Game.Combat;

// Taking a blow.
public sealed partial class PlayerCombat
{
    /// <summary>Set while she stands in a safe zone.</summary>
    public bool shieldInvulnerable;

    protected override string GrabLogLine => "Start Grab";

    public override void Hit(DamageObject d, out float damage, out bool wasHit, bool ignoreHitThreshhold,
        out DamageableObjectInfo info)
    {
        info = new DamageableObjectInfo(DamageableObjectInfo.DamageObjectType.Player);
        damage = 0;
        wasHit = false;
        if (Refuses(d, ignoreHitThreshhold) || shieldInvulnerable)
        {
            return;
        }
        Shakes.Play(0.1f, 0);
        // Comes before the block check, so blocked blows fill the gauge too. With no modifier the
        // factor is 1, or 0.5 from a boss, and it cannot fall below 0.
        resourceSystem.AddSpecial(d.damage, Math.Max(1 + d.gaugeGainAdditiveMod - (d.isBoss ? 0.5f : 0), 0), true);
        if (Blocks(d, SkillSetHolder.GetSkillValue(EffectId.Bulwark) > 0))
        {
            // The damage reported back stays 0 on a block, even if the guard breaks.
            wasHit = BlockBreaksGuard(d, ScaledDamage(d));
            return;
        }
        damage = ScaledDamage(d);
        wasHit = true;
        ShowStruck();
        resourceSystem.SubstractHealth(damage);
        if (resourceSystem.isDead())
        {
            State = UNITSTATE.KNOCKDOWN;
            pm?.StopLungeAnimCall();
            return;
        }
        // Rage protects her stability except while she is held.
        if (!enraged || State == UNITSTATE.GRABBED)
        {
            LoseStability(d.stabilityDamage);
        }
        // Reads armor after LoseStability, so the blow that breaks the armour can already make her
        // flinch.
        ReactTo(d, flinches: armor <= 0 && !enraged, hitRecoveryTime + d.stunTime);
    }

    public override void Grab(DamageObject d, out bool grabbed)
    {
        base.Grab(d, out grabbed);
        if (grabbed)
        {
            pm?.ForceStopJumpCoroutine();
        }
    }

    protected override void OnInterrupted()
    {
        pm?.StopLungeAnimCall();
        ResetComboTime();
    }

    protected override void OnLaunched() => EndHeal();

    private static float ScaledDamage(DamageObject d)
    {
        var damage = d.damage * (1 + d.damageModAdditive);
        // The difficulty share is taken from the unmodified damage: 20 with a modifier of 0.1 on
        // difficulty 3 gives 22 + 10 = 32, before the horde factor multiplies it.
        damage += d.damage * PlayerProfile.missionDifficulty switch { 3 => 0.5f, 2 => 0.25f, _ => 0 };
        damage *= EnemyHordeWaveSystem.currentHordeSystem.Live()?.GetPlayerDamageTakenMod() ?? 1;
        return damage;
    }

    /// <summary>Armour that holds absorbs the whole blow; armour that breaks absorbs none of it.</summary>
    private void LoseStability(float amount)
    {
        // With 10 armour, a blow of 6 leaves 4 and costs no stability; a blow of 10 or 15 leaves 0
        // and costs its full amount.
        armor = Math.Max(armor - amount, 0);
        if (armor <= 0)
        {
            resourceSystem.SubstractStability(amount);
        }
    }
}
