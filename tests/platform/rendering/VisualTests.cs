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

        Assert.Equal([-2f, 2f], list.Meshes.Select(draw => draw.World.Translation.Z).Distinct());
    }

    [Fact]
    public void Blending_one_body_leaves_its_copies_and_the_shared_material_alone()
    {
        var (toon, hologram) = (Content.Load<Material>("toon"), Content.Load<Material>("hologram"));
        var body = Spawn("MeshVisual: { materials: toon }").Require<MeshVisual>();
        var own = body.Material;
        var twin = body.Copy();

        own.Blend(toon, hologram, 0.25f);

        Assert.Same(own, body.MaterialOf(0));
        Assert.Equal((0.25f, 0, 0), (own.hologram, twin.MaterialOf(0).hologram, toon.hologram));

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
        Assert.InRange(list.View.WorldToViewport(new Vector3(5, 0, 3)).Y, 0, 0.2f);
        Assert.InRange(list.View.WorldToViewport(new Vector3(5, 1.7f, 3)).Y, 0.6f, 1);
        Assert.Empty(World.Roots);
        Assert.Empty(DrawRoster.Visuals);
    }
}
