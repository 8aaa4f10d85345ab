/*
 * Each frame, Route first ends a press whose key came up, then looks for a new command, then steps
 * the focus. A single press is tracked in held: Hold starts it for the focused control or a
 * shortcut's object, and Release ends it. While it lasts, no other command is obeyed and the focus
 * does not step. Targets get the same down, up and click as from a pointer.
 */
namespace Scuffle.Platform.Interface;

/// <summary>
/// Works the interface by keyboard and joypad: shortcuts, going back, pressing the focused control and moving the focus.
/// </summary>
internal static class KeyRouter
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.11f;
    private const float StickThreshold = 0.6f;

    private static List<SceneObject> targets = [];
    private static (SceneObject Target, MenuCommand MenuCommand)? held;
    private static Vector2 direction;
    private static float nextStepAt;

    public static void Route()
    {
        Release();
        if (held is null && (Keyboard.AnyPressed || Joypad.AnyPressed))
        {
            Obey();
        }

        Steer();
        Focus.KeepValid();
    }

    private static PointerEvent On(SceneObject target)
    {
        var centre = Rect.Of(target).ScreenPosition;
        return new PointerEvent(PointerEvent.Keys, centre, centre);
    }

    private static void Release()
    {
        if (held is var (target, command) && !command.Held())
        {
            held = null;
            if (target.Exists())
            {
                Press.Up(target, On(target));
                // The up event may have covered or disabled the target, so its reach is tested
                // only now, and it gets the click only if a player could still press it.
                Press.Click(HitTest.Now.Reaches(target) ? target : null, On(target));
            }
        }
    }

    private static void Obey()
    {
        // While a field is edited, Back ends the editing and the other commands except Confirm are
        // ignored, so typing a Q sets off no shortcut.
        if (Focus.Current is InputField { IsEditing: true } field && !MenuCommand.Confirm.Pressed())
        {
            if (MenuCommand.Back.Pressed())
            {
                field.StopEditing();
            }
        }
        else if (MenuCommand.Confirm.Pressed() && Focus.Reveal() is { } focused)
        {
            Hold(focused.Owner, MenuCommand.Confirm);
        }
        else if (Array.Exists(MenuCommands.All, MenuCommands.Pressed) && !TryShortcuts() && MenuCommand.Back.Pressed())
        {
            // Only a modal answers for a point outside the screen.
            HitTest.Now.At(new Vector2(-1e5f))?.Get<Modal>()?.onBack.Raise();
        }
    }

    private static bool TryShortcuts()
    {
        var test = HitTest.Now;
        test.Collect(targets);
        // Collect lists from back to front, so going backwards gives the command to the frontmost
        // match that can be reached.
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Get<Shortcut>() is { Enabled: true } shortcut
                && Array.FindIndex(shortcut.commands, MenuCommands.Pressed) is >= 0 and var index
                && test.Reaches(targets[i]))
            {
                Focus.Reveal();
                Hold(targets[i], shortcut.commands[index]);
                return true;
            }
        }

        return false;
    }

    private static void Hold(SceneObject target, MenuCommand command)
    {
        held = (target, command);
        Press.Down(target, On(target));
    }

    private static void Steer()
    {
        var wanted = WantedDirection();
        // A key let go and struck again between two frames leaves the direction as it was, so the
        // keystroke itself counts as a fresh step.
        var fresh = wanted != direction || Keyboard.Pressed(KeyFor(wanted));
        direction = wanted;
        if (wanted != Vector2.Zero && held is null && (fresh || Clock.RealNow >= nextStepAt))
        {
            // A direction held from 0 s steps at once, at 0.4 s, and then every 0.11 s, as closely
            // as the frames allow.
            nextStepAt = Clock.RealNow + (fresh ? RepeatDelay : RepeatInterval);
            Focus.Step(wanted);
        }
    }

    private static Key KeyFor(Vector2 way) => way.X > 0 ? Key.Right : way.X < 0 ? Key.Left : way.Y > 0 ? Key.Up : Key.Down;

    private static Vector2 WantedDirection()
    {
        var push = Joypad.Stick + Joypad.Pad + new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        // A push of (0.5, 0.3) has a length of 0.58 and counts as rest; (0.6, 0.4) goes right, and
        // a tie such as (1, 1) goes up.
        return push.Length() < StickThreshold ? Vector2.Zero
            : Math.Abs(push.X) > Math.Abs(push.Y) ? new Vector2(Math.Sign(push.X), 0) : new Vector2(0, Math.Sign(push.Y));
    }

    private static int Axis(Key negative, Key positive) => (Keyboard.Held(positive) ? 1 : 0) - (Keyboard.Held(negative) ? 1 : 0);
}
