/*
 * Runs the roll and the stun that follows it as two routines. Roll charges along a heading that
 * BounceOffWall turns at walls, then starts RollStun and closes itself with EndRoll. The flags
 * rolling and stunLocked keep him busy through both. CancelSpecials can stop the roll through
 * rollRoutine, while the stun's routine is not kept.
 */
namespace Scuffle.Game.Bosses;

// The roll, and the dizziness that pays for it.
public sealed partial class FatmanAI
{
    private const int RollLevel = 2;
    private const float RollArmor = 300;

    public DamageObject rollAttack = new();
    public string rollStartTrigger = "", rollTrigger = "", stopRollTrigger = "";
    public List<SpecialParticleFX> rollingFX = [];
    public SpecialParticleFX rollStunFX = null!;
    public float rollDelay, rollDuration, rollStunDuration, rollCD;

    /// <summary>Metres per second.</summary>
    public float rollSpeed;

    public float rollCDTime;
    public bool rolling, stunLocked;

    private Routine? rollRoutine;

    public void CallRoll() => Restart(ref rollRoutine, Roll());

    public void CallRollStun() => Run(RollStun());

    /// <summary>
    /// Hides the inherited Roll that draws a number, so code in this class must name IntentAI to
    /// reach that one.
    /// </summary>
    private new IEnumerable<Wait> Roll()
    {
        rolling = true;
        ResetTriggers(stopRollTrigger, rollTrigger);
        BeginSpecial(rollStartTrigger);
        (armor, invulnerabilityLevel) = (RollArmor, RollLevel);
        LookAtTargetImmediatly(target);
        // Taken before the wind-up, so a fighter who moves during rollDelay is not followed.
        var heading = (FighterPosition - Position).Normalized() with { Y = 0 };
        yield return Wait.Seconds(rollDelay);

        animator.SetAnimatorTrigger(rollTrigger);
        rollingFX.PlayAll();
        AttackWith(rollAttack);
        for (var start = Clock.Now; Clock.Now < start + rollDuration;)
        {
            // Over the last fifth of the roll the pace falls from 1 to 0.2: in a roll of 5 seconds
            // it is 0.6 at 4.5.
            var pace = Maths.Lerp(1, 0.2f, Maths.InverseLerp(0.8f * rollDuration, rollDuration, Clock.Now - start));
            rb.MoveTo(Position + heading * rollSpeed * pace * Clock.PhysicsDelta);
            heading = BounceOffWall(heading);
            yield return Wait.PhysicsStep;
        }

        invulnerabilityLevel = 0;
        rollingFX.StopAll();
        rollStunFX.PlayEffect();
        animator.SetAnimatorTrigger(stopRollTrigger);
        yield return Wait.Seconds(0.5f);
        // Started before EndRoll lowers rolling, so that stunLocked can take over in Busy without
        // a gap.
        CallRollStun();
        EndRoll();
    }

    private Vector3 BounceOffWall(Vector3 heading)
    {
        // The ray leaves level from the height of his capsule, so whatever is lower than that does
        // not turn him. With no hit the heading comes back unchanged.
        var crown = Position + new Vector3(0, capsule.height, 0);
        if (!Probe.Ray(crown, heading.Normalized(), 5 * capsule.radius, CollisionLayer, out var wall))
        {
            return heading;
        }

        var rebound = Vector3.Reflect(heading, wall.Normal);
        LookAtDirImmediatly(rebound.X > 0 ? DIRECTION.Left : DIRECTION.Right);
        return rebound;
    }

    private void EndRoll()
    {
        rollCDTime = Clock.Now + rollCD;
        rolling = false;
    }

    private IEnumerable<Wait> RollStun()
    {
        stunLocked = true;
        ForceStopMovement();
        animator.SetAnimatorTrigger("Idle");
        StopLastAttackFX();
        animator.SetAnimatorFloat("Stunned", 1);
        rollStunFX.PlayEffect();
        yield return Wait.Frame;

        invulnerabilityLevel = 0;
        yield return Wait.Seconds(rollStunDuration);
        EndRollStun();
    }

    /// <summary>
    /// Also called on death, whether or not he is dizzy, so it must do no harm when run twice.
    /// </summary>
    private void EndRollStun()
    {
        rollStunFX.StopEffect();
        animator.SetAnimatorFloat("Stunned", 0);
        stunLocked = false;
    }
}
