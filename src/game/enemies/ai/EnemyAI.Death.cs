namespace Scuffle.Game.Enemies;

// The death that every enemy and boss shares.
public partial class EnemyAI
{
    private const float DefaultDeathDelay = 2;

    public bool useCustomDeathDelay;

    /// <summary>Seconds before the body blinks away; below zero it vanishes at once.</summary>
    public float deathDelay = DefaultDeathDelay;
    public List<SpecialParticleFX> deathParticleFX = [];
    public List<SceneObject> hideOnDeath = [];

    /// <summary>Sent by the health pool when it runs out.</summary>
    public void Death()
    {
        deathParticleFX.PlayAll();
        Death(useCustomDeathDelay ? deathDelay : DefaultDeathDelay);
    }

    public void Death(float delay)
    {
        StopRoutines();
        CancelCalls();
        // A death that comes without a blow (a hazard, a drained pool) would otherwise leave the fighter held by a corpse.
        ReleaseGrab();
        StopLastAttackFX();
        hideOnDeath.ForEach(part => part.Live()?.SetActive(false));
        CallLater(nameof(KnockDownCheck), 0);
        isDead = true;
        enableAI = false;
        animator.SetAnimatorBool("isDead", true);
        Move(Vector3.Zero, 0);
        EnemyManager.RemoveEnemyFromList(Owner);
        Owner.Layer = Layers.Number("Default");

        Collapse();
        FadeAway(delay);
        enemyState = UNITSTATE.DEATH;
        CallLater(nameof(DeathCheck), 0);
        CountDefeat();
        DestroyUnit();
    }

    private void Collapse()
    {
        if (enemyState == UNITSTATE.KNOCKDOWNGROUNDED)
        {
            Run(GroundHit());
        }
        else
        {
            animator.SetAnimatorTrigger("Death");
        }

        GlobalAudioPlayer.PlaySFXAtPosition("EnemyDeath", Position);
    }

    private void FadeAway(float delay)
    {
        if (delay >= 0)
        {
            // It runs on the body because the killing blow goes on to stop the bridge's routines.
            Run(animator.FlickerCoroutine(delay));
        }
        else
        {
            animator.Disappear();
            Owner.Destroy(DefaultDeathDelay);
        }
    }

    private void CountDefeat()
    {
        AchievementReporter.IncrementAchievementCounter(AchievementReporter.ACHIEVEMENTCOUNTERID.ENEMY_DEFEAT, 1);
        if (isBoss)
        {
            AchievementReporter.IncrementAchievementCounter(AchievementReporter.ACHIEVEMENTCOUNTERID.BOSS_DEFEAT, 1);
        }
    }
}
