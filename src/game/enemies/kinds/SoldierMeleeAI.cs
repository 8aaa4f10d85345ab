/*
 * Runs a swordsman whose attacks all start from AIMovement, which hands each intent to Cut,
 * SeekDash or GetAway. A cut or a dash is followed at once by a planned GETAWAY, so he strikes
 * once and withdraws. The dash is a routine that holds dashing, and so Busy, through stance,
 * strike and recovery. CancelDash breaks it off on a knock-down, but on a hit only when no armor
 * is left.
 */
namespace Scuffle.Game.Enemies;

/// <summary>A swordsman who cuts once and steps away, and crosses the floor with a dash from an armoured stance.</summary>
public sealed class SoldierMeleeAI : IntentAI<SoldierMeleeAI.INTENT>
{
    private const float StanceArmor = 100;

    public string dashStanceTrigger = "";
    public float dashCooldown;

    /// <summary>Seconds in the stance before the dash, and of recovery after it begins.</summary>
    public float dashDelay, dashAfterDuration;
    public DamageObject dashAttack = new();

    /// <summary>Sometimes replaces the dash when the fighter has come close during the stance.</summary>
    public DamageObject dashBackAttack = new();
    public DamageObject dashBackJump = new();
    public List<SpecialParticleFX> dashFx = [];

    public bool dashing;
    public float nextDashTime, nextBackJumpTime;

    private Routine? dashCoroutine;

    public enum INTENT { ATTACK, DASH, GETAWAY }

    protected override bool Busy => dashing;

    public override void AIMovement()
    {
        LookAtTarget(target, true);
        if (TargetIsDead)
        {
            KeepDistance(farRangeDistance);
        }
        else if (currentIntent == INTENT.ATTACK)
        {
            Cut();
        }
        else if (currentIntent == INTENT.DASH)
        {
            SeekDash();
        }
        else
        {
            GetAway();
        }
    }

    public void CallDash()
    {
        Stop(dashCoroutine);
        dashCoroutine = Run(DashSlash());
    }

    protected override void SetUp()
    {
        Plan(INTENT.ATTACK, 10, 30);
        // Half a cooldown has to pass before DASH can first be chosen.
        nextDashTime = Clock.Now + dashCooldown / 2;
    }

    protected override void ChooseIntent()
    {
        // DASH needs both a roll of 16 to 30 and an elapsed cooldown. Until then a roll of 20
        // falls through to ATTACK, and only rolls above 95 give GETAWAY.
        var intent = Roll() switch
        {
            > 15 and <= 30 when Clock.Now >= nextDashTime => INTENT.DASH,
            <= 95 => INTENT.ATTACK,
            _ => INTENT.GETAWAY,
        };
        Plan(intent, 20, 40);
    }

    protected override void HitTakenCheck()
    {
        // The stance gives 100 armor, and while any of it remains a hit does not interrupt the
        // dash.
        if (armor <= 0)
        {
            CancelDash();
        }
    }

    protected override void KnockDownCheck() => CancelDash();

    private void Cut()
    {
        // One swing, then away. Out of reach or occupied, he walks in and keeps the ATTACK intent
        // for the next call.
        if (range == RANGE.ATTACKRANGE && !IsOccupied)
        {
            ATTACK(Dice.Range(0, AttackList.Count));
            Plan(INTENT.GETAWAY, 10, 20);
        }
        else
        {
            WalkTo(attackRangeDistance, 0);
        }
    }

    private void SeekDash()
    {
        // Too close, he jumps back if that is ready. Still too close, too far or occupied, he
        // moves to close range instead, so the dash starts only from the bands in between.
        if (range == RANGE.ATTACKRANGE && nextBackJumpTime <= Clock.Now)
        {
            JumpBack(dashBackJump.cooldown);
        }
        else if (range is RANGE.ATTACKRANGE or RANGE.FARRANGE || IsOccupied)
        {
            KeepDistance(closeRangeDistance);
        }
        else
        {
            DashAndLeave();
        }
    }

    private void GetAway()
    {
        KeepDistance(farRangeDistance);
        // Drawn on each call while the fighter is near, so a chance of 0.05 means about 20 calls
        // on average before he jumps.
        if (range == RANGE.ATTACKRANGE && nextBackJumpTime <= Clock.Now && Dice.Fraction < 0.05f)
        {
            JumpBack(dashBackJump.cooldown / 2);
        }
        else if (range == RANGE.FARRANGE)
        {
            // At far range about one call in ten dashes and four in ten zero changeIntentCount;
            // the other half just keep walking.
            switch (Dice.Fraction)
            {
                case <= 0.1f:
                    DashAndLeave();
                    break;
                case <= 0.5f:
                    changeIntentCount = 0;
                    break;
            }
        }
    }

    private void JumpBack(float cooldown)
    {
        AttackWith(dashBackJump);
        nextBackJumpTime = Clock.Now + cooldown;
    }

    private void DashAndLeave()
    {
        CallDash();
        Plan(INTENT.GETAWAY, 10, 20);
    }

    private IEnumerable<Wait> DashSlash()
    {
        dashing = true;
        Ready();
        animator.ResetAnimatorTrigger(dashAttack.animTrigger);
        LookAtTargetImmediatly(target);
        TakeStance(dashStanceTrigger);
        armor = StanceArmor;
        dashFx.PlayAll();
        yield return Wait.Seconds(dashDelay * 0.8f);

        // Drawn once per dash, so about half the dashes answer a fighter who steps in. Drawing on
        // each frame would make the answer almost certain. With a dashDelay of 1, he watches only
        // during the last 0.2 seconds.
        var watchful = Dice.Fraction < 0.5f;
        for (var end = Clock.Now + dashDelay * 0.2f; Clock.Now < end;)
        {
            if (watchful && range == RANGE.ATTACKRANGE)
            {
                AttackWith(dashBackAttack);
                break;
            }

            yield return Wait.Frame;
        }

        // The body refuses this when the retreating cut has just begun.
        AttackWith(dashAttack);
        dashFx.StopAll();
        yield return Wait.Seconds(dashAfterDuration * 0.2f);
        // Invulnerability ends a fifth of the way into the recovery, leaving him open for the
        // remaining four fifths.
        invulnerabilityLevel = 0;
        yield return Wait.Seconds(dashAfterDuration * 0.8f);

        LookAtTargetImmediatly(target);
        Ready();
        dashing = false;
        // Counted from the end of the recovery, not from the start of the stance.
        nextDashTime = Clock.Now + dashCooldown;
    }

    private void CancelDash()
    {
        // Knock-downs come here whether he dashes or not; leaving early keeps them from changing
        // his plan and his dash time.
        if (!dashing)
        {
            return;
        }

        dashFx.StopAll();
        Stop(dashCoroutine);
        dashing = false;
        DropInvulnerability(2);
        // A broken dash costs half the wait of a finished one: 3 seconds instead of 6 for a
        // dashCooldown of 6.
        nextDashTime = Clock.Now + dashCooldown / 2;
        Plan(INTENT.GETAWAY, 20, 40);
    }
}
