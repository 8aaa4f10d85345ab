namespace Scuffle.Game.Combat;

/// <summary>What a unit's model can do whoever it belongs to: take parameters, spark, sound, blink and be pushed.</summary>
public abstract class AnimationBridge : Component
{
    private const float PushRate = 8;

    public DIRECTION currentDirection;
    // The effects remove themselves.
    public SceneObject? DustEffectLand;
    public SceneObject? DustEffectJump;
    public SceneObject? HitEffect;
    public SceneObject? DefendEffect;
    public Animator animator = null!;

    private List<Visual> renders = [];

    /// <summary>The object that carries the unit's logic and body.</summary>
    protected SceneObject? Unit => Owner.Parent;

    protected override void OnCreate()
    {
        animator ??= Get<Animator>()!;
        currentDirection = DIRECTION.Right;
        renders = FindRenderers();
    }

    public void SetAnimatorTrigger(string triggerName) => animator.SetTrigger(triggerName);

    public void ResetAnimatorTrigger(string triggerName) => animator.ResetTrigger(triggerName);

    public void SetAnimatorBool(string name, bool state) => animator.SetBool(name, state);

    public void SetAnimatorFloat(string name, float value) => animator.SetFloat(name, value);

    public void SetDirection(DIRECTION dir) => currentDirection = dir;

    public void PlaySFX([NamesSound] string sfxName) => GlobalAudioPlayer.PlaySFXAtPosition(sfxName, Position + Vector3.UnitY);

    public void StopSFX(string sfxName) => GlobalAudioPlayer.StopSFX(sfxName);

    public void Appear() => Show(renders, true);

    public void Disappear() => Show(renders, false);

    /// <summary>Unlike <see cref="Appear"/>, this also reaches what was attached later, such as a weapon.</summary>
    public void EnableRenderer(bool enabled) => Show(FindRenderers(), enabled);

    /// <summary>A shove along the facing that dies away in an eighth of a second; negative is backwards.</summary>
    public void AddForce(float force)
    {
        if (Unit?.Get<Body>() is { } body)
        {
            Run(Push(body, force, (int)currentDirection));
        }
    }

    /// <summary>Blinks faster and faster for two seconds, then removes the unit.</summary>
    public IEnumerable<Wait> FlickerCoroutine(float delayBeforeStart)
    {
        yield return Wait.Seconds(delayBeforeStart);
        var visuals = FindRenderers();
        for (var t = 0f; t < 1 && visuals.Count > 0; t += Clock.Delta * 0.5f)
        {
            Blink(visuals, MathUtilities.Coserp(15, 35, t));
            yield return Wait.Frame;
        }
        Show(visuals, false);
        Unit?.Destroy();
    }

    /// <summary>Whoever stops this switches the renderers on again.</summary>
    public IEnumerable<Wait> FlickerEndlessCoroutine(float delayBeforeStart)
    {
        yield return Wait.Seconds(delayBeforeStart);
        var visuals = FindRenderers();
        while (visuals.Count > 0)
        {
            Blink(visuals, 15);
            yield return Wait.Frame;
        }
    }

    public void LaserSight(float timeout)
    {
        if (SwitchLaser(true))
        {
            CancelCall(nameof(StopLaserSight));
            CallLater(nameof(StopLaserSight), timeout);
        }
    }

    public void StopLaserSight()
    {
        CancelCall(nameof(StopLaserSight));
        SwitchLaser(false);
    }

    protected SceneObject? Spawn(SceneObject? effect, float height) =>
        effect.Live()?.Copy(Position + Vector3.UnitY * height, Quaternion.Identity);

    /// <summary>Passes <paramref name="part"/> through, saying so in the log when the unit has none.</summary>
    protected T? Expect<T>(T? part, string what) where T : Component
    {
        if (!part.Exists() && Unit is not null)
        {
            Log.Info($"no {what} component found on gameObject '{Unit.Name}'.");
        }
        return part.Live();
    }

    private bool SwitchLaser(bool on)
    {
        var sight = Expect(Unit?.Get<GunLaserSight>(), "Laser Sight");
        sight?.laserOn = on;
        return sight is not null;
    }

    // Particles are left out: switching them would restart effects that are not playing.
    private List<Visual> FindRenderers() =>
        [.. Owner.GetAllInChildren<Visual>(includeOff: true).Where(visual => visual is not Particles)];

    private static void Blink(List<Visual> visuals, float frequency) => Show(visuals, MathF.Sin(frequency * Clock.Now) > 0);

    private static void Show(List<Visual> visuals, bool on)
    {
        foreach (var visual in visuals)
        {
            visual.Live()?.Enabled = on;
        }
    }

    private static IEnumerable<Wait> Push(Body body, float force, int facing)
    {
        for (var t = 0f; t < 1; t += Clock.PhysicsDelta * PushRate)
        {
            yield return Wait.PhysicsStep;
            body.Velocity = new Vector3(facing * MathUtilities.Sinerp(force, body.Velocity.Y, t), 0, 0);
            yield return Wait.Frame;
        }
    }
}
