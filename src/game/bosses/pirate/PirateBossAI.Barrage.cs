/*
 * Plays the broadside as one routine in three phases: CallBarrage starts Barrage, which boards the
 * ship, bombards the pier and comes back. SetBarraging brackets the run, so Busy holds from the
 * first step to the last. What boarding changes, disembarking must undo: the trigger capsule and
 * weightlessness, the room, and the camera's rotation, which levelView keeps meanwhile. Both
 * crossings share LeapTo, at pace 10 out and 4 back.
 */
namespace Scuffle.Game.Bosses;

// The broadside: she leaps aboard her ship, the view lifts to it, shells rain on the pier, and she leaps back.
public sealed partial class PirateBossAI
{
    private const int AboardLevel = 5;
    private const int PierRoom = 0, ShipRoom = 1;
    private const float CameraTilt = -4;

    public OnScriptCallTrigger roomChanger = null!;
    public SceneObject camRotator = null!;
    public CannonController barrageCannonControl = null!;
    public BarrageController barrageControl = null!;
    public SceneObject barrageCastSpot = null!, barrageReturnSpot = null!;
    public float barrageJumpHeight;

    /// <summary>Seconds between the end of the rain and the leap back.</summary>
    public float returnDelay;

    public bool barraging;

    private Quaternion levelView;

    protected override float JumpHeight => barrageJumpHeight;

    public void CallBarrage() => Run(Barrage());

    /// <summary>
    /// The phases are iterators, so nothing in Bombard runs until Board has yielded its last wait,
    /// and the same goes for Disembark after Bombard.
    /// </summary>
    private IEnumerable<Wait> Barrage() => Board().Concat(Bombard()).Concat(Disembark());

    private IEnumerable<Wait> Board()
    {
        SetBarraging(true);
        TakeStance("LeapBarrage");
        SetAloft(true);
        TurnTo(90);
        LookAtShip();
        yield return Wait.Seconds(0.2f);

        foreach (var wait in LeapTo(barrageCastSpot.Position, pace: 10))
        {
            yield return wait;
        }

        TurnTo(-90);
        yield return Wait.Seconds(0.15f);
    }

    private IEnumerable<Wait> Bombard()
    {
        animator.SetAnimatorTrigger("Barrage");
        barrageCannonControl.BarrageStart();
        TurnTo(180);
        yield return Wait.Seconds(0.2f);

        barrageControl.StartBarrage();
        yield return Wait.Seconds(barrageControl.duration);
        CeaseFire();
        yield return Wait.Seconds(returnDelay);
    }

    private IEnumerable<Wait> Disembark()
    {
        LookAtPier();
        animator.SetAnimatorTrigger("LeapBarrage");
        TurnTo(-90);
        yield return Wait.Seconds(0.2f);

        foreach (var wait in LeapTo(barrageReturnSpot.Position, pace: 4))
        {
            yield return wait;
        }

        SetAloft(false);
        barrageCannonControl.ExitShip();
        yield return Wait.Seconds(0.25f);

        // TryBarrage armed the waterspout as the broadside began; arming it again here counts
        // waterSpoutCD from her landing. A negative time means it is not armed, and is left so.
        if (nextWaterSpoutTime >= 0)
        {
            SetNextWaterspoutTime();
        }

        SetBarraging(false);
    }

    /// <summary>Measured along the floor, because the deck is higher than the pier.</summary>
    private IEnumerable<Wait> LeapTo(Vector3 spot, float pace)
    {
        var (length, takeOff) = (FloorDistanceTo(spot), Position.Y);
        var headway = new Headway(0.02f);
        // The walk ends within SnapDistance of the spot or when headway reports her stuck. Either
        // way she is then put exactly on it, so a blocked leap still arrives.
        for (var left = length; left > SnapDistance && !headway.IsStuck; headway.Note(left))
        {
            WalkTo(spot, lookTarget: 0, speedMultiplier: pace);
            left = FloorDistanceTo(spot);
            // The base height slides from take-off to landing: left / length is 1 at the start,
            // which gives takeOff, and nears 0 at the spot, which gives spot.Y. From a pier at 0
            // to a deck at 4, halfway gives 2.
            InterpolateHeight(left, length, Maths.Lerp(spot.Y, takeOff, left / length));
            yield return Wait.PhysicsStep;
        }

        Owner.Position = spot;
        ForceStopMovement();
        animator.SetAnimatorTrigger("EndLeap");
    }

    private void SetBarraging(bool on)
    {
        barraging = projectileIntangible = on;
        invulnerabilityLevel = on ? AboardLevel : 0;
    }

    /// <summary>As a trigger her capsule passes through the wall at the pier's edge.</summary>
    private void SetAloft(bool aloft)
    {
        capsule.isTrigger = aloft;
        SetWeightless(aloft);
    }

    private void CeaseFire()
    {
        barrageControl.StopBarrage();
        barrageCannonControl.BarrageEnd();
    }

    private void LookAtShip()
    {
        roomChanger.Activate(ShipRoom);
        // Read before the tilt goes on, because LookAtPier has nothing else to restore from.
        levelView = camRotator.LocalRotation;
        camRotator.LocalRotation = Maths.Euler(CameraTilt, 0, 0);
    }

    private void LookAtPier()
    {
        roomChanger.Activate(PierRoom);
        camRotator.LocalRotation = levelView;
    }
}
