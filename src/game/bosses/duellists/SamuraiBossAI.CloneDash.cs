/*
 * Runs the shadow dash as one routine: a leap to the centre, then numberOfDashes passes, each with
 * a fresh clone, two lit lanes and two cuts in opposite directions. Corners are numbered 0 to 3 as
 * side × 2 + lane, and Spot, Opposite and indicators all depend on that numbering. The clone can
 * be destroyed in the middle of a pass, so the steps after the landing ask again whether it is
 * alive. InterruptCloneDash clears away what a stopped routine leaves behind.
 */
namespace Scuffle.Game.Bosses;

// He and his shadow leap to opposite corners and cut along two of four lanes, several times over.
public sealed partial class SamuraiBossAI
{
    /// <summary>
    /// Held from take-off until he lands in a corner, where cloneDashPrepareArmor takes over.
    /// </summary>
    private const int LeapLevel = 4;
    private const float LeapHeight = 3, LeastWarning = 0.8f;

    /// <summary>The corners, by side and lane. He faces +x from side 1, which therefore lies at low x.</summary>
    public List<TransformArray> dashSpots = [];

    /// <summary>The lane of each corner, at side × 2 + lane.</summary>
    public List<AoeFiller> indicators = [];
    public SceneObject centerSpot = null!;

    public int numberOfDashes;
    public float cloneDashCooldown, jumpAirTime, cloneDashDelay, cloneDashAfterDuration;

    /// <summary>Held while he waits to strike, in either kind of dash.</summary>
    public int cloneDashPrepareArmor;
    public DamageObject cloneDashAttack = new();
    public List<SpecialParticleFX> cloneDashIndicatorEffects = [];
    public SceneObject shadowClonePrefab = null!;

    /// <summary>The clone's effects below this index are its wind-up, and the rest its strike.</summary>
    public int attackEffectsStartId;

    public bool cloneDashing;
    public float nextCloneDash;
    public EnemyDummyAttacker? shadowClone;

    private Routine? cloneDashRoutine;

    public void CallCloneDash()
    {
        // A dash that is still running gets stopped by Restart before its own tidying, so its
        // clone and lanes are cleared first.
        DismissClone();
        HideLanes();
        Restart(ref cloneDashRoutine, CloneDashSlash());
    }

    /// <summary>Sets his height on an arc by the ground still to cover.</summary>
    public void InterpolateHeight(Vector3 targetPosition, float maxDist, float baseHeight, float maxHeight)
    {
        // Measured on the flat, at the target's height, so that the height set below does not feed
        // back into the distance.
        var left = Vector3.Distance(Position with { Y = targetPosition.Y }, targetPosition);
        // The arc leaves from baseHeight and comes down on the target's ground. With maxDist at
        // 10, foot changes over once less than 5 is left; the peak is baseHeight + maxHeight in
        // both halves.
        var foot = left < maxDist / 2 ? targetPosition.Y : baseHeight;
        Owner.Position = Position with { Y = Maths.Lerp(foot, baseHeight + maxHeight, LiftByDistance(left, maxDist)) };
    }

    /// <summary>
    /// Changes both side and lane: 0 pairs with 3, and 1 with 2.
    /// </summary>
    private static int Opposite(int corner) => 3 - corner;

    /// <summary>
    /// A negative last means no corner yet, so all four are open. Otherwise a step of 1 to 3 can't
    /// come back to the same corner: from 3, a step of 2 gives 5 % 4 = 1.
    /// </summary>
    private static int AnotherCorner(int last) => last < 0 ? Dice.Range(0, 4) : (last + Dice.Range(1, 4)) % 4;

    private Vector3 Spot(int corner) => dashSpots[corner / 2].tr[corner % 2].Position;

    private IEnumerable<Wait> CloneDashSlash()
    {
        cloneDashing = true;
        foreach (var wait in JumpToCentre())
        {
            yield return wait;
        }

        for (int pass = 0, corner = -1; pass < numberOfDashes; pass++)
        {
            // Must come before SummonClone, which overwrites shadowClone and would leave the old
            // clone standing in the arena.
            DismissClone();
            corner = AnotherCorner(corner);
            foreach (var wait in SplitToCorners(corner).Concat(LightLanesAndCut(corner)))
            {
                yield return wait;
            }
        }

        // The rest of the recovery, after the fifth that LightLanesAndCut waits. With 2 seconds,
        // there are 0.4 after each cut and another 1.6 after the last.
        yield return Wait.Seconds(cloneDashAfterDuration * 0.8f);
        DismissClone();
        Ready();
        cloneDashing = false;
        nextCloneDash = Clock.Now + cloneDashCooldown;
    }

