namespace Scuffle.Game.Bosses;

// The blast: she overloads where she stands, or beams in behind the fighter first.
public sealed partial class HackerAI
{
    /// <summary>Seconds of the blast's fuse that pass before she has beamed over.</summary>
    private const float BeamSeconds = 0.5f;
    private const float AmbushDistance = 1.1f;

    public DamageObject blastAttack = new();

    /// <summary>Seconds into the record at which its clip strikes; more than half a second.</summary>
    public float blastExplosionDelay;
    public float blastRecoveryTime, blastCD;

    public float blastCDTime;
    public bool blasting;

    private Routine? blastRoutine;

    public void CallBlast() => Restart(ref blastRoutine, Blast());

    public void CallTeleportBlast() => Restart(ref blastRoutine, TeleportBlast());

    private IEnumerable<Wait> Blast()
    {
        LightFuse();
        foreach (var wait in Overload(blastExplosionDelay))
        {
            yield return wait;
        }
    }

    private IEnumerable<Wait> TeleportBlast()
    {
        var landing = BehindFighter();
        LightFuse();
        yield return Wait.Seconds(BeamSeconds / 2);

        mesh.Enabled = false;
        teleportBeamUpFX.PlayEffect();
        yield return Wait.Seconds(BeamSeconds / 2);

        ArriveAt(landing);
        yield return Wait.Frame;

        teleportBeamDownFX.PlayEffect();
        yield return Wait.Seconds(0.2f);

        mesh.Enabled = true;
        foreach (var wait in Overload(blastExplosionDelay - BeamSeconds))
        {
            yield return wait;
        }
    }

    private void LightFuse()
    {
        blasting = true;
        CancelCall(nameof(Ready));
        ForceStopMovement();
        ResetTriggers("Idle");
        AttackWith(blastAttack);
    }

    private IEnumerable<Wait> Overload(float fuse)
    {
        foreach (var wait in Over(fuse, FadeToHologram))
        {
            yield return wait;
        }

        Solidify();
        yield return Wait.Seconds(blastAttack.duration - fuse);

        animator.SetAnimatorTrigger("Idle");
        yield return Wait.Seconds(blastRecoveryTime);
        blastCDTime = Clock.Now + blastCD;
        Ready();
        blasting = false;
    }

    /// <summary>On the fighter's far side, or on her near side if a wall is in the way.</summary>
    private Vector3 BehindFighter()
    {
        var fighter = FighterPosition with { Y = Position.Y };
        var beyond = new Vector3(Position.X < fighter.X ? AmbushDistance : -AmbushDistance, 0, 0);
        List<Collider> inTheWay = [];
        Probe.Box(fighter + beyond, Owner.LocalScale, Quaternion.Identity, CollisionLayer, inTheWay);
        return inTheWay.Exists(collider => collider.Owner.Tag != "Ground") ? fighter - beyond : fighter + beyond;
    }

    private void CancelBlast()
    {
        if (blasting)
        {
            Stop(blastRoutine);

            // Cut off between the beams or in the fade, she would fight on unseen or half a hologram.
            Solidify();
            (invulnerabilityLevel, blastCDTime, blasting) = (0, Clock.Now + blastCD, false);
        }
    }
}
