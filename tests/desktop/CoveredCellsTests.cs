using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class CoveredCellsTests
{
    private const float WallDepth = 0.2f;

    [Theory]
    [InlineData("behind the wall", 26, 10, 30, 14, 0.5f, true)]
    [InlineData("in front of it", 26, 10, 30, 14, 0.1f, false)]
    [InlineData("level with it", 26, 10, 30, 14, WallDepth, false)]
    [InlineData("behind it, but reaching past its side", 26, 10, 44, 14, 0.5f, false)]
    [InlineData("behind it, in cells that it only partly covers", 34, 10, 36, 14, 0.5f, false)]
    [InlineData("behind its seam, where neither half covers a cell whole", 10, 10, 14, 14, 0.5f, false)]
    [InlineData("wholly off the target", 80, 80, 90, 90, 0.5f, false)]
    public void A_face_is_hidden_only_where_a_nearer_one_covers_every_cell_it_touches(
        string place, float left, float top, float right, float bottom, float depth, bool hidden)
    {
        // A wall from 8 to 37 pixels each way, wound both ways: its right and lower cells are covered only in part.
        var cells = new CoveredCells();
        cells.Clear(new Vector2(64, 64));
        cells.Cover(new(8, 8, WallDepth), new(37, 8, WallDepth), new(37, 37, WallDepth));
        cells.Cover(new(8, 8, WallDepth), new(8, 37, WallDepth), new(37, 37, WallDepth));

        Assert.True(cells.Hides(new(left, top), new(right, bottom), depth) == hidden, place);
    }

    [Fact]
    public void A_four_sided_face_covers_the_cells_along_its_seam()
    {
        var cells = new CoveredCells();
        cells.Clear(new Vector2(64, 64));
        cells.Cover(new(8, 8, WallDepth), new(37, 8, WallDepth), new(37, 37, WallDepth), new(8, 37, WallDepth));

        Assert.True(cells.Hides(new(10, 10), new(30, 30), 0.5f));
        Assert.False(cells.Hides(new(10, 10), new(36, 30), 0.5f));
    }

    [Theory]
    [InlineData("cut by the near plane", -1.5f)]
    [InlineData("cut by the far plane", 1.5f)]
    public void A_face_that_the_view_cuts_short_hides_nothing(string cut, float reach)
    {
        var cells = new CoveredCells();
        cells.Clear(new Vector2(64, 64));
        cells.Cover(new(-100, -100, WallDepth), new(300, -100, reach), new(-100, 300, WallDepth));

        Assert.False(cells.Hides(new(10, 10), new(20, 20), 0.9f), cut);
    }

    [Fact]
    public void A_cleared_map_hides_nothing()
    {
        var cells = new CoveredCells();
        cells.Clear(new Vector2(64, 64));
        cells.Cover(new(-100, -100, WallDepth), new(300, -100, WallDepth), new(-100, 300, WallDepth));
        cells.Clear(new Vector2(64, 64));

        Assert.False(cells.Hides(new(10, 10), new(20, 20), 0.9f));
    }
}
