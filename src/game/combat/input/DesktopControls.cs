namespace Scuffle.Game.Combat;

/// <summary>
/// Feeds the hub from keyboard and joypad as the on-screen controls do. List it just before the hub on its object.
/// </summary>
public sealed class DesktopControls : Component
{
    private const float WalkLength = 0.8f * PlayerMovement.RunThreshold;
    private const float RunLength = 1.2f * PlayerMovement.RunThreshold;
    private const float FullTilt = 0.92f;

    public Key special1 = Key.A;
    public Key special2 = Key.S;
    public Key special3 = Key.D;
    public Key tech1 = Key.Q;
    public Key tech2 = Key.W;
    public Key throwAway = Key.E;
    public float throwAwayHoldTime = 0.5f;

    private InputManager hub = null!;
    private bool steering;
    private bool wasPaused;
    private float throwAwayHeld;

    /// <summary>How far the hold that throws the weapon away has come, from 0 to 1.</summary>
    public static float ThrowAwayProgress { get; private set; }

    protected override void OnCreate() => hub = Get<InputManager>()!;

    protected override void OnDisable() => LetGo();

    protected override void OnFrame()
    {
        // The press that closes a pause menu is not meant for the fighter either.
        var silent = GameSpeed.Paused || wasPaused;
        wasPaused = GameSpeed.Paused;
        if (silent)
        {
            LetGo();
            return;
        }
        Steer(ReadDirection());
        ReadButtons();
        HoldToThrowAway(Keyboard.Held(throwAway) || Joypad.Held(PadButton.LeftTrigger));
    }

    private Vector2 ReadDirection()
    {
        var digital = hub.KeyDirection + Joypad.Pad;
        var (direction, runs) = digital != Vector2.Zero
            ? (digital, Keyboard.Shift)
            : (Joypad.Stick, Joypad.Stick.Length() >= FullTilt);
        return direction.Normalized() * (runs ? RunLength : WalkLength);
    }

    /// <summary>Leaves the hub alone while no key is down, so that the on-screen stick still works.</summary>
    private void Steer(Vector2 direction)
    {
        if (steering || direction != Vector2.Zero)
        {
            hub.dir = direction;
            hub.screenTouch = steering = direction != Vector2.Zero;
        }
    }

    private void ReadButtons()
    {
        var specials = Joypad.Held(PadButton.RightTrigger);
        Press(INPUTACTION.PUNCH, hub.PunchKey, hub.JoypadPunch, padEnabled: !specials);
        Press(INPUTACTION.KICK, hub.KickKey, hub.JoypadKick, padEnabled: !specials);
        Press(INPUTACTION.JUMP, hub.JumpKey, hub.JoypadJump, padEnabled: true);
        Press(INPUTACTION.SPECIAL1, special1, hub.JoypadPunch, padEnabled: specials);
        Press(INPUTACTION.SPECIAL2, special2, hub.JoypadKick, padEnabled: specials);
        Press(INPUTACTION.SPECIAL3, special3, hub.JoypadDefend, padEnabled: specials);
        Press(INPUTACTION.TECH1, tech1, PadButton.LeftShoulder, padEnabled: true);
        Press(INPUTACTION.TECH2, tech2, PadButton.RightShoulder, padEnabled: true);
        InputManager.defendHeldOnDesktop = Keyboard.Held(hub.DefendKey) || (!specials && Joypad.Held(hub.JoypadDefend));
    }

    private void Press(INPUTACTION action, Key key, PadButton button, bool padEnabled)
    {
        if (Keyboard.Pressed(key) || (padEnabled && Joypad.Pressed(button)))
        {
            // The direction goes first, so that turning and striking in one frame strikes the new way.
            InputManager.InputEvent(hub.dir);
            InputManager.CombatInputEvent(action);
        }
    }

    private void HoldToThrowAway(bool held)
    {
        var fighter = held ? PlayerSpawnPoint.currentPlayer.Live()?.Get<PlayerCombat>() : null;
        throwAwayHeld = fighter?.GetCurrentWeapon() is null ? 0 : throwAwayHeld + Clock.Delta;
        ThrowAwayProgress = Math.Min(throwAwayHeld / throwAwayHoldTime, 1);
        if (ThrowAwayProgress >= 1)
        {
            fighter?.ForceDestroyWeapon(0);
        }
    }

    private void LetGo()
    {
        Steer(Vector2.Zero);
        HoldToThrowAway(false);
        InputManager.defendHeldOnDesktop = false;
    }
}
