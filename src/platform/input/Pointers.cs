namespace Scuffle.Platform.Input;

public enum PointerAction { Move, Down, Up, Cancel, Scroll }

/// <summary>
/// One thing a pointer did. <paramref name="Notches"/> is the turn of the wheel, positive away from the player.
/// </summary>
public readonly record struct PointerChange(int Id, PointerAction Action, Vector2 Position, float Notches = 0);

/// <summary>Fingers, with the mouse as one of them. Positions are pixels from the lower left corner of the screen.</summary>
public static class Pointers
{
    public const int Mouse = 0;

    private static List<PointerChange> fed = [];
    private static List<PointerChange> latched = [];
    private static List<int> down = [];

    /// <summary>What happened since the last frame, in order.</summary>
    public static IReadOnlyList<PointerChange> Changes => latched;

    /// <summary>How many fingers touch the screen.</summary>
    public static int DownCount => down.Count;

    /// <summary>Where the mouse last was.</summary>
    public static Vector2 Position { get; private set; }

    public static void Move(Vector2 position, int id = Mouse) => fed.Add(new(id, PointerAction.Move, position));

    public static void Push(Vector2 position, int id = Mouse) => fed.Add(new(id, PointerAction.Down, position));

    public static void Lift(Vector2 position, int id = Mouse) => fed.Add(new(id, PointerAction.Up, position));

    public static void Scroll(Vector2 position, float notches) => fed.Add(new(Mouse, PointerAction.Scroll, position, notches));

    public static void Click(Vector2 position, int id = Mouse)
    {
        Push(position, id);
        Lift(position, id);
    }

    internal static void LiftAll()
    {
        foreach (var id in down.Union(fed.Select(change => change.Id)).ToList())
        {
            fed.Add(new(id, PointerAction.Cancel, Position));
        }
    }

    internal static void Latch()
    {
        (fed, latched) = (latched, fed);
        fed.Clear();
        foreach (var change in latched)
        {
            if (change.Id == Mouse)
            {
                Position = change.Position;
            }

            if (change.Action == PointerAction.Down && !down.Contains(change.Id))
            {
                down.Add(change.Id);
            }
            else if (change.Action is PointerAction.Up or PointerAction.Cancel)
            {
                down.Remove(change.Id);
            }
        }
    }
}
