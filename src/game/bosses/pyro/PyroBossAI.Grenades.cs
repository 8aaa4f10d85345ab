/*
 * Spends and refills the grenade stock. CallGrenade starts GrenadeLaunch, which holds launching,
 * and so Busy, until its last line; CancelGrenades must clear that flag itself, because a stopped
 * routine never reaches it. RestockGrenades is called from OnFrame and keeps its progress in
 * grenadeStackRefilling and grenadeRestockTime.
 */
namespace Scuffle.Game.Bosses;

// Grenades: a small stock, lobbed one or two at a time from alternate arms.
public sealed partial class PyroBossAI
{
    public string grenadeLaunchTrigger = "", grenadeLeftTrigger = "", grenadeRightTrigger = "";
    public ProjectileLobbedBehavior grenadePrefab = null!;

    /// <summary>The left arm's launch point, then the right's.</summary>
    public List<SceneObject> muzzle = [];
    public float grenadeLaunchDelay, grenadeLaunchRecoveryTime, grenadeCD;
    public int grenadeMaxStack;

    public int grenadeStackCount;
    public bool grenadeStackRefilling, launching;
    public float grenadeRestockTime;

    private Routine? grenadeRoutine;

    public void AddGrenadeStack(int count) => grenadeStackCount = Math.Clamp(grenadeStackCount + count, 0, grenadeMaxStack);

    public void CallGrenade() => grenadeRoutine = Run(GrenadeLaunch());

    /// <summary>The wait starts with the first grenade spent; once it is over they come back one a frame.</summary>
    private void RestockGrenades()
    {
        if (grenadeStackCount >= grenadeMaxStack)
        {
            return;
        }

        // With a full stock of 3 and grenadeCD at 8, a launch at 100 sets the return to 108, and
        // another at 105 does not move it. At 108 the count goes from 1 to 2, and a frame later to
        // 3, which ends the refill.
        if (!grenadeStackRefilling)
        {
            (grenadeStackRefilling, grenadeRestockTime) = (true, Clock.Now + grenadeCD);
        }
        else if (IsDue(grenadeRestockTime))
        {
            AddGrenadeStack(1);
            grenadeStackRefilling = grenadeStackCount < grenadeMaxStack;
        }
    }

    private IEnumerable<Wait> GrenadeLaunch()
    {
        launching = true;
        AddGrenadeStack(-1);
        ResetTriggers(grenadeLeftTrigger, grenadeRightTrigger);
        TakeStance(grenadeLaunchTrigger);
        yield return Wait.Seconds(grenadeLaunchDelay);

        var rightArm = false;
        // One or two are thrown, the upper bound being exclusive, yet the launch costs one from
        // the stock either way.
        for (int thrown = 0, count = Dice.Range(1, 3); thrown < count; thrown++)
        {
            var landing = AimThrow();
            // The landing point picks the first arm, right when its z is his own or higher; the
            // second throw takes the other arm wherever it is aimed.
            rightArm = thrown == 0 ? landing.Z >= Position.Z : !rightArm;
            animator.SetAnimatorTrigger(rightArm ? grenadeRightTrigger : grenadeLeftTrigger);
            Lob(grenadePrefab, muzzle[rightArm ? 1 : 0], landing);
            foreach (var wait in WatchFighter(grenadeLaunchRecoveryTime))
            {
                yield return wait;
            }
        }

        animator.SetAnimatorTrigger("Idle");
        yield return Wait.Seconds(0.2f);
        Ready();
        launching = false;
    }

    private void CancelGrenades()
    {
        Stop(grenadeRoutine);
        launching = false;
    }
}
