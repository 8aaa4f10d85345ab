namespace Scuffle.Game.Enemies;

/// <summary>
/// A mind that holds one intent for a random number of decision frames and then rolls another.
/// Kinds and bosses supply the roll and what each intent does.
/// </summary>
public abstract class IntentAI<TIntent> : EnemyAI
    where TIntent : struct, Enum
{
    public TIntent currentIntent;

    /// <summary>Decision frames until the next roll.</summary>
    public int changeIntentCount;

    /// <summary>True while a special runs across frames; no decisions are made meanwhile.</summary>
    protected virtual bool Busy => false;

    public override void AI()
    {
        if (Busy)
        {
            return;
        }

        CoolDown();
        Reconsider();
        Act();
    }

    /// <summary>Carries out the current intent for one frame.</summary>
    public abstract void AIMovement();

    /// <summary>A roll for <see cref="ChooseIntent"/>: 0 to 100, both included.</summary>
    protected static int Roll() => Dice.Range(0, 101);

    /// <summary>Counts down cool-downs that only run while the enemy is free to decide.</summary>
    protected virtual void CoolDown()
    {
    }

    protected virtual void Reconsider()
    {
        if (changeIntentCount <= 0)
        {
            ChooseIntent();
        }
        else
        {
            changeIntentCount--;
        }
    }

    protected abstract void ChooseIntent();

    /// <summary>Fires the intent's special if its moment has come, and moves otherwise.</summary>
    protected virtual void Act() => AIMovement();

    /// <summary>Adopts an intent for at least <paramref name="least"/> and fewer than <paramref name="below"/> frames.</summary>
    protected void Plan(TIntent intent, int least, int below)
    {
        currentIntent = intent;
        changeIntentCount = Dice.Range(least, below);
    }

    /// <summary>Closes in by tactic and plays the attack list when it is due. True on the frame it attacks.</summary>
    protected bool Brawl()
    {
        if (!InStrikingPosition)
        {
            WalkByTactic();
            return false;
        }

        if (!AttackIsDue)
        {
            Ready();
            return false;
        }

        ATTACK();
        return true;
    }

    /// <summary>True when the fighter's distance along the stage lies strictly between the two.</summary>
    protected bool FighterWithin(float near, float far) =>
        MathF.Abs(distanceToTarget.X) > near && MathF.Abs(distanceToTarget.X) < far;

    /// <summary>Stops dead and strikes the pose that announces a special; nothing returns the body to idle meanwhile.</summary>
    protected void TakeStance(string trigger)
    {
        CancelCall(nameof(Ready));
        ForceStopMovement();
        animator.ResetAnimatorTrigger("Idle");
        animator.SetAnimatorTrigger(trigger);
    }

    /// <summary>Ends a special's invulnerability, unless something else has set another level since.</summary>
    protected void DropInvulnerability(int level)
    {
        if (invulnerabilityLevel == level)
        {
            invulnerabilityLevel = 0;
        }
    }

    /// <summary>Unlike the plain enemy, these keep their tactic when the fighter dies.</summary>
    protected override void OnLateFrame() => OnLateUpdate();
}
