namespace Scuffle.Platform.Interface;

/// <summary>What a key and a joypad button mean to the interface.</summary>
public enum MenuCommand
{
    /// <summary>Enter; south.</summary>
    Confirm,

    /// <summary>Esc; east.</summary>
    Back,

    /// <summary>Esc; start.</summary>
    Pause,

    /// <summary>Enter, Space or Z; south or west.</summary>
    Advance,

    /// <summary>Q; the left shoulder.</summary>
    Previous,

    /// <summary>E; the right shoulder.</summary>
    Next,
}

internal static class MenuCommands
{
    public static readonly MenuCommand[] All = Enum.GetValues<MenuCommand>();

    private static readonly (Key[] Keys, PadButton[] Buttons)[] Bindings =
    [
        ([Key.Enter], [PadButton.South]),
        ([Key.Escape], [PadButton.East]),
        ([Key.Escape], [PadButton.Start]),
        ([Key.Enter, Key.Space, Key.Z], [PadButton.South, PadButton.West]),
        ([Key.Q], [PadButton.LeftShoulder]),
        ([Key.E], [PadButton.RightShoulder]),
    ];

    public static bool Pressed(this MenuCommand command) => Any(command, Keyboard.Pressed, Joypad.Pressed);

    public static bool Held(this MenuCommand command) => Any(command, Keyboard.Held, Joypad.Held);

    private static bool Any(MenuCommand command, Predicate<Key> key, Predicate<PadButton> button) =>
        Array.Exists(Bindings[(int)command].Keys, key) || Array.Exists(Bindings[(int)command].Buttons, button);
}
