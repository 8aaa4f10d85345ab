/*
 * Turns the window's key queue into pushes, then lifts keys no longer down, then passes on typed
 * characters. Pushing before lifting lets a tap that ended before the poll still arrive as a push
 * and a lift in one call.
 */
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Passes on keys, typed characters and the clipboard.</summary>
internal static class KeyboardFeed
{
    /// <summary>
    /// Skips the enum's lowest value. Every other key but the digits needs a namesake in
    /// KeyboardKey, or building this table throws.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().Skip(1).ToDictionary(Native);

    public static void Feed()
    {
        // The queue has every press, also one that was over before this poll.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            Push((KeyboardKey)pressed);
        }

        foreach (var (native, key) in Keys)
        {
            // Both Enter keys feed one Key, so it is lifted only when neither is down.
            if (!Raylib.IsKeyDown(native) && !(key == Key.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter)))
            {
                Keyboard.Lift(key);
            }
        }

        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            Keyboard.Type("\b");
        }

        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            Keyboard.Type(char.ConvertFromUtf32(typed));
        }
    }

    private static void Push(KeyboardKey native)
    {
        var key = native == KeyboardKey.KpEnter ? Key.Enter : Keys.GetValueOrDefault(native);
        // Control is asked of Keyboard, which has already been told of presses earlier in the
        // queue.
        var pastes = key == Key.V
            && (Keyboard.Pushed(Key.LeftControl) || Keyboard.Pushed(Key.RightControl) || Raylib.IsKeyDown(KeyboardKey.LeftSuper));
        Keyboard.Type(pastes ? Raylib.GetClipboardText_() : key == Key.Backspace ? "\b" : "");
        if (key != Key.None)
        {
            Keyboard.Push(key);
        }
    }

    /// <summary>
    /// Digits are matched by distance from zero: Digit7 gives KeyboardKey.Zero + 7.
    /// </summary>
    private static KeyboardKey Native(Key key) =>
        key is >= Key.Digit0 and <= Key.Digit9 ? KeyboardKey.Zero + (key - Key.Digit0) : Enum.Parse<KeyboardKey>(key.ToString());
}
