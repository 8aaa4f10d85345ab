/*
 * Checks how a draw list splits a layer's sprites into runs, each either soft or crisp. Sight.Look
 * supplies a list with its view already set, the tests add sprites by hand, and the runs are then
 * read from the Air layer.
 */
namespace Scuffle.Tests.Rendering;

public sealed class SpriteRunTests
{
    /// <summary>
    /// The two Shadow rows fix the limit: ink of 0.009 still counts as none and 0.01 does not. A
    /// picture makes even a Glow crisp.
    /// </summary>
    public static TheoryData<SpriteLook, bool> Looks => new()
    {
        { new SpriteLook(SpriteShape.Glow), true },
        { SpriteLook.Glow(SpriteShape.Haze), true },
        { new SpriteLook(SpriteShape.Ripple, Eroded: 0.5f), true },
        { new SpriteLook(SpriteShape.Shadow, Ink: 0.009f), true },
        { new SpriteLook(SpriteShape.Shadow, Ink: 0.01f), false },
        { new SpriteLook(SpriteShape.Disc), false },
        { new SpriteLook(SpriteShape.Glow, Picture: new CameraPicture()), false },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Only_a_soft_shape_that_shows_no_ink_is_drawn_as_soft(SpriteLook look, bool soft)
    {
        var list = Sight.Look();

        list.AddSprite(new Vector3(0, 1, 0), Vector3.UnitX, Vector3.UnitY, Colour.White, look);

        Assert.Equal([soft], list.Sprites(SpriteLayer.Air).Runs.Select(run => run.Soft));
    }

    [Fact]
    public void A_change_between_soft_and_crisp_starts_a_run_and_keeps_the_order()
    {
        var list = Sight.Look();
        foreach (var shape in (SpriteShape[])[SpriteShape.Glow, SpriteShape.Haze, SpriteShape.Spark, SpriteShape.Glow])
        {
            list.AddSprite(new Vector3(0, 1, 0), Vector3.UnitX, Vector3.UnitY, Colour.White, new SpriteLook(shape));
        }

        // First counts vertices, six to a sprite. Glow and Haze share the run at 0, Spark starts
        // one at 12, and the last Glow starts another at 18, as joining the first run would draw
        // it too early.
        Assert.Equal([(0, true), (12, false), (18, true)], list.Sprites(SpriteLayer.Air).Runs.Select(run => (run.First, run.Soft)));
    }
}
