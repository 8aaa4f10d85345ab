/*
 * Carries out animation cues: it shows, hides or blinks the object's visuals, drives its animator,
 * and passes hit checks, chases and pushes to other components. Check4Hit uses the projectile on
 * the same object, Check4HitUntil the enemy AI on the parent. The parent is looked up at each cue,
 * while the projectile and animator are taken in OnCreate. Blinks and pushes run as routines over
 * several frames.
 */
namespace Scuffle.Game.Stage;

/// <summary>
/// What the clips of an animated projectile or attack object can cue, on itself and on the enemy that is its parent.
/// </summary>
public sealed class ProjectileAnimator : Component
{
    private const float ChaseSeconds = 5;
    private const float SlowBlink = 15, FastBlink = 35;

    public DIRECTION currentDirection;
    public Animator? animator;

    /// <summary>
    /// Taken once in OnCreate, so Appear and Disappear leave out visuals added later;
    /// EnableRenderer and the blinks search again.
    /// </summary>
    private List<Visual> renders = [];
    private ProjectileBehavior? projectile;

    private List<Visual> Visuals => [.. Owner.GetAllInChildren<Visual>()];

    public void Appear() => Show(renders, true);

    public void Disappear() => Show(renders, false);

    public void EnableRenderer(bool enabled) => Show(Visuals, enabled);

    public void SetAnimatorTrigger(string triggerName) => animator?.SetTrigger(triggerName);

    public void ResetAnimatorTrigger(string triggerName) => animator?.ResetTrigger(triggerName);

    public void SetAnimatorBool(string name, bool state) => animator?.SetBool(name, state);

    public void SetAnimatorFloat(string name, float value) => animator?.SetFloat(name, value);

    public void SetDirection(DIRECTION dir) => currentDirection = dir;

    public void Check4Hit()
    {
        if (projectile is null)
        {
            Log.Warning($"no projectile component found on gameObject '{Owner.Name}'.");
        }

        projectile?.CheckForHit();
    }

    public void Check4HitUntil(float time) => Wielder()?.CheckForHit(time);

    public void Chase(float speed) => Wielder()?.ChaseCall(speed, ChaseSeconds);

    public void StopChase() => Wielder()?.StopChaseCall();

    public void PlaySFX(string sfxName) => GlobalAudioPlayer.PlaySFXAtPosition(sfxName, Position + Vector3.UnitY);

    public void StopSFX(string sfxName) => GlobalAudioPlayer.StopSFX(sfxName);

    public void CamShake(float intensity) => Shakes.Play(intensity, 2);

    public void AddForce(float force)
    {
        if (Owner.Parent?.Get<Body>() is { } body)
        {
            Run(Push(body, force, (int)currentDirection));
        }
    }

    /// <summary>Blinks faster and faster, then destroys the parent.</summary>
    public void FlickerCoroutine(float delayBeforeStart) => Run(BlinkOut(delayBeforeStart));

    public void FlickerEndlessCoroutine(float delayBeforeStart) => Run(BlinkOn(delayBeforeStart));

    protected override void OnCreate()
    {
        animator ??= Get<Animator>();
        renders = Visuals;
        projectile = Get<ProjectileBehavior>();
    }

    private static void Show(List<Visual> visuals, bool on)
    {
        foreach (var visual in visuals)
        {
            visual.Live()?.Enabled = on;
        }
    }

    /// <summary>
    /// The visuals blink together on the game clock; a rate of 15 gives about 2.4 blinks a second.
    /// </summary>
    private static void Blink(List<Visual> visuals, float rate) => Show(visuals, MathF.Sin(rate * Clock.Now) > 0);

    private static IEnumerable<Wait> Push(Body body, float force, int side)
    {
        // With a physics step of 0.02 s, t gains 0.16 a pass and the push ends after 7 passes. The
        // sine is 0 on the first, which therefore gives the full force.
        for (var t = 0f; t < 1; t += 8 * Clock.PhysicsDelta)
        {
            yield return Wait.PhysicsStep;
            body.Velocity = new Vector3(side * Maths.Lerp(force, body.Velocity.Y, MathF.Sin(t * MathF.PI / 2)), 0, 0);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> BlinkOut(float delay)
    {
        yield return Wait.Seconds(delay);
        var visuals = Visuals;
        // Takes two seconds. Halfway, the eased part is 1 - cos 45° = 0.29, so the rate is about
        // 21. With no visuals the destruction follows the delay at once.
        for (var t = 0f; t < 1 && visuals.Count > 0; t += Clock.Delta / 2)
        {
            Blink(visuals, Maths.Lerp(SlowBlink, FastBlink, 1 - MathF.Cos(t * MathF.PI / 2)));
            yield return Wait.Frame;
        }

        Show(visuals, false);
        (Owner.Parent ?? Owner).Destroy();
    }

    private IEnumerable<Wait> BlinkOn(float delay)
    {
        yield return Wait.Seconds(delay);
        var visuals = Visuals;
        // The list is a snapshot, so its count stays the same and only an empty one ends the loop.
        while (visuals.Count > 0)
        {
            Blink(visuals, SlowBlink);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Callers skip a null result, so without a parent or its AI the cue only logs a warning.
    /// </summary>
    private EnemyAI? Wielder()
    {
        var enemy = Owner.Parent?.Get<EnemyAI>();
        if (enemy is null)
        {
            Log.Warning($"no enemy AI component found on gameObject '{Owner.Parent?.Name}'.");
        }

        return enemy;
    }
}
