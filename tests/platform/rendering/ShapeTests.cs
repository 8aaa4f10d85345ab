/*
 * Checks the one-line shape language, from formulas and parameters to the meshes, motions and
 * error messages it yields. Model wraps lines in a YAML list and reads it as a Shape, whose Meshes
 * the tests measure by volume, area or bounds. Corners turns a mesh into triangles for those sums.
 */
namespace Scuffle.Tests.Rendering;

public sealed class ShapeTests : GameTest
{
    /// <summary>
    /// A negative scale turns triangles inside out unless their order is reversed too. With five
    /// repeats i runs from 0 to 4, so i%2 keeps two boxes. The prisms trace one L of area 3 in
    /// opposite directions, and the second is moved, which leaves the volume of a closed solid
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("box 1,2,3", 6)]
    [InlineData("box 1,2,3 bevel=0.01 turn=20,30,40 scale=-1,1,1", 6)]
    [InlineData("box 1,1,1 at=2,0,0 mirror=xz", 4)]
    [InlineData("box 1,1,1 repeat=5 step=2,0,0 when=i%2", 2)]
    [InlineData("cylinder 1,2 sides=200", 6.283f)]
    [InlineData("ball 1,2,1 sides=100", 8.378f)]
    [InlineData("tube 0,0,0 0,0,2 radius=1 sides=200", 6.283f)]
    [InlineData("prism 0,0 2,0 2,1 1,1 1,2 0,2 depth=2", 6)]
    [InlineData("prism 0,2 1,2 1,1 2,1 2,0 0,0 depth=2 at=3,4,5", 6)]
    public void A_solid_is_closed_and_faces_outwards(string line, float volume)
    {
        var mesh = Model(line).Meshes()[0].Mesh;

        // The signed volumes of the triangles add up to the solid's only if none is missing or turned inside out.
        var enclosed = Corners(mesh).Sum(corner => Vector3.Dot(corner[0], Vector3.Cross(corner[1], corner[2])) / 6);

        Assert.Equal(volume, enclosed, 0.02f);
    }

    [Theory]
    [InlineData("bricks 3,1.5 tile=1.1,0.8 gap=0.04", 0.4f)]
    [InlineData("bricks 3,1.5 tile=1.1,0.8 gap=0.04 stagger=0.3", 0.4f)]
    [InlineData("bricks 3,1.5 tile=0.5,0.25 gap=0.04", 1)]
    [InlineData("bricks 3,1.5 tile=0.5,0.25 gap=0.04 fill=0.6", 1)]
    [InlineData("bricks 3,1.5 tile=0.5,0.08 gap=0.04", 1)]
    public void Tiles_leave_no_hole_and_their_backing_is_drawn_no_wider_than_needed(string line, float mostBacking)
    {
        var faces = Corners(Model(line).Meshes()[0].Mesh).ToArray();

        // Seen straight on, every point is covered by a tile or the backing.
        for (var y = 0.005f; y < 1.5f; y += 0.01f)
        {
            for (var x = -1.495f; x < 1.5f; x += 0.01f)
            {
                Assert.True(faces.Any(face => Holds(face, new Vector2(x, y))), $"{x}, {y}");
            }
        }

        // The backing lies behind the tiles, at negative z. Its limit is a share of the 3 by 1.5
        // panel: 0.4 allows 1.8.
        var backing = faces.Where(face => face[0].Z < -0.001f).Sum(Area);
        Assert.InRange(backing, 0, 3 * 1.5f * mostBacking + 0.001f);
    }

    /// <summary>
    /// The formula is used as a panel's height and read back from the bounds. A comparison counts
    /// as 1, sin takes degrees, and ~ binds loosest: 2+1~3 is a range from 3 to 3, where 2+(1~3)
    /// could reach 5.
    /// </summary>
    [Theory]
    [InlineData("1+2*3", 7)]
    [InlineData("10-4-3", 3)]
    [InlineData("-(1-4)*2", 6)]
    [InlineData("7%4+(2>1)", 4)]
    [InlineData("sin(30)*abs(-8)", 4)]
    [InlineData("2+1~3", 3)]
    public void A_formula_follows_the_usual_order_of_operations(string formula, float value) =>
        Assert.Equal(value, Model($"panel 1,{formula}").Meshes()[0].Mesh.Bounds.Size.Y, 0.001f);

    [Theory]
    [InlineData("crate", 0.9f)]
    [InlineData("crate 2", 2)]
    [InlineData("crate size=3 scale=2", 6)]
    public void A_called_shape_takes_its_parameters_in_order_or_by_name(string line, float height) =>
        Assert.Equal(height, Model(line).Meshes()[0].Mesh.Bounds.Size.Y, 0.001f);

    [Fact]
    public void Variation_depends_on_the_seed_and_not_on_other_lines()
    {
        const string Varied = "box 1~5,1~5,1~5";
        var first = Model(Varied).Meshes(seed: 1)[0].Mesh.Bounds;

        // The light before the box has a varying value too, but must not shift the box's. It adds
        // no mesh, so the box is still the first.
        Assert.Equal(first, Model("light 1~2", Varied).Meshes(seed: 1)[0].Mesh.Bounds);
        Assert.NotEqual(first, Model(Varied).Meshes(seed: 2)[0].Mesh.Bounds);
    }

    [Theory]
    [InlineData("")]
    [InlineData("scale=-1,1,1")]
    public void Lettering_reads_left_to_right_from_the_camera_even_when_mirrored(string mirroring)
    {
        var mesh = Model($"text \"L\" size=1 {mirroring}").Meshes()[0].Mesh;

        // The top of an L is on its left, and screen left is +x.
        Assert.True(mesh.Positions.MaxBy(position => position.Y).X > 0);
    }

    [Fact]
    public void A_moving_part_turns_about_its_own_origin()
    {
        // The moving part comes after the still one, hence index 1. One second of a period of 4 is
        // a quarter turn.
        var motion = Model("box 1 at=5,0,0 whirl=360 period=4 phase=0").Meshes()[1].Motion!;

        var moved = Vector3.Transform(new Vector3(5, 0, 1), motion.At(seconds: 1));

        // The point lies 1 along z from the part's origin at x = 5, and the turn takes that to 1
        // along x. Turning about the shape's origin would give (1, 0, -5).
        Assert.True(Vector3.Distance(new Vector3(6, 0, 0), moved) < 0.001f, $"{moved}");
    }

    [Theory]
    [InlineData("cilinder 1", "the nearest is 'cylinder'")]
    [InlineData("box 1 bevle=0.1", "the nearest is 'bevel'")]
    [InlineData("box 1 paint=magneta", "the nearest is 'magenta'")]
    [InlineData("box 1 at=i,0,0", "'i'")]
    [InlineData("box 1 2 3", "commas")]
    [InlineData("crate sise=2", "the nearest is 'size'")]
    [InlineData("text \"A@\"", "alphabet")]
    [InlineData("box (1+2", "ends too soon")]
    [InlineData("box 1 paint=#12345", "six digits")]
    public void A_mistake_is_reported_at_its_line(string line, string complaint)
    {
        var problems = new Problems();

        // Attempt also catches a mistake that throws while the shape is being read, so either way
        // it ends up in problems.
        problems.Attempt(default, () => Model("box 1", line).Check(problems));

        var problem = Assert.Single(problems.Found);
        Assert.StartsWith("test:3", problem);
        Assert.Contains(complaint, problem);
    }

    private static Shape Model(params string[] lines) =>
        Yaml.Parse($"parts:\n- {string.Join("\n- ", lines)}", "test").As<Shape>();

    private static float Area(Vector3[] face) => Vector3.Cross(face[1] - face[0], face[2] - face[0]).Length() / 2;

    /// <summary>
    /// Tells whether the triangle covers the point when seen along z. Either winding will do, and
    /// edges count as inside, so neighbours leave no gap between them. For a face seen edge-on the
    /// three products add up to zero, so it holds only points in line with it.
    /// </summary>
    private static bool Holds(Vector3[] face, Vector2 point)
    {
        var (a, b, c) = (face[0].AsVector2(), face[1].AsVector2(), face[2].AsVector2());
        var (ab, bc, ca) = (Vector2.Cross(b - a, point - a), Vector2.Cross(c - b, point - b), Vector2.Cross(a - c, point - c));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    private static IEnumerable<Vector3[]> Corners(Mesh mesh) => mesh.Triangles.Select(index => mesh.Positions[index]).Chunk(3);
}
