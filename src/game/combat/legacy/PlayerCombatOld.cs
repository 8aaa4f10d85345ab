/*
 * Ties the fighter to player input, cooldown listeners and the death and respawn cycle. While
 * enabled she hears the static InputManager events, and OnFrame resends the cooldowns when a
 * listener has asked for them. Death either spends a life or restarts the level, and Respawn
 * brings her back with an attack.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

/// <summary>
/// The earlier fighter: two fixed chains, and no rage, chips or locks. No animation bridge routes to it, so a scene that
/// uses it must bind <see cref="CheckForHit"/> itself.
/// </summary>
public sealed partial class PlayerCombatOld : FighterCombat
{
    public delegate void OnTechCDChange(float percentage, float timeLeft, int i, SceneObject GO);

    public static event OnTechCDChange? onTechCDChange;
    /// <summary>
    /// A request for one resend: OnFrame sees it and calls UpdateAllCD, which clears it again.
    /// </summary>
    public static bool onTechCDChangeSubscribed;

    // Old scenes set these two; no rule reads them.
    public float hitZRange = 2;
    public int knockdownHitCount = 3;

    protected override void OnEnable()
    {
        InputManager.onCombatInputEvent += CombatInputEvent;
        InputManager.onInputEvent += MovementInputEvent;
    }

    /// <summary>
    /// Must mirror OnEnable, or the static events would go on calling a disabled fighter and hold
    /// on to her.
    /// </summary>
    protected override void OnDisable()
    {
        InputManager.onCombatInputEvent -= CombatInputEvent;
        InputManager.onInputEvent -= MovementInputEvent;
    }

    protected override void OnFrame()
    {
        if (onTechCDChangeSubscribed)
        {
            UpdateAllCD();
        }
        base.OnFrame();
    }

    public void ResetPlayer()
    {
        State = IDLE;
        animator.SetAnimatorTrigger("ForceIdle");
        TurnToDir(DIRECTION.Right);
        // Drops a Ready still pending, since Ready is called directly below and should not come a
        // second time later.
        CancelCall(nameof(Ready));
        UpdateAllCD();
        Ready();
    }

    public void SetPlayerControl(bool on) => ApplyControl(on);

    public override void UpdateAllCD()
    {
        base.UpdateAllCD();
        onTechCDChangeSubscribed = false;
    }

    public void Death()
    {
        // SubstractHealth sends "Death" again for blows on an empty pool, so repeats must end
        // here.
        if (isDead)
        {
            return;
        }
        Collapse();
        if (!TrySpendLife())
        {
            EnemyManager.PlayerHasDied();
            Run(ReStartLevel());
        }
    }

    /// <summary>
    /// Answers the "Respawn" message that RevivePlayer sends once the pools are full.
    /// </summary>
    public void Respawn()
    {
        if (PoolsIfAny is null)
        {
            return;
        }
        isDead = false;
        StopBlinking();
        animator.SetAnimatorBool("Death", false);
        doAttack(RespawnAttack, ATTACK, INPUTACTION.NONE);
    }

    protected override void OnGameOverShown() => Owner.Destroy();

    protected override void PublishCooldown(float percentage, float timeLeft, int i) =>
        onTechCDChange?.Invoke(percentage, timeLeft, i, Owner);

    private void MovementInputEvent(Vector2 inputVector)
    {
        if (playerControl)
        {
            FaceInput(inputVector);
        }
    }
}
