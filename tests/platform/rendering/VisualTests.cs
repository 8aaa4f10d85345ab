/*
 * Checks what visuals add to a draw list: which are listed, in what layer and order, and with what
 * size. Most tests spawn a visual and read the list that Sight gathers from the running scene. The
 * staged shot instead fills a list of its own, and the material and light tests question the
 * component directly.
 */
namespace Scuffle.Tests.Rendering;

public sealed class VisualTests : GameTest
{
    [Fact]
    public void A_view_lists_what_is_on_in_its_layers_and_in_sight_from_far_to_near()
    {
        Scene("""
            /Near: { at: [0, 0, 2], ShapeVisual: { shape: crate } }
            /Far: { at: [0, 0, -2], scale: [-1, 1, 1], ShapeVisual: { shape: crate } }
            /Aside: { at: [40, 0, 0], ShapeVisual: { shape: crate } }
            /Masked: { layer: UI, ShapeVisual: { shape: crate } }
            /Off: { ShapeVisual: { shape: crate, enabled: false } }
            """);

        var list = Sight.Look(~LayerMask.Of("UI"));

        // The camera is on the positive z side, so -2 is the farther. A shape may be drawn as
        // several meshes, and Distinct folds them while keeping their order.
        Assert.Equal([-2f, 2f], list.Meshes.Select(draw => draw.World.Translation.Z).Distinct());
    }

    /// <summary>
    /// Width is measured along x, and null leaves it unchecked. The line has three points and so
    /// two quads, 4 wide from end to end. The text has two digits, and the space between them adds
    /// no quad.
    /// </summary>
    [Theory]
    [InlineData("SpriteVisual: { size: [2, 1] }", SpriteLayer.Air, 1, 2f)]
    [InlineData("SpriteVisual: { size: 3, facing: Floor }", SpriteLayer.Floor, 1, 3f)]
    [InlineData("SpriteVisual: { onTop: true }", SpriteLayer.Top, 1, 1f)]
    [InlineData("LineVisual: { points: [[-4, 1, 0], [-2, 1, 0], [0, 1, 0]], glow: 0 }", SpriteLayer.Air, 2, 4f)]
    [InlineData("Light: { halo: 0.5 }", SpriteLayer.Air, 1, 1f)]
    [InlineData("Light: { pool: 1, range: 5 }", SpriteLayer.Floor, 1, 6f)]
    [InlineData("turn: [90, 0, 0], LightBeam: { angle: 90, startRadius: 0 }", SpriteLayer.Floor, 1, 3.2f)]
    [InlineData("WorldText: { text: 8 8, size: 1, ink: 0 }", SpriteLayer.Top, 2, null)]
    public void A_flat_visual_is_drawn_in_its_layer_and_centred_on_its_object(
        string visual, SpriteLayer layer, int quads, float? width)
    {
        Spawn($"{{ at: [-2, 1, 0], {visual} }}");

        var xs = Sight.Look().Sprites(layer).Vertices.Select(corner => corner.Position.X).ToList();

        // Each quad is drawn as two triangles, which takes six vertices.
        Assert.Equal(quads * 6, xs.Count);
        Assert.Equal(-2, (xs.Min() + xs.Max()) / 2, 0.1f);
        if (width is { } expected)
        {
            Assert.Equal(expected, xs.Max() - xs.Min(), 0.05f);
        }
    }

    [Fact]
    public void A_trail_lies_along_the_path_just_taken_and_dies_away_behind_a_still_object()
    {
        var hand = Spawn("{ at: [0, 1, 0], TrailVisual: { seconds: 0.5 } }");
        for (var step = 0; step < 3; step++)
        {
            Sight.Look();
            hand.Position -= Vector3.UnitX;
            Frames();
        }

        // The hand steps 1 along negative x three times, and each step leaves one sprite whose
        // middle is halfway along it, oldest first.
        Assert.Equal([-0.5f, -1.5f, -2.5f], Sight.Sprites().Select(middle => MathF.Round(middle.X, 1)));
        Play(0.5f);
        Assert.Empty(Sight.Sprites());
    }

    [Fact]
    public void A_light_weakens_with_distance_and_a_flash_dies_away()
    {
        var flash = Spawn("Light: { colour: ff0000, range: 4, fadeSeconds: 1 }").Require<Light>();

        // Read before any time passes, so the flash is at full strength. At half its range a
        // quarter of the light is left, and beyond the range none.
        Assert.Equal((new Vector3(0.25f, 0, 0), Vector3.Zero), (flash.At(new(2, 0, 0)), flash.At(new(5, 0, 0))));
        Play(0.5f);
        // Half of the fade time leaves half the light, measured at the source so that distance
        // takes nothing away.
        Assert.Equal(0.5f, flash.At(Vector3.Zero).X, 0.001f);
    }

    [Fact]
    public void Blending_one_body_leaves_its_copies_and_the_shared_material_alone()
    {
        var (toon, hologram) = (Content.Load<Material>("toon"), Content.Load<Material>("hologram"));
        var body = Spawn("MeshVisual: { materials: toon }").Require<MeshVisual>();
        // Reading Material gives the body one of its own. The twin is copied before the blend, so
        // it must not change with it.
        var own = body.Material;
        var twin = body.Copy();

        own.Blend(toon, hologram, 0.25f);

        Assert.Same(own, body.MaterialOf(0));
        Assert.Equal((0.25f, 0, 0), (own.hologram, twin.MaterialOf(0).hologram, toon.hologram));

        // Copying the plain material back must also undo the see-through state that the blend
        // brought.
        own.CopyFrom(toon);
        Assert.False(own.IsSeeThrough);
    }

    [Fact]
    public void A_staged_shot_frames_its_whole_subject_and_leaves_the_scene_untouched()
    {
        var shot = Yaml.Parse("{ subject: { extends: models/brute, at: [5, 0, 3] }, pose: guard, size: [200, 300] }",
            "test").As<StagedShot>();
        var list = new DrawList();

        shot.Describe(list);

        Assert.NotEmpty(list.Meshes);
        // The feet must fall in the lowest fifth of the picture and a point 1.7 above them in the
        // upper part, although the subject stands away from the origin.
        Assert.InRange(list.View.WorldToViewport(new Vector3(5, 0, 3)).Y, 0, 0.2f);
        Assert.InRange(list.View.WorldToViewport(new Vector3(5, 1.7f, 3)).Y, 0.6f, 1);
        // The subject is set up only for the shot, so neither the world nor the list of visuals
        // may still hold it.
        Assert.Empty(World.Roots);
        Assert.Empty(DrawRoster.Visuals);
    }
}
