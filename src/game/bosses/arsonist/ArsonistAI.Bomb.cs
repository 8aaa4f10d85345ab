namespace Scuffle.Game.Bosses;

// The bomb: armed by a fall at half health, lit as he gets up, and no kinder to his friends than to the fighter.
public sealed partial class ArsonistAI
{
    private const float CorpseSeconds = 3;
    private const float TowardsCamera = -90;

    public DamageObject kamikazeAttack = new();
    public float kamikazeDuration;
    public SpecialParticleFX kamikazeBombFX = null!, kamikazeNukeFX = null!;
    public AoeFiller kamikazeAoeFiller = null!;

    public bool activateKamikaze, kamikazeOn, kamikazeAttackDone;

    private Routine? kamikazeRoutine;

    public void CallKamikaze()
    {
        if (!isDead)
        {
            StopRoutines();
            launching = false;
            kamikazeRoutine = Run(Kamikaze());
        }
    }

    protected override void OnFrame()
    {
        if (Keyboard.Held(Key.LeftShift) && Keyboard.Pressed(Key.K))
        {
            CallKamikaze();
        }

        base.OnFrame();
    }

    protected override bool StartUrgent()
    {
        if (activateKamikaze)
        {
            CallKamikaze();
        }

        return activateKamikaze;
    }

    /// <summary>A death comes through here as well, so killing him with the fuse lit sets the bomb off too.</summary>
    protected override void KnockDownCheck()
    {
        CancelThrow();
        if (kamikazeOn)
        {
            Stop(kamikazeRoutine);
            Detonate();
            Perish(yaw: 0);
        }

        activateKamikaze |= !isDead && AtHalfHealth;
    }

    private IEnumerable<Wait> Kamikaze()
    {
        kamikazeOn = true;
        TakeStance("Kamikaze");
        TurnTo(TowardsCamera);
        kamikazeBombFX.PlayEffect();
        invulnerabilityLevel = kamikazeAttack.invulnerabilityLevel;
        kamikazeAoeFiller.Owner.SetActive(true);
        foreach (var wait in Over(kamikazeDuration, kamikazeAoeFiller.SetProgress))
        {
            yield return wait;
        }

        Detonate();
        yield return Wait.Frame;
        RoomCamera.Main?.Shaker?.Shake("CamHeavyShake");
        Perish(TowardsCamera);
    }

    private void Detonate()
    {
        if (kamikazeAttackDone)
        {
            return;
        }

        kamikazeAoeFiller.Owner.SetActive(false);
        kamikazeBombFX.StopEffect();
        kamikazeNukeFX.PlayEffect();
        toggleCanHitEnemies(true);
        AttackWith(kamikazeAttack);

        // A falling or dead body refuses to attack, but a bomb does not ask: the record is made current by hand.
        lastAttack = kamikazeAttack;
        kamikazeAttack.inflictor = Owner;
        kamikazeAttack.GenerateID();
        CheckForHit();
        kamikazeAttackDone = true;
    }

    private void Perish(float yaw)
    {
        animator.SetAnimatorBool("Yamched", true);
        if (!isDead)
        {
            rs.SetHealth(0);
            Death(CorpseSeconds);
        }

        TurnTo(yaw);
        invulnerabilityLevel = 0;
        kamikazeOn = false;
    }
}
