/*
 * Builds a floor to stand subjects on: Squares makes it as one coloured mesh, and Build puts that
 * in a scene object together with fog.
 */
namespace Scuffle.Tools;

/// <summary>A neutral floor of one-metre squares that fades into the distance.</summary>
internal static class Studio
{
    private const int Reach = 24;

    public static SceneObject Build()
    {
        var studio = new SceneObject("Studio");
        studio.Add<Atmosphere>(air =>
        {
            // Fog and sky share one colour, so the distant floor merges into the background.
            air.fogColour = air.skyHorizon = air.skyTop = new Colour(0.2f, 0.2f, 0.27f);
            (air.fogStart, air.fogEnd, air.fogDensity) = (18, 40, 1);
        });
        studio.Add<MeshVisual>(floor => (floor.mesh, floor.Material) = (Squares(), Content.Load<Material>("baked")));
        return studio;
    }

    private static Mesh Squares()
    {
        List<Vector3> corners = [];
        List<Colour> colours = [];
        for (var x = -Reach; x < Reach; x++)
        {
            for (var z = -Reach; z < Reach; z++)
            {
                // Two triangles wound the same way, so that both face up.
                corners.AddRange(
                    [new(x, 0, z), new(x, 0, z + 1), new(x + 1, 0, z), new(x + 1, 0, z), new(x, 0, z + 1), new(x + 1, 0, z + 1)]);
                // One colour for each of the six corners keeps the lists in step. Odd sums are
                // darker, negative ones too, since -1 % 2 is -1 and not 0.
                colours.AddRange(Enumerable.Repeat(new Colour(0.23f, 0.23f, 0.3f) * ((x + z) % 2 == 0 ? 1 : 0.9f), 6));
            }
        }

        return new Mesh
        {
            Positions = [.. corners],
            Normals = [.. corners.Select(_ => Vector3.UnitY)],
            Colours = [.. colours],
            Triangles = [.. Enumerable.Range(0, corners.Count)],
        };
    }
}
