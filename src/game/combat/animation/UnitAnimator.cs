namespace Scuffle.Game.Combat;

/// <summary>
/// Sits on a unit's model, between its logic and its animator: logic sets parameters, and clips call back by name.
/// </summary>
public sealed partial class UnitAnimator : AnimationBridge
{
    public enum CharacterType { Player, Enemy, Dummy, None }

    /// <summary>Degrees a second at which the stride swings round to a new direction.</summary>
    private const float StrideTurnRate = 600;

    /// <summary>Sparks that replace the usual one for blows with a certain sound, so that eye and ear agree.</summary>
    public Dictionary<string, SceneObject> hitEffectsBySound = [];

    private Body? body;

    public CharacterType charType { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        body = Unit?.Get<Body>();
        charType = Unit switch
        {
            null => CharacterType.None,
            { Tag: "Player" } => CharacterType.Player,
            _ when Unit.Get<EnemyAI>().Exists() => CharacterType.Enemy,
            _ when Unit.Get<EnemyDummyAttacker>().Exists() => CharacterType.Dummy,
            _ => CharacterType.None,
        };
    }

    protected override void OnFrame() =>
        animator.StrideYaw = Maths.MoveTowards(animator.StrideYaw, WantedStrideYaw(), StrideTurnRate * Clock.Delta);

    public void SetAnimatorTrigger(int triggerID) => animator.SetTrigger(triggerID);

    public void ResetAnimatorTrigger(int triggerID) => animator.ResetTrigger(triggerID);

    public void ResetAllAnimatorTriggers() => animator.ResetAllTriggers();

    public void SetAnimatorBool(int id, bool state) => animator.SetBool(id, state);

    public bool GetAnimatorBool(string name) => animator.GetBool(name);

    public void SetAnimatorFloat(int id, float value) => animator.SetFloat(id, value);

    public float GetAnimatorFloat(string name) => animator.GetFloat(name);

    public void SetAnimSpeed(float speed) => animator.speed = speed;

    public void ShowHitEffect() => ShowHitEffectFor("");

    public void ShowHitEffectFor(string sound)
    {
        Visual.FlashAll(Owner, Colour.White.WithAlpha(0.55f), 0.05f);

        // No higher than the head, or a blow on someone who is down would spark in the empty air.
        var headHeight = Owner.GetInChildren<Rig>() is { } rig ? rig.PositionOf("head").Y - Position.Y + 0.15f : float.MaxValue;
        Spawn(hitEffectsBySound.GetValueOrDefault(sound) ?? HitEffect, MathF.Min(Dice.Range(0.8f, 1.6f), headHeight))
            ?.SetActive(true);
    }

    public void ShowDefendEffect() => Spawn(DefendEffect, 1.3f)?.SetActive(true);

    public void ShowDustEffectLand() => Spawn(DustEffectLand, 0.05f)?.SetActive(true);

    public void ShowDustEffectJump() => Spawn(DustEffectJump, 0.13f)?.SetActive(true);

    public void CamShake(float intensity) => Shakes.ByIntensity(intensity);

    /// <summary>A backward gait steps away from where it points, so its turn is the opposite one.</summary>
    private float WantedStrideYaw()
    {
        if (body is null || MathF.Abs(body.Velocity.Z) < 0.3f)
        {
            return 0;
        }

        var gait = animator.GetFloat("MovementSpeed");
        var (right, ahead) = (Vector3.Dot(body.Velocity, Owner.Right), Vector3.Dot(body.Velocity, Owner.Forward));
        return MathF.Abs(gait) < 0.3f ? 0 : float.RadiansToDegrees(MathF.Atan2(right * MathF.Sign(gait), MathF.Abs(ahead)));
    }
}
