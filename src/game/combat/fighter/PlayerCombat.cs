/*
 * Ties her combat to the component's life cycle and decides who holds control over her. Enabling
 * subscribes her handlers to both input sources; disabling removes them, settles an unfinished
 * fall and stops the running routines. Each frame serves cooldowns, rage and the burst buff, and
 * the late frame moves the weapon to match her state. Control is taken either through the public
 * SetPlayerControl or through SetPlayerControlPrivate, and playerControlOffPrivateFlag records
 * that the private one holds it.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

/// <summary>Red's combat: turns input into chains, specials, rage and weapon attacks, and takes the blows aimed at her.</summary>
public sealed partial class PlayerCombat : FighterCombat
{
    /// <summary>Shown over her when a boss's next attack has to be jumped.</summary>
    public SpecialParticleFX? jumpWarningFX;

    public bool regularAttacksLocked;
    public bool techAttacksLocked;
    public bool specialAttacksLocked;
    public bool canOnlyUseSpecial3;

    private bool playerControlOffPrivateFlag;
    private Routine? jumpWarningCR;

    public PlayerCombat()
    {
        AttackStates.Add(USEWEAPON);
        HitableStates.AddRange([ATTACK, ATTACKMOVING]);
    }

    public bool jumpWarning { get; private set; }

    protected override void OnEnable()
    {
        InputManager.onCombatInputEvent += CombatInputEvent;
        InputManager.onInputEvent += MovementInputEvent;
        InputManagerForTrailer.onCombatInputEvent += CombatInputEvent;
        InputManagerForTrailer.onInputEvent += MovementInputEvent;
        // The rage and burst flags can still be set when she comes back on, so their effects are
        // started again to match.
        if (enraged)
        {
            PlayRageAura();
        }
        if (burstBuffed)
        {
            burstBuffFX.PlayAll();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ScoreManager.currentPCombat = this;
        UpdateComboAttackIds(ref ComboSequenceList);
    }

    protected override void OnDisable()
    {
        InputManager.onCombatInputEvent -= CombatInputEvent;
        InputManager.onInputEvent -= MovementInputEvent;
        InputManagerForTrailer.onCombatInputEvent -= CombatInputEvent;
        InputManagerForTrailer.onInputEvent -= MovementInputEvent;
        // Must come before StopKnownRoutines, which clears the respawnInvulnerable flag that this
        // call reads.
        SettleFallAndBlink();
        StopKnownRoutines();
    }

    protected override void OnFrame()
    {
        if (onTechCDChangeSubscribed)
        {
            UpdateAllCD();
        }
        base.OnFrame();
        DrainRage();
        if (burstBuffed && Clock.Now >= burstBuffedEnd)
        {
            BurstBuff(false);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        // Going from IDLE to JUMPING with the weapon in hand makes the two sides differ, so it is
        // sheathed; a return to a listed state draws it again.
        if (currentWeapon is not null && HoldingWeaponStates.Contains(State) != weaponOnHand)
        {
            SetWeaponState(!weaponOnHand);
        }
    }

    public PlayerResourceSystem GetPlayerResourceSystem() => resourceSystem;

    public PlayerMovement GetPlayerMovement() => pm!;

    /// <summary>Back to a plain idle, as at a spawn point.</summary>
    public void ResetPlayer()
    {
        // The jump ends first, or its routine would go on and set LAND over the idle state.
        pm?.CancelJump();
        State = IDLE;
        animator.SetAnimatorTrigger("ForceIdle");
        TurnToDir(currentDirection);
        // Drops a delayed Ready that is still waiting, because Ready is called directly below and
        // must not run a second time later.
        CancelCall(nameof(Ready));
        UpdateAllCD();
        Ready();
    }

    /// <summary>Control taken away here stays away, whatever heal or fall ends meanwhile.</summary>
    public void SetPlayerControl(bool on)
    {
        // Cleared even when control does not change: if a fall took control (flag up) and this
        // call takes it too, the end of the fall finds the flag down and gives nothing back.
        playerControlOffPrivateFlag = false;
        if (on != playerControl)
        {
            ApplyControl(on);
        }
    }

    public void LockAllCombatInputEvents(bool on) => regularAttacksLocked = techAttacksLocked = specialAttacksLocked = on;

    public void LockRegularAttacks(bool on) => regularAttacksLocked = on;

    public void LockTechAttacks(bool on) => techAttacksLocked = on;

    public void LockSpecialAttacks(bool on) => specialAttacksLocked = on;

    /// <summary>Warns at once; <paramref name="delay"/> has no effect.</summary>
    public void JumpWarning(float delay, float duration)
    {
        // Otherwise the timer of the earlier warning would run out and end the new one early.
        Stop(jumpWarningCR);
        jumpWarningCR = Run(WarnFor(duration));
    }

    public void StopJumpWarning()
    {
        if (jumpWarning)
        {
            Stop(jumpWarningCR);
            jumpWarningFX.Live()?.StopEffect();
            jumpWarning = false;
        }
    }

    private IEnumerable<Wait> WarnFor(float duration)
    {
        jumpWarning = true;
        jumpWarningFX.Live()?.PlayEffect();
        yield return Wait.Seconds(duration);
        StopJumpWarning();
    }

    private void MovementInputEvent(Vector2 inputVector)
    {
        if (!playerControl || pm is { lockedMovement: true })
        {
            return;
        }
        FaceInput(inputVector);
    }

    /// <summary>Gives back only the control that it took itself.</summary>
    private void SetPlayerControlPrivate(bool on)
    {
        // When control is already off, taking it changes nothing, the flag included, so a later
        // give-back works only if this method was the one that took it.
        if (on ? !playerControl && playerControlOffPrivateFlag : playerControl)
        {
            playerControlOffPrivateFlag = !on;
            ApplyControl(on);
        }
    }

    /// <summary>Routines end without clean-up when she goes off or dies, so whatever they hold is let go here.</summary>
    private void StopKnownRoutines()
    {
        if (regenStarting)
        {
            StopRegenFX();
        }
        StopJumpWarning();
        FinishWeaponBreakNow();
        StopRageRoutines();
        respawnInvulnerable = false;
    }

    private void SettleFallAndBlink()
    {
        if (!animator.Exists())
        {
            return;
        }
        StopBlinking();
        if (respawnInvulnerable)
        {
            // The respawn protection ends here, but she stays invulnerable while control is off.
            invulnerable = !playerControl;
        }
        // The "or" joins only the two states, so a dead fighter is left out for both. Going off in
        // the middle of a fall would otherwise leave her in that state with no routine to raise
        // her.
        if (!isDead && State is KNOCKDOWN or STANDUP)
        {
            resourceSystem.SetStability(resourceSystem.MaxStability);
            ResetPlayer();
        }
    }
}
