namespace Scuffle.Tests.Rendering;

/// <summary>Looks at the running scene as the game's camera would.</summary>
internal static class Sight
{
    public static DrawList Look(LayerMask? mask = null)
    {
        var list = new DrawList();
        list.Begin(new Viewpoint(new Vector3(0, 3.6f, 10.5f), Maths.Euler(14, 180, 0), 32, 16f / 9));
        list.Gather(DrawRoster.Visuals, mask ?? LayerMask.All);
        return list;
    }

    /// <summary>The middle of every sprite in sight.</summary>
    public static List<Vector3> Sprites()
    {
        var list = Look();
        var corners = Enum.GetValues<SpriteLayer>().SelectMany(layer => list.Sprites(layer).Vertices);
        return [.. corners.Chunk(6).Select(sprite => (sprite[0].Position + sprite[2].Position) / 2)];
    }
}
