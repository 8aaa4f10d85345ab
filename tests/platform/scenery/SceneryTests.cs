/*
 * Builds scenery from short part lists and inspects the resulting meshes: the light baked into
 * vertex colours, the faces left out because they are hidden, and the triangles and draws each set
 * prefab costs. The small cases spawn a Scenery and look near one point, through FloorAt for a
 * colour or HasFaceAt for a face. The budget test instead has the sets describe themselves to a
 * draw list from a row of camera positions.
 */
using System.Globalization;

namespace Scuffle.Tests.Rendering;

public sealed class SceneryTests : GameTest
{
    [Fact]
    public void Lamps_and_the_shade_of_props_are_baked_into_the_floor()
    {
        var set = Spawn("""
            Scenery:
              parts:
                - slab 24,6 paint=concrete
                - light 4 at=-6,1,0 paint=#00ff00
                - box 2,0.2,2 at=6,0.5,0
            """).Get<Scenery>()!;

        // The lamp hangs over x = -6 and the raised box over x = 6; x = 0 is clear of both and
        // serves as the yardstick.
        Colour lit = FloorAt(set, -6), open = FloorAt(set, 0), shaded = FloorAt(set, 6);

        Assert.True(lit.G > open.G * 2 && lit.G > lit.R * 1.5f, $"{lit} beside {open}");
        Assert.True(shaded.G < open.G * 0.6f, $"{shaded} beside {open}");
    }

    [Fact]
    public void Every_set_builds_and_keeps_to_its_budget_wherever_the_camera_stands()
    {
        const int MostTriangles = 45_000, MostDraws = 110;
        var list = new DrawList();
        foreach (var name in Content.PrefabNames.Where(name => name.StartsWith("sets/", StringComparison.Ordinal)).ToList())
        {
            var sceneries = Content.Prefab(name).Copy().GetAllInChildren<Scenery>().ToList();
            // Seventeen views, from x = 4 down to x = -60 in steps of 4, and the budget must hold
            // at each one.
            for (var x = 4; x >= -60; x -= 4)
            {
                list.Begin(new Viewpoint(new Vector3(x, 3.6f, 10.5f), Maths.Euler(14, 180, 0), 32, 16 / 9f, 0.3f, 400));
                sceneries.ForEach(scenery => scenery.Describe(list));
                // Three indices make a triangle, and a mesh part drawn twice counts twice because
                // the sum runs over draws.
                var triangles = list.Meshes.Sum(draw => draw.Mesh.Parts[draw.Part].IndexCount / 3);

                Assert.True(triangles <= MostTriangles, $"{name} shows {triangles} triangles at x = {x}");
                Assert.True(list.Meshes.Count <= MostDraws, $"{name} takes {list.Meshes.Count} draws at x = {x}");
            }
        }
    }

    [Theory]
    [InlineData("the floor beneath a box", "box 2,1,2", 0, 0, 0, false)]
    [InlineData("the floor beside it", "box 2,1,2", 2.6f, 0, 0, true)]
    [InlineData("the floor beneath a box that light passes through", "box 2,1,2 opacity=0.5", 0, 0, 0, true)]
    [InlineData("glowing floor beneath a box, which wet ground mirrors", "box 2,1,2|slab 8,8 at=0,0.001,0 glow=0.5", 0, 0.001f, 0, true)]
    [InlineData("the floor beneath a lawn laid on it", "slab 4,4 at=0,0.012,0", 0, 0, 0, false)]
    [InlineData("the floor beneath a sheet raised high enough to see under", "slab 4,4 at=0,0.1,0", 0, 0, 0, true)]
    public void Faces_that_an_opaque_piece_hides_from_every_camera_are_left_out(
        string what, string parts, float x, float y, float z, bool shown)
    {
        // Each piece between bars becomes its own YAML list entry after the stone slab, so one bar
        // gives a set of three parts.
        var set = Spawn($"Scenery:\n  parts:\n    - slab 8,8 paint=stone\n{string.Concat(parts.Split('|').Select(part => $"    - {part}\n"))}")
            .Get<Scenery>()!;

        Assert.True(shown == HasFaceAt(set, new Vector3(x, y, z), Vector3.UnitY), what);
    }

    [Theory]
    [InlineData("a wall behind a poster pressed on it", -4.99f, false)]
    [InlineData("a wall behind a sign that stands out from it", -4.6f, true)]
    public void A_wall_is_left_out_only_where_a_screen_hides_it_from_every_camera(string what, float screen, bool shown)
    {
        // The invariant culture keeps -4.99 from being written with a decimal comma, which would
        // split it into two coordinates.
        var set = Spawn(string.Create(CultureInfo.InvariantCulture, $"""
            Scenery:
              parts:
                - panel 8,4 at=0,0,-5 paint=brick
                - panel 2,2 at=0,1,{screen} paint=cyan
            """)).Get<Scenery>()!;

        Assert.True(shown == HasFaceAt(set, new Vector3(0, 2, -5), Vector3.UnitZ), what);
    }

    /// <summary>Whether the set keeps a face that lies on a plane and within a short way of a place on it.</summary>
    private static bool HasFaceAt(Scenery set, Vector3 place, Vector3 facing) => set.Meshes.Any(part =>
    {
        var (at, corners) = (part.Mesh.Positions, part.Mesh.Triangles);
        return Enumerable.Range(0, corners.Length / 3).Any(face =>
        {
            var (a, b, c) = (at[corners[face * 3]], at[corners[face * 3 + 1]], at[corners[face * 3 + 2]]);
            var middle = (a + b + c) / 3;
            // The normal must lie within about 8 degrees of the wanted direction, and the plane
            // less than 0.001 away, which tells the floor from a lawn 0.012 above it. The
            // triangle's middle must be within 0.5 of the place, so a big triangle that merely
            // covers it does not count.
            return Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), facing) > 0.99f
                && MathF.Abs(Vector3.Dot(middle - place, facing)) < 1e-3f && Vector3.Distance(middle, place) < 0.5f;
        });
    });

    /// <summary>
    /// Takes the baked colour of the vertex nearest to (x, 0, 0), without blending; the meshes must
    /// carry colours, since Zip throws on null.
    /// </summary>
    private static Colour FloorAt(Scenery set, float x) => set.Meshes
        .SelectMany(part => part.Mesh.Positions.Zip(part.Mesh.Colours!))
        .MinBy(vertex => Vector3.Distance(vertex.First, new Vector3(x, 0, 0)))
        .Second;
}
