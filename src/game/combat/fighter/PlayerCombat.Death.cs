/*
 * Takes her through death, revival and the loss of the stage. Death stops what she was doing and
 * tries to spend a life, and LoseStage follows if none can be spent. Respawn brings her back with
 * an attack and a spell of invulnerability, which respawnInvulnerable guards against the swings
 * made meanwhile.
 */
namespace Scuffle.Game.Combat;

// Death, the revive and game over. The pools send "Death" and "Respawn".
public sealed partial class PlayerCombat
{
    private const float ReviveGrace = 2;
    private const float PhoenixDamage = 60;

    private bool respawnInvulnerable;

    public void Death()
    {
        if (isDead)
        {
            return;
        }
        StopKnownRoutines();
        Collapse();
        // With the Phoenix skill her rage outlasts death, and Respawn restarts its aura.
        if (enraged && SkillSetHolder.GetSkillValue(EffectId.Phoenix) <= 0)
        {
            DeRage(0);
        }
        BurstBuff(false);
        if (!TrySpendLife())
        {
            LoseStage();
        }
    }

    public void Respawn()
    {
        isDead = false;
        Run(RespawnInvulnerability(ReviveGrace));
        animator.SetAnimatorBool("Death", false);
        // The attack is performed either way; without the skill it deals no base damage.
        RespawnAttack.damage = SkillSetHolder.GetSkillValue(EffectId.Phoenix) > 0 ? PhoenixDamage : 0;
        if (enraged)
        {
            PlayRageAura();
        }
        doAttack(RespawnAttack, UNITSTATE.ATTACK, INPUTACTION.NONE);
    }

    public void ForceGameOver()
    {
        SetPlayerControl(false);
        EnemyManager.PlayerHasDied();
        Run(ReStartLevel());
    }

    private void LoseStage()
    {
        EnemyManager.PlayerHasDied();
        DeRage(0);
        if (EnemyHordeWaveSystem.currentHordeSystem.Live() is { } horde)
        {
            horde.EndStage();
            return;
        }
        Run(ReStartLevel());
    }

    private IEnumerable<Wait> RespawnInvulnerability(float duration)
    {
        respawnInvulnerable = invulnerable = true;
        yield return Wait.Seconds(duration + RespawnAttack.duration);
        StopBlinking();
        // If a swing with its own invulnerability is still running, the flag is left on for Ready
        // to clear.
        if (lastAttack is not { invulnerabilityLevel: > 0 } || SinceLastAttack > lastAttack.duration)
        {
            invulnerable = false;
        }
        respawnInvulnerable = false;
    }
}
