namespace Scuffle.Tools;

/// <summary>The bot's only way to act: the player's keys. It presses no faster than a thumb can.</summary>
public sealed class Hands(int framesBetweenPresses)
{
    public const Key Punch = Key.Z;
    public const Key Kick = Key.X;
    public const Key Jump = Key.Space;

    private const float CloseEnough = 0.15f;

    private Vector2 direction;
    private bool runs;
    private bool guards;
    private bool throwsAway;
    private int nextPress;

    /// <summary>Whether it is trying to walk in this frame.</summary>
    public bool IsSteering => direction != Vector2.Zero;

    /// <summary>Holds the arrows that lead along a way on the floor, for this frame.</summary>
    public void Steer(Vector2 way, bool run = false) => (direction, runs) = (new Vector2(Lean(way.X), Lean(way.Y)), run);

    public void Guard() => guards = true;

    public void LetGoOfWeapon() => throwsAway = true;

    /// <summary>False when the last press was too recent.</summary>
    public bool Press(Key key)
    {
        if (Clock.Frame < nextPress)
        {
            return false;
        }

        nextPress = Clock.Frame + framesBetweenPresses;
        Keyboard.Tap(key);
        return true;
    }

    /// <summary>Forgets the last frame's intentions.</summary>
    public void Relax() => (direction, runs, guards, throwsAway) = (Vector2.Zero, false, false, false);

    /// <summary>
    /// Puts the keys where this frame's intentions want them. Screen right is world -x, and up leads away, to -z.
    /// </summary>
    public void Apply()
    {
        Hold(Key.Right, direction.X < 0f);
        Hold(Key.Left, direction.X > 0f);
        Hold(Key.Up, direction.Y < 0f);
        Hold(Key.Down, direction.Y > 0f);
        Hold(Key.LeftShift, runs);
        Hold(Key.C, guards);
        Hold(Key.E, throwsAway);
    }

    private static float Lean(float distance) => MathF.Abs(distance) < CloseEnough ? 0f : MathF.Sign(distance);

    private static void Hold(Key key, bool down)
    {
        if (Keyboard.Pushed(key) != down)
        {
            Keyboard.Set(key, down);
        }
    }
}
