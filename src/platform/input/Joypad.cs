namespace Scuffle.Platform.Input;

/// <summary>Every plugged-in joypad as one, since there is one player. It is fed like the <see cref="Keyboard"/>.</summary>
public static class Joypad
{
    private const float DeadZone = 0.22f;

    private static Switches buttons;
    private static Vector2 tilt;

    /// <summary>The left stick: x to the right, y up, at most 1 long, and zero inside the dead zone.</summary>
    public static Vector2 Stick { get; private set; }

    /// <summary>The direction pad as -1, 0 or 1 on each axis.</summary>
    public static Vector2 Pad => new(Axis(PadButton.Left, PadButton.Right), Axis(PadButton.Down, PadButton.Up));

    public static bool AnyPressed => buttons.AnyPressed;

    public static bool Held(PadButton button) => buttons.Held((int)button);

    public static bool Pressed(PadButton button) => buttons.Pressed((int)button);

    public static void Set(PadButton button, bool isDown) => buttons.Set((int)button, isDown);

    public static void Push(PadButton button) => Set(button, true);

    public static void Lift(PadButton button) => Set(button, false);

    public static void Tap(PadButton button)
    {
        Push(button);
        Lift(button);
    }

    public static void Tilt(Vector2 stick) => tilt = stick;

    internal static void LiftAll()
    {
        buttons.LiftAll();
        tilt = Vector2.Zero;
    }

    internal static void Latch()
    {
        buttons.Latch();
        var length = tilt.Length();
        Stick = length < DeadZone ? Vector2.Zero : tilt / Math.Max(length, 1);
    }

    private static int Axis(PadButton negative, PadButton positive) => (Held(positive) ? 1 : 0) - (Held(negative) ? 1 : 0);
}
