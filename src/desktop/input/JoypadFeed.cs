/*
 * Merges up to four joypads into one stick and one set of buttons, then passes the whole state to
 * Joypad on each call. With none plugged in, it sends a centred stick and every listed button as
 * up, so unplugging a held joypad releases it.
 */
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Passes on whichever joypads are plugged in just now, as one.</summary>
internal static class JoypadFeed
{
    private const int MostJoypads = 4;

    private static readonly (PadButton Button, GamepadButton Native)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Select, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
    ];

    public static void Feed()
    {
        var stick = Vector2.Zero;
        // One bit for each PadButton, at its numeric value: a button numbered 3 sets 8. Values
        // must stay below 32, or two would share a bit.
        var held = 0;
        for (var pad = 0; pad < MostJoypads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                // Raylib counts downward tilt as positive, so Y is negated to make up positive.
                var tilt = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
                    -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
                // The joypad tilted furthest wins; on a tie the earlier one stays.
                stick = tilt.Length() > stick.Length() ? tilt : stick;
                foreach (var (button, native) in Buttons)
                {
                    held |= Raylib.IsGamepadButtonDown(pad, native) ? 1 << (int)button : 0;
                }
            }
        }

        Joypad.Tilt(stick);
        foreach (var (button, _) in Buttons)
        {
            Joypad.Set(button, (held & 1 << (int)button) != 0);
        }
    }
}
