/*
 * Runs the crush as one routine, from wind-up through leap, hang and drop to recovery. The
 * crushing flag is raised first and lowered last, and keeps him busy in between. EndCrush closes
 * both a finished crush and one cut short by CancelSpecials, which must also undo the
 * weightlessness and invulnerability set here.
 */
namespace Scuffle.Game.Bosses;

// The crush: he springs to a point above the fighter, hangs there, and drops.
public sealed partial class FatmanAI
{
    private const int CrushLevel = 3;
    private const float CrushHeight = 3;
    private const float DropSeconds = 0.1f;

    public DamageObject crushAttack = new();
    public string crushStartTrigger = "", crushTrigger = "", crushHitTrigger = "";
    public float crushDelay, crushAirDuration, crushCD;
    public List<SpecialParticleFX> crushJumpFX = [], crushAttackFX = [];

    public float crushCDTime;
    public bool crushing;

    private Routine? crushRoutine;

    public void CallCrush() => Restart(ref crushRoutine, Crush());

    private IEnumerable<Wait> Crush()
    {
        crushing = true;
        ResetTriggers(crushTrigger, crushHitTrigger);
        BeginSpecial(crushStartTrigger);
        invulnerabilityLevel = CrushLevel;
        yield return Wait.Seconds(crushDelay);

        SetWeightless(true);
        crushJumpFX.PlayAll();
        LookAtTargetImmediatly(target);
        // Fixed before he leaves the floor: the fighter can walk out from under him, and
        // FindLanding can still fall back on his take-off point.
        var landing = FindLanding();
        var apex = landing + new Vector3(0, CrushHeight, 0);
        animator.SetAnimatorTrigger(crushTrigger);
        // The glide time grows with the squared distance: 3 up and 2 along gives 13, halfway from
        // 1 to 25, so 0.2 seconds.
        foreach (var wait in GlideTo(apex, 0.05f + 0.3f * Maths.InverseLerp(1, 25, Vector3.DistanceSquared(Position, apex))))
        {
            yield return wait;
        }

        yield return Wait.Seconds(crushAirDuration);
        crushJumpFX.StopAll();
        AttackWith(crushAttack);
        animator.SetAnimatorTrigger(crushHitTrigger);
        foreach (var wait in GlideTo(landing, DropSeconds))
        {
            yield return wait;
        }

        animator.CamShake(3);
        SetWeightless(false);
        crushAttackFX.PlayAll();
        // With a duration of 1 second he can be hurt again 0.3 seconds after landing, and is free
        // after the full second.
        yield return Wait.Seconds(0.3f * crushAttack.duration);
        invulnerabilityLevel = 0;
        yield return Wait.Seconds(0.7f * crushAttack.duration);
        EndCrush();
    }

    /// <summary>The floor under the fighter; if she stands on something else, he comes down where he took off.</summary>
    private Vector3 FindLanding()
    {
        if (!Probe.Ray(FighterPosition, -Vector3.UnitY, 10, CollisionLayer, out var below))
        {
            return FighterPosition;
        }

        return below.Collider.Owner.Tag == "Ground" ? below.Point : Position;
    }

    private void EndCrush()
    {
        crushAttackFX.StopAll();
        // The cool-down counts from the end of the crush, even one cut short.
        crushCDTime = Clock.Now + crushCD;
        crushing = false;
    }
}
