namespace Scuffle.Platform.Input;

/// <summary>What applies to all input devices at once.</summary>
public static class Devices
{
    /// <summary>Whether a joypad was used more recently than the keyboard or the mouse.</summary>
    public static bool JoypadInUse { get; private set; }

    /// <summary>Lets go of every key, button and finger, as when the window loses the focus. Nothing is clicked.</summary>
    public static void ReleaseAll()
    {
        Keyboard.LiftAll();
        Joypad.LiftAll();
        Pointers.LiftAll();
    }

    /// <summary>Makes what was fed since the last frame the state of this one.</summary>
    internal static void Latch()
    {
        Keyboard.Latch();
        Joypad.Latch();
        Pointers.Latch();
        JoypadInUse = Joypad.AnyPressed || Joypad.Stick != Vector2.Zero
            || (JoypadInUse && !Keyboard.AnyPressed && Pointers.DownCount == 0);
    }
}
