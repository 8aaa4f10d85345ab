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
            for (var x = 4; x >= -60; x -= 4)
            {
                list.Begin(new Viewpoint(new Vector3(x, 3.6f, 10.5f), Maths.Euler(14, 180, 0), 32, 16 / 9f, 0.3f, 400));
                sceneries.ForEach(scenery => scenery.Describe(list));
                var triangles = list.Meshes.Sum(draw => draw.Mesh.Parts[draw.Part].IndexCount / 3);

                Assert.True(triangles <= MostTriangles, $"{name} shows {triangles} triangles at x = {x}");
                Assert.True(list.Meshes.Count <= MostDraws, $"{name} takes {list.Meshes.Count} draws at x = {x}");
            }
        }
    }

    private static Colour FloorAt(Scenery set, float x) => set.Meshes
        .SelectMany(part => part.Mesh.Positions.Zip(part.Mesh.Colours!))
        .MinBy(vertex => Vector3.Distance(vertex.First, new Vector3(x, 0, 0)))
        .Second;
}
