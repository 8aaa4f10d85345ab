namespace Scuffle.Game.Bosses;

// Gloating over a blow, and what a blow, a fall or death does to him.
public sealed partial class PyroBossAI
{
    private const float TauntSeconds = 2.5f;

    public DamageObject WakeUpBlastAttack = new();
    public List<SpecialParticleFX> wakeUpPassiveFX = [];

    /// <summary>Shown while the saw holds the fighter.</summary>
    public SpecialParticleFX sawBloodSplat = null!;

    /// <summary>Only a scene sets him alight; until then <see cref="wakeUpPassiveFX"/> play as he stands up.</summary>
    public bool onFlames;
    public float onFlamesEndTime;

    public bool taunting;

    public void CallTaunt() => Run(Taunt());

    protected override void HitPlayer()
    {
        if (lastAttack?.name is "Attack2-3 Long" or "Attack1-3 END" or "Attack2-3" && Dice.Fraction >= 0.8f)
        {
            CallTaunt();
        }
    }

    protected override void HitTakenCheck() => CancelGrenades();

    protected override void KnockDownCheck()
    {
        CancelGrenades();

        // A taunt left running would stand him up in the middle of his fall.
        Stop(nameof(Taunt));
        taunting = false;
        WakeUpRetaliate(WakeUpBlastAttack);
    }

    protected override void StandUpCheck()
    {
        if (!onFlames)
        {
            wakeUpPassiveFX.StopAll();
            wakeUpPassiveFX.PlayAll();
        }
    }

    /// <summary>Killed while dazed, he should not go on seeing stars.</summary>
    protected override void DeathCheck() => EndStun();

    private void ShowSawing()
    {
        var sawing = isGrabbingPlayer && targetMovement.Live()?.playerState.currentState == UNITSTATE.GRABBED;
        if (sawing && !sawBloodSplat.isPlaying())
        {
            sawBloodSplat.PlayEffect();
        }
        else if (!sawing && sawBloodSplat.isPlaying())
        {
            sawBloodSplat.StopEffect();
        }
    }

    private IEnumerable<Wait> Taunt()
    {
        taunting = true;
        TakeStance("Taunt");
        LookAtTarget(target, true);
        StopLastAttackFX();
        yield return Wait.Seconds(TauntSeconds);
        Ready();
        taunting = false;
    }
}
