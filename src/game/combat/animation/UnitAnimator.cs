namespace Scuffle.Game.Combat;

/// <summary>
/// Sits on a unit's model, between its logic and its animator: logic sets parameters, and clips call back by name.
/// </summary>
public sealed partial class UnitAnimator : AnimationBridge
{
    public enum CharacterType { Player, Enemy, Dummy, None }

    public CharacterType charType { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        charType = Unit switch
        {
            null => CharacterType.None,
            { Tag: "Player" } => CharacterType.Player,
            _ when Unit.Get<EnemyAI>().Exists() => CharacterType.Enemy,
            _ when Unit.Get<EnemyDummyAttacker>().Exists() => CharacterType.Dummy,
            _ => CharacterType.None,
        };
    }

    public void SetAnimatorTrigger(int triggerID) => animator.SetTrigger(triggerID);

    public void ResetAnimatorTrigger(int triggerID) => animator.ResetTrigger(triggerID);

    public void ResetAllAnimatorTriggers() => animator.ResetAllTriggers();

    public void SetAnimatorBool(int id, bool state) => animator.SetBool(id, state);

    public bool GetAnimatorBool(string name) => animator.GetBool(name);

    public void SetAnimatorFloat(int id, float value) => animator.SetFloat(id, value);

    public float GetAnimatorFloat(string name) => animator.GetFloat(name);

    public void SetAnimSpeed(float speed) => animator.speed = speed;

    public void ShowHitEffect()
    {
        Visual.FlashAll(Owner, Colour.White.WithAlpha(0.55f), 0.05f);
        Spawn(HitEffect, Dice.Range(0.8f, 1.6f))?.SetActive(true);
    }

    public void ShowDefendEffect() => Spawn(DefendEffect, 1.3f)?.SetActive(true);

    public void ShowDustEffectLand() => Spawn(DustEffectLand, 0.05f)?.SetActive(true);

    public void ShowDustEffectJump() => Spawn(DustEffectJump, 0.13f)?.SetActive(true);

    public void CamShake(float intensity) => Shakes.ByIntensity(intensity);
}