    private IEnumerable<Wait> JumpToCentre()
    {
        PrepareLeap("JumpToCenter");
        LookAtDirImmediatly(Position.X < centerSpot.Position.X ? DIRECTION.Left : DIRECTION.Right);
        foreach (var wait in GlideTo(centerSpot.Position, 0.2f))
        {
            yield return wait;
        }

        animator.SetAnimatorTrigger("JumpToCenterLand");
        ForceStopMovement();
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerable<Wait> SplitToCorners(int corner)
    {
        PrepareLeap("JumpToCorner");
        // Left is the facing that goes with +x, from side 1 into the arena. The cut later runs
        // along this facing, so a wrong one would send him out of the lane.
        LookAtDirImmediatly(corner / 2 == 1 ? DIRECTION.Left : DIRECTION.Right);
        var (mine, his) = (Spot(corner), Spot(Opposite(corner)));
        // Taken at the corner's height, so the lerp below is level and the height comes from
        // InterpolateHeight alone.
        var start = Position with { Y = mine.Y };
        var clone = SummonClone();
        foreach (var wait in Over(jumpAirTime, Fly))
        {
            yield return wait;
        }

        (Owner.Position, clone.Owner.Position) = (mine, his);
        animator.SetAnimatorTrigger("JumpToCornerLand");
        clone.animator?.SetAnimatorTrigger("JumpToCornerLand");
        // Switched off by SummonClone for the flight; from the landing on, the clone can be
        // broken.
        clone.Get<BreakableObject>()?.Enabled = true;
        ForceStopMovement();
        invulnerabilityLevel = 0;
        // From here he can be hurt, and HitTakenCheck ends the dash once this armor is used up.
        armor = cloneDashPrepareArmor;

        // The order matters: the level lerp places him, InterpolateHeight measures from that place
        // and sets his height, and the clone then copies the height. Velocity is zeroed at each
        // step so that physics does not add to the path.
        void Fly(float done)
        {
            (Owner.Position, rb.Velocity) = (Vector3.Lerp(start, mine, done), Vector3.Zero);
            InterpolateHeight(mine, Vector3.Distance(start, mine), start.Y, LeapHeight);
            clone.Owner.Position = Vector3.Lerp(start, his, done) with { Y = Position.Y };
        }
    }

    private IEnumerable<Wait> LightLanesAndCut(int corner)
    {
        var (mine, his) = (indicators[corner], indicators[Opposite(corner)]);
        mine.Owner.SetActive(true);
        cloneDashIndicatorEffects.PlayAll();
        shadowClone.Live()?.effects[..attackEffectsStartId].PlayAll();
        // LeastWarning is added to the delay, so the lanes show for 0.8 seconds even when
        // cloneDashDelay is 0.
        foreach (var wait in Over(cloneDashDelay + LeastWarning, Fill))
        {
            yield return wait;
        }

        cloneDashIndicatorEffects.StopAll();
        // Both cuts are made before their dashers are moved, so the hit tests are done from the
        // corners.
        CutAtOnce(cloneDashAttack);
        if (shadowClone.Live() is { } clone)
        {
            CutWith(clone);
        }

        CrossToWall(Owner, Ahead);
        HideLanes();
        yield return Wait.Seconds(cloneDashAfterDuration * 0.2f);
        invulnerabilityLevel = 0;

        void Fill(float done)
        {
            mine.SetProgress(done);
            his.SetProgress(done);
            // Breaking the clone during the warning darkens its lane, and the check above then
            // leaves out its cut.
            his.Owner.SetActive(shadowClone.Exists());
        }
    }

    private void PrepareLeap(string trigger)
    {
        // Clears what an earlier pass or a broken dash may have left set, which could play the
        // landing or the cut too soon.
        ResetTriggers("JumpToCornerLand", cloneDashAttack.animTrigger);
        BeginSpecial(trigger);
        invulnerabilityLevel = LeapLevel;
    }

    private EnemyDummyAttacker SummonClone()
    {
        var clone = shadowClone = shadowClonePrefab.Copy(Position, Quaternion.Identity).Require<EnemyDummyAttacker>();
        clone.master = this;
        clone.Get<BreakableObject>()?.Enabled = false;
        clone.Owner.SetActive(true);
        // Negating works because the two facings are opposite numbers; the clone thus looks back
        // along his line.
        clone.LookAtDirImmediatly((DIRECTION)(-(int)currentDirection));
        clone.animator?.SetAnimatorTrigger("JumpToCorner");
        return clone;
    }

    private void CutWith(EnemyDummyAttacker clone)
    {
        clone.effects[..attackEffectsStartId].StopAll();
        clone.AttackWith(cloneDashAttack);
        clone.effects[attackEffectsStartId..].PlayAll();
        clone.animator?.SetAnimatorTrigger(cloneDashAttack.animTrigger);
        clone.animator?.Check4Hit();
        CrossToWall(clone.Owner, -Ahead);
    }

    private void DismissClone()
    {
        shadowClone.Live()?.Get<BreakableObject>()?.ForceDestroy();
        // Live() is asked again because ForceDestroy may already have taken the object away.
        shadowClone.Live()?.Owner.Destroy();
        shadowClone = null;
    }

    private void HideLanes() => indicators.ForEach(lane => lane.Owner.SetActive(false));

    private void InterruptCloneDash()
    {
        if (cloneDashing)
        {
            Stop(cloneDashRoutine);
            cloneDashing = false;
            cloneDashIndicatorEffects.StopAll();
            DismissClone();
            HideLanes();
            lastAttackTime = Clock.Now;
            // A broken dash pays the full cooldown, just like a finished one.
            nextCloneDash = Clock.Now + cloneDashCooldown;
        }
    }

    /// <summary>The corners of one side.</summary>
    public sealed class TransformArray
    {
        public List<SceneObject> tr = [];
    }
}
