/*
 * Moves the hacker across the room behind a fade to hologram, and holds the fading and arriving
 * steps that her teleporting blast shares. Teleport picks a landing within the measured bounds,
 * glows at both ends, fades, hides the mesh, moves and turns solid again. It relies on SetUp
 * having stored the materials and measured the walls. CancelTeleport can cut it off at any wait
 * and restores her looks.
 */
namespace Scuffle.Game.Bosses;

// Fading into a hologram, and coming back somewhere between the fighter and a wall.
public sealed partial class HackerAI
{
    private const float CornerDepth = 0.1f;

    public SkinnedVisual mesh = null!;
    public Material holoMaterial = null!;

    public string teleportTrigger = "";
    public float teleportDelay, teleportRecoveryTime, teleportCD;
    public SpecialParticleFX teleportFX = null!, teleportBeamUpFX = null!, teleportBeamDownFX = null!;

    /// <summary>Where, from her feet, she looks for the walls that bound her teleports.</summary>
    public Vector3 heightOffset = Vector3.UnitY;

    /// <summary>The nearest walls, in world x and z.</summary>
    public Vector2 minBounds, maxBounds;
    public Vector3 teleportTarget;
    public SpecialParticleFX? teleportFXOnTarget;
    public float teleportCDTime;
    public bool teleporting;

    /// <summary>
    /// rendMat is the one that gets changed; originalMaterial is a clone that the fades start from
    /// and Solidify copies back.
    /// </summary>
    private Material rendMat = null!, originalMaterial = null!;
    private Routine? teleportRoutine;

    /// <summary>
    /// Looks at the walls along x alone; one close by in z does not count.
    /// </summary>
    private bool IsCornered => Position.X - minBounds.X <= CornerDepth || maxBounds.X - Position.X <= CornerDepth;

    public void CallTeleport() => Restart(ref teleportRoutine, Teleport());

    public void GetNewBounds() => MeasureRoom(Position + heightOffset, LayerMask.Of("Environment"), ref minBounds, ref maxBounds);

    /// <summary>On the roomier side of the fighter: close to her on the high side, close to the wall on the low one.</summary>
    private static float PickLanding(float fighter, float low, float high)
    {
        var share = Dice.Range(7, 9) * 0.1f;
        // With walls at 0 and 10 and a share of 0.8, a fighter at 2 gives 3.6 and one at 8 gives
        // 1.6. Equal room counts as the low side.
        return high - fighter > fighter - low ? Maths.Lerp(high, fighter, share) : Maths.Lerp(fighter, low, share);
    }

    private IEnumerable<Wait> Teleport()
    {
        teleporting = true;
        TakeStance(teleportTrigger);
        invulnerabilityLevel = ShieldedLevel;
        var fighter = FighterPosition;
        // Chosen before the fade, so the glow can mark the spot and later moves by the fighter do
        // not change it. Her height is kept.
        teleportTarget = new Vector3(
            PickLanding(fighter.X, minBounds.X, maxBounds.X), Position.Y, PickLanding(fighter.Z, minBounds.Y, maxBounds.Y));
        GlowAtBothEnds();
        foreach (var wait in Over(teleportDelay, FadeToHologram))
        {
            yield return wait;
        }

        rendMat.CopyFrom(holoMaterial);
        teleportBeamUpFX.PlayEffect();
        yield return Wait.Seconds(0.05f);

        // She is moved while hidden, stays unseen for a frame and 0.15 seconds, then shows as a
        // hologram for 0.2 before turning solid.
        mesh.Enabled = false;
        ArriveAt(teleportTarget);
        StopGlow();
        yield return Wait.Frame;

        teleportBeamDownFX.PlayEffect();
        yield return Wait.Seconds(0.15f);

        mesh.Enabled = true;
        yield return Wait.Seconds(0.2f);

        Solidify();
        animator.SetAnimatorTrigger("Idle");
        yield return Wait.Seconds(teleportRecoveryTime);
        teleportCDTime = Clock.Now + teleportCD;
        Ready();
        teleporting = false;
    }

    private void CancelTeleport()
    {
        if (teleporting)
        {
            Stop(teleportRoutine);
            StopGlow();
            teleportBeamUpFX.StopEffect();
            teleportBeamDownFX.StopEffect();
            // The cut may come while the mesh is off or half faded. She stays wherever she has got
            // to.
            Solidify();
            (invulnerabilityLevel, teleportCDTime, teleporting) = (0, Clock.Now + teleportCD, false);
        }
    }

    private void GlowAtBothEnds()
    {
        teleportFXOnTarget = teleportFX.Copy(teleportTarget, teleportFX.Owner.Rotation);
        teleportFXOnTarget.PlayEffect();
        teleportFX.PlayEffect();
    }

    private void StopGlow()
    {
        teleportFX.StopEffect();
        teleportFXOnTarget?.StopEffect();
    }

    private void ArriveAt(Vector3 place)
    {
        // Moved before she turns, so that she faces the fighter from the new place. The drone is
        // set down beside her, as by itself it would cross the room step by step.
        Owner.Position = place;
        LookAtTargetImmediatly(target);
        PositionDroneAt(place + dronePositionOffset);
    }

    private void FadeToHologram(float share) => rendMat.Blend(originalMaterial, holoMaterial, share);

    private void Solidify()
    {
        mesh.Enabled = true;
        rendMat.CopyFrom(originalMaterial);
    }
}
