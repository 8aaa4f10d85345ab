/*
 * Checks dressed figures as finished meshes: their soundness, how garments cover or hide one
 * another, mesh sharing and the reporting of garment mistakes. Dressed spawns an outfit from a
 * scrap of YAML, and the tests read its Mesh. To tell one garment's vertices from the rest, a test
 * paints it ff00ff and picks them out with MarkedPoints. Where outfits affect each other,
 * Outfit.FitTogether must run first and Mesh be read again afterwards.
 */
namespace Scuffle.Tests.Figures;

public sealed class OutfitTests : GameTest
{
    private static readonly Colour Marked = new(1, 0, 1);

    [Fact]
    public void Every_model_is_a_sound_mesh_within_the_triangle_budget()
    {
        var models = Content.PrefabNames.Where(name => name.StartsWith("models/") && name != "models/figure");
        var outfits =
            models.Select(name => (name, Outfit: Content.Prefab(name).Get<Outfit>())).Where(model => model.Outfit != null);

        // Without this, a changed prefab folder would leave the loop nothing to check and the test
        // would still pass.
        Assert.NotEmpty(outfits);
        foreach (var (name, outfit) in outfits)
        {
            var mesh = outfit!.Mesh;

            // Close-ups are never drawn in a crowd, and may have more.
            var budget = outfit.detail > 1 ? 20000 : 9000;
            // Triangles is a flat list of corner indices, three to a triangle.
            Assert.True(mesh.Triangles.Length / 3 < budget, $"{name} has {mesh.Triangles.Length / 3} triangles");
            Assert.True(mesh.Positions.All(point => point.Length() < 3), $"{name} has a stray vertex");
            Assert.True(mesh.Normals.All(normal => MathF.Abs(normal.Length() - 1) < 0.01f), $"{name} has a bad normal");
            Assert.True(
                mesh.Weights!.All(bones => MathF.Abs(Vector4.Sum(bones.Shares) - 1) < 0.001f), $"{name} has a loose vertex");
        }
    }

    /// <summary>
    /// The last two rows give the same rungs with their ends swapped, so the facing must not depend
    /// on the order in which a plate is written.
    /// </summary>
    [Theory]
    [InlineData("Wrap: { on: head }")]
    [InlineData("Wrap: { on: foot, side: Left }")]
    [InlineData("Wrap: { on: foot, side: Right }")]
    [InlineData("Ball: { bone: head, size: 9, square: 4, side: Left }")]
    [InlineData("Tube: { path: [[0, 0, 0, 3], [4, 9, 0, 2], [4, 9, 9, 0]] }")]
    [InlineData("Lathe: { profile: [[0, 0], [4, 0], [0, 9]] }")]
    [InlineData("Plate: { rungs: [[0, 0, 5, 0], [0, 9, 5, 9]] }")]
    [InlineData("Plate: { rungs: [[5, 0, 0, 0], [5, 9, 0, 9]] }")]
    public void A_closed_piece_faces_outwards(string piece)
    {
        var mesh = Dressed($"{{ pieces: [{piece}] }}").Mesh;

        // Each term is six times the signed volume between a triangle and the origin. Only the
        // sign of the sum matters here, so it is not divided.
        var volume = Corners(mesh).Sum(corner => Vector3.Dot(corner[0], Vector3.Cross(corner[1], corner[2])));

        Assert.True(volume > 0);
    }

    [Fact]
    public void Clothes_drop_the_skin_they_cover_and_keep_the_rest()
    {
        var skin = MarkedPoints(Dressed("trunk, tee", "skin: ff00ff").Mesh);

        // The band lies on the torso under the tee, while points beyond x = 0.3 are on the arms,
        // which stay bare.
        Assert.DoesNotContain(skin, point => MathF.Abs(point.X) < 0.17f && point.Y is > 1.2f and < 1.36f);
        Assert.Contains(skin, point => point.X > 0.3f);
    }

