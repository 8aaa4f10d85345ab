namespace Scuffle.Platform.Input;

/// <summary>The keyboard as this frame sees it. What the window, a bot or a test feeds in shows in the next frame.</summary>
public static class Keyboard
{
    private static Switches keys;
    private static string typedSinceLatch = "";

    /// <summary>The text typed or pasted since the last frame. A backspace arrives as '\b', repeating while it is held.</summary>
    public static string Typed { get; private set; } = "";

    public static bool AnyPressed => keys.AnyPressed;

    public static bool Shift => Held(Key.LeftShift) || Held(Key.RightShift);

    public static bool Held(Key key) => keys.Held((int)key);

    /// <summary>True in the one frame in which the key went down.</summary>
    public static bool Pressed(Key key) => keys.Pressed((int)key);

    /// <summary>For those who feed it: whether the key has been pushed and not lifted, whatever this frame saw.</summary>
    public static bool Pushed(Key key) => keys.Down((int)key);

    public static void Set(Key key, bool isDown) => keys.Set((int)key, isDown);

    public static void Push(Key key) => Set(key, true);

    public static void Lift(Key key) => Set(key, false);

    /// <summary>Holds the key for exactly one frame.</summary>
    public static void Tap(Key key)
    {
        Push(key);
        Lift(key);
    }

    public static void Type(string text) => typedSinceLatch += text;

    internal static void LiftAll() => keys.LiftAll();

    internal static void Latch()
    {
        keys.Latch();
        Typed = typedSinceLatch;
        typedSinceLatch = "";
    }
}
