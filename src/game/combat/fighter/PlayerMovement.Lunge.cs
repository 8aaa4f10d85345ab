/*
 * Pushes her forward for a set time by queueing a velocity on each physics step; a new lunge
 * replaces the running one, and isLunging lets the push through in states that otherwise block
 * movement.
 */
namespace Scuffle.Game.Combat;

// The short pushes along her facing that attacks ask for.
public sealed partial class PlayerMovement
{
    private Routine? lungeCR;
    private bool isLunging;

    public void Lunge(float str, float dur)
    {
        Stop(lungeCR);
        lungeCR = Run(PushForward(str, dur));
    }

    public void LungeAnimCall() => LungeAnimCall(pc.lastAttack?.lungePower ?? 0);

    public void LungeAnimCall(float force) => Lunge(force, pc.lastAttack?.lungeDuration ?? 0);

    public void StopLungeAnimCall()
    {
        if (isLunging)
        {
            Stop(lungeCR);
            isLunging = false;
            ForceStopMovement();
        }
    }

    private IEnumerable<Wait> PushForward(float speed, float duration)
    {
        isLunging = true;
        // A duration of 0, as when there is no last attack, skips the push and only stops her.
        for (var left = duration; left > 0; left -= Clock.PhysicsDelta)
        {
            SetVelocity(new Vector3(speed * (int)currentDirection, NextFallSpeed, 0));
            yield return Wait.PhysicsStep;
        }
        isLunging = false;
        ForceStopMovement();
    }
}