    [Fact]
    public void A_boot_tucks_in_the_trousers_of_another_part_of_the_figure()
    {
        var trousers = Dressed("baggy-trousers", "trousers: ff00ff");
        var boots = Dressed("{ pieces: [Wrap: { on: leg, to: 40, lift: 1.5, tucks: true, paint: ff00ff }] }");
        Assert.True(ShinDepth(trousers) > ShinDepth(boots));

        Outfit.FitTogether([trousers, boots]);

        Assert.True(ShinDepth(trousers) < ShinDepth(boots));

        // Max throws on an empty sequence, so both garments must have marked vertices in this band
        // of the shin.
        static float ShinDepth(Outfit outfit) =>
            MarkedPoints(outfit.Mesh).Where(point => point.Y is > 0.2f and < 0.41f).Max(point => MathF.Abs(point.Z));
    }

    [Fact]
    public void A_hat_hides_a_ponytail_until_it_is_taken_off()
    {
        var (hair, hat) = (Dressed("hair-ponytail"), Dressed("beanie"));

        Outfit.FitTogether([hair, hat]);
        Assert.DoesNotContain(hair.Mesh.Positions, point => point.Z < -0.2f);

        // Fitting the hair alone brings the ponytail back, so a fit must start from the whole
        // garment and not from what the last fit left.
        Outfit.FitTogether([hair]);
        Assert.Contains(hair.Mesh.Positions, point => point.Z < -0.2f);
    }

    [Fact]
    public void A_mirrored_piece_is_carried_by_the_bones_of_its_own_side()
    {
        var outfit = Dressed("bare-legs, fists");
        var bones = outfit.build.skeleton.Bones;

        // Positive x is the figure's right. A is an index into the skeleton's bones, whose names
        // end in the side.
        Assert.All(outfit.Mesh.Positions.Zip(outfit.Mesh.Weights!), vertex =>
            Assert.EndsWith(vertex.First.X > 0 ? ".R" : ".L", bones[vertex.Second.A].name));
    }

    [Fact]
    public void Figures_share_a_mesh_only_when_dressed_alike()
    {
        Assert.Same(Dressed("tee").Mesh, Dressed("tee").Mesh);
        Assert.NotSame(Dressed("tee").Mesh, Dressed("tee", "shirt: ff00ff").Mesh);
    }

    /// <summary>
    /// In the fourth row the colour loop is defined by way of itself. Assert.Single also demands
    /// that one mistake gives one complaint, not a string of them.
    /// </summary>
    [Theory]
    [InlineData("Wrap: { on: tail }", "no form 'tail'")]
    [InlineData("Ball: { bone: horn }", "no bone 'horn'")]
    [InlineData("Cluster: { pieces: [Ball: { paint: puce }] }", "no paint 'puce'")]
    [InlineData("Ball: { paint: loop }", "stands for itself")]
    [InlineData("Tube: { path: [[0, 0, 0], [1, 1, 1]] }", "4 numbers")]
    public void A_mistake_in_a_garment_is_reported(string piece, string complaint)
    {
        var problems = new Problems();

        Dressed($"{{ pieces: [{piece}] }}", "loop: loop-").Check(problems);

        Assert.Contains(complaint, Assert.Single(problems.Found));
    }

    /// <summary>
    /// The garments go inside a YAML list, so they may be names parted by commas or a garment
    /// written out in braces.
    /// </summary>
    private static Outfit Dressed(string garments, string colours = "") =>
        Spawn($"Outfit: {{ build: athletic-female, wear: [{garments}], colours: {{ {colours} }} }}").Require<Outfit>();

    private static IEnumerable<Vector3[]> Corners(Mesh mesh) => mesh.Triangles.Select(index => mesh.Positions[index]).Chunk(3);

    /// <summary>
    /// Colours run parallel to Positions, and the match is exact, so a shaded or blended colour
    /// would not count.
    /// </summary>
    private static List<Vector3> MarkedPoints(Mesh mesh) => [.. mesh.Positions.Where((_, i) => mesh.Colours![i] == Marked)];
}
