/*
 * Chooses between brawling, a grab and a charge, where each special waits for a stored game time.
 * GetDistanceToTarget derives SpRange from the current intent, so it has to run before Act reads
 * it. Act starts a special only when intent and SpRange agree, and otherwise AIMovement walks
 * towards the distance that the intent needs. A special that has started is followed by GETAWAY.
 */
namespace Scuffle.Game.Enemies;

/// <summary>A heavy who grabs and charges on timers, and backs off after each.</summary>
public sealed class BruteAI : IntentAI<BruteAI.INTENT>
{
    /// <summary>Frames spent seeking the right distance before charging from wherever it stands.</summary>
    private const int LungePatience = 300;

    public DamageObject grabAttack = new();
    public float grabRangeDistance;
    public DamageObject lungeAttack = new();
    public float lungeRangeDistance;

    /// <summary>The game time from which each may be chosen.</summary>
    public float grabTime, lungeTime;
    public SpecialAttackRange SpRange;

    /// <summary>
    /// Grows by one for each distance check that finds a planned lunge out of position. Lunge
    /// clears it, and so does choosing LUNGE afresh.
    /// </summary>
    private int lungeRangeTryCount;

    public enum INTENT { ATTACK, GRAB, LUNGE, GETAWAY }

    public enum SpecialAttackRange { LUNGERANGE, GRABRANGE, NORANGE }

    public override RANGE GetDistanceToTarget()
    {
        var band = base.GetDistanceToTarget();
        var gap = Vector3.Abs(distanceToTarget);
        SpRange = SpecialAttackRange.NORANGE;
        if (currentIntent == INTENT.GRAB && gap.X <= grabRangeDistance)
        {
            SpRange = SpecialAttackRange.GRABRANGE;
        }
        else if (currentIntent == INTENT.LUNGE)
        {
            // The fighter must be beyond punching range, within lunge range and nearly level in
            // depth. With ranges of 1 and 5 and a hitZRange of 1, a gap of 3 across and 0.5 deep
            // qualifies, but 0.95 deep does not.
            var linedUp = gap.X > attackRangeDistance && gap.X <= lungeRangeDistance && gap.Z <= hitZRange * 0.9f;
            if (linedUp || lungeRangeTryCount >= LungePatience)
            {
                SpRange = SpecialAttackRange.LUNGERANGE;
            }
            else
            {
                lungeRangeTryCount++;
            }
        }

        return band;
    }

    public override void AIMovement()
    {
        LookAtTarget(target, true);
        // A dead fighter overrides the movement only; currentIntent itself is left as it was.
        switch (TargetIsDead ? INTENT.GETAWAY : currentIntent)
        {
            case INTENT.GETAWAY:
                KeepDistance(farRangeDistance);
                break;
            case INTENT.LUNGE:
                KeepDistance(lungeRangeDistance, alignZ: true);
                break;
            case INTENT.GRAB:
                KeepDistance(grabRangeDistance, alignZ: true);
                break;
            default:
                Brawl();
                break;
        }
    }

    public void Grab()
    {
        grabTime = Clock.Now + grabAttack.cooldown;
        AttackWith(grabAttack);
    }

    public void Lunge()
    {
        lungeRangeTryCount = 0;
        lungeTime = Clock.Now + lungeAttack.cooldown;
        AttackWith(lungeAttack);
    }

    protected override void SetUp()
    {
        Plan(INTENT.ATTACK, 10, 100);
        // The first charge and grab are drawn separately: with a cooldown of 8, each becomes
        // available between 2 and 8 seconds in.
        lungeTime = Clock.Now + Dice.Range(2f, lungeAttack.cooldown);
        grabTime = Clock.Now + Dice.Range(2f, grabAttack.cooldown);
    }

    protected override void ChooseIntent()
    {
        switch (Roll())
        {
            case <= 30:
                Plan(grabTime <= Clock.Now ? INTENT.GRAB : INTENT.ATTACK, 20, 40);
                break;
            // Sees only rolls above 30, since the first case took the rest. While the lunge cools
            // these become ATTACK; otherwise they fall to the next case.
            case <= 80 when lungeTime > Clock.Now:
                Plan(INTENT.ATTACK, 40, 60);
                break;
            case <= 80:
                // Choosing LUNGE again keeps the count. Starting over at each choice could put off
                // the charge without end when the fighter keeps out of line.
                lungeRangeTryCount = currentIntent == INTENT.LUNGE ? lungeRangeTryCount : 0;
                Plan(INTENT.LUNGE, 40, 60);
                break;
            default:
                Plan(INTENT.ATTACK, 20, 100);
                break;
        }
    }

    protected override void Act()
    {
        // Against a downed fighter the pair matches neither special, yet AIMovement still follows
        // currentIntent, so he keeps his distance for the planned move.
        switch (TargetIsDown ? INTENT.ATTACK : currentIntent, SpRange)
        {
            case (INTENT.GRAB, SpecialAttackRange.GRABRANGE):
                Grab();
                break;
            case (INTENT.LUNGE, SpecialAttackRange.LUNGERANGE):
                LookAtTargetImmediatly(target);
                Lunge();
                break;
            default:
                AIMovement();
                return;
        }

        Plan(INTENT.GETAWAY, 60, 100);
    }
}
