/*
 * Checks a coverage map that tells whether a rectangle at some depth is hidden behind faces drawn
 * earlier. Each test clears a map to a pixel size, draws faces with Cover and then queries Hides.
 * The map works in cells of 8 by 8 pixels, and a cell counts as covered only when a single face
 * holds it whole. Smaller depths are nearer, and a rectangle is hidden only if every cell it
 * touches is covered by something strictly nearer.
 */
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
        // The halves meet on the diagonal from (8, 8) to (37, 37). The rectangle from 26 to 30
        // lies in column 3, pixels 24 to 32, wholly within the upper half. One from 34 to 36 lies
        // in column 4, pixels 32 to 40, which the wall leaves at 37.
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

        // Includes the diagonal cells, such as 8 to 16 each way, that two separate triangles leave
        // open. Reaching to 36 below adds column 4, which is covered only in part.
        Assert.True(cells.Hides(new(10, 10), new(30, 30), 0.5f));
        Assert.False(cells.Hides(new(10, 10), new(36, 30), 0.5f));
    }

    [Theory]
    [InlineData("a steep triangle leaning right", new[] { 20f, 3, 100, 120, 9, 90 })]
    [InlineData("a shallow triangle leaning left", new[] { 120f, 30, 2, 50, 100, 70 })]
    [InlineData("a triangle with a level and an upright side", new[] { 10f, 10, 110, 10, 10, 117 })]
    [InlineData("a square turned a little, wound the other way", new[] { 12f, 20, 30, 118, 116, 100, 98, 4 })]
    [InlineData("a wide, narrow strip", new[] { -40f, 50, 170, 54, 170, 75, -40, 71 })]
    [InlineData("a face larger than the target", new[] { -300f, -200, 500, -180, 480, 400, -280, 420 })]
    public void A_face_covers_every_cell_whose_square_it_holds_whole_and_no_other(string face, float[] corners)
    {
        // Cells whose corners lie within a hair of a side could go either way by rounding, and are not asked about.
        var places = corners.Chunk(2).Select(xy => new Vector2(xy[0], xy[1])).ToArray();
        var cells = new CoveredCells();
        cells.Clear(new Vector2(128, 128));
        if (places.Length == 3)
        {
            cells.Cover(new(places[0], WallDepth), new(places[1], WallDepth), new(places[2], WallDepth));
        }
        else
        {
            cells.Cover(new(places[0], WallDepth), new(places[1], WallDepth), new(places[2], WallDepth), new(places[3], WallDepth));
        }

        for (var row = 0; row < 16; row++)
        {
            for (var column = 0; column < 16; column++)
            {
                var square = new[] { new Vector2(column, row), new(column + 1, row), new(column, row + 1), new(column + 1, row + 1) };
                // The faces are convex, so a square is held whole exactly when its four corners
                // are inside. For the triangle starting at (10, 10), cell 1, 1 has a corner at (8,
                // 8), which gives -2, so that cell must stay open.
                var reach = square.Select(corner => Inside(places, corner * 8)).ToArray();
                if (reach.All(inside => Math.Abs(inside) > 1e-3))
                {
                    var corner = new Vector2(column, row) * 8;
                    // The query is drawn in by a pixel on each side, so that it touches this cell
                    // alone and no neighbour can sway the answer.
                    Assert.True(
                        cells.Hides(corner + Vector2.One, corner + new Vector2(7), 0.5f) == reach.All(inside => inside > 0),
                        $"{face}, cell {column}, {row}");
                }
            }
        }
    }

    [Theory]
    [InlineData("cut by the near plane", -1.5f)]
    [InlineData("cut by the far plane", 1.5f)]
    public void A_face_that_the_view_cuts_short_hides_nothing(string cut, float reach)
    {
        var cells = new CoveredCells();
        cells.Clear(new Vector2(64, 64));
        // The outline spans the whole target, and at the queried spot the face's plane is no
        // deeper than about 0.59, nearer than 0.9. Only the one corner with a depth of -1.5 or 1.5
        // can therefore be why nothing is hidden.
        cells.Cover(new(-100, -100, WallDepth), new(300, -100, reach), new(-100, 300, WallDepth));

        Assert.False(cells.Hides(new(10, 10), new(20, 20), 0.9f), cut);
    }

    [Fact]
    public void A_cleared_map_hides_nothing()
    {
        var cells = new CoveredCells();
        cells.Clear(new Vector2(64, 64));
        cells.Cover(new(-100, -100, WallDepth), new(300, -100, WallDepth), new(-100, 300, WallDepth));
        // The size is the same as before, so the map has to be emptied even when it need not be
        // resized.
        cells.Clear(new Vector2(64, 64));

        Assert.False(cells.Hides(new(10, 10), new(20, 20), 0.9f));
    }

    /// <summary>How far a point lies inside a convex face, wound either way, at its nearest side: below zero outside.</summary>
    private static double Inside(Vector2[] face, Vector2 point)
    {
        // The sign of the first corner's turn gives the winding; multiplying by it makes the
        // inside positive for both directions.
        var turn = Math.Sign(Vector2.Cross(face[1] - face[0], face[2] - face[0]));
        // The cross product over the side's length is the distance in pixels from that side's
        // line, and the remainder joins the last corner to the first.
        return face.Select((from, i) => (Vector2.Cross(face[(i + 1) % face.Length] - from, point - from) * (double)turn)
            / (face[(i + 1) % face.Length] - from).Length()).Min();
    }
}
