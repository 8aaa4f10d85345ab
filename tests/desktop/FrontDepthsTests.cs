/*
 * Checks a map of depths over a 64 by 64 target that tells whether a face would be wholly covered
 * by triangles marked before it. The order of calls is to empty the map with Clear, or with Bound
 * and then ClearRows for each row of blocks, then to Mark the fronts, and only then to ask Hides.
 * Gauge may follow the marks, and several tests ask before and after it, since it must never
 * change an answer. A wrong "hidden" loses something visible, so doubtful cases expect false. The
 * ball test compares the map with Winners, a slow depth test worked pixel by pixel.
 */
using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class FrontDepthsTests
{
    /// <summary>
    /// Smaller depths are nearer: a face at 0.1 lies before a front at this depth, and one at 0.4
    /// or more lies behind it.
    /// </summary>
    private const float ChestDepth = 0.2f;
    private static readonly Vector2 Size = new(64, 64);

    /// <summary>
    /// Each face is a right triangle with corners (from, from), (to, from) and (from, to). The
    /// chest ends at 40, so the next column's middles lie at 40.5: a face reaching 41 touches the
    /// one at (40.5, 12.5) and must be kept, while one reaching 40.4 touches none. Equal depth does
    /// not hide, and a face off the target has no pixel to show, so it counts as hidden.
    /// </summary>
    [Theory]
    [InlineData("behind the chest", 12, 30, 0.5f, true)]
    [InlineData("in front of it", 12, 30, 0.1f, false)]
    [InlineData("level with it", 12, 30, ChestDepth, false)]
    [InlineData("behind it, peeking out by one pixel", 12, 41, 0.5f, false)]
    [InlineData("behind it, up to its edge but short of the next pixel's middle", 12, 40.4f, 0.5f, true)]
    [InlineData("wholly off the target, where it fills nothing", 70, 90, 0.5f, true)]
    public void A_face_is_hidden_only_where_a_nearer_front_fills_every_pixel_it_might(
        string place, float from, float to, float depth, bool hidden)
    {
        // A chest from 8 to 40 pixels across and a little more down, as two halves wound both ways. Their seam passes near
        // the middle of no pixel but the first, which may then be filled by either, and so is taken to be filled by neither.
        var fronts = new FrontDepths();
        // The bounds go four pixels past the chest, so the pixels beside it belong to the map but
        // hold no front.
        fronts.Clear(Size, new(8, 8), new(44, 44));
        fronts.Mark(new(8, 8, ChestDepth), new(40, 8, ChestDepth), new(40, 40.7f, ChestDepth));
        fronts.Mark(new(8, 8, ChestDepth), new(8, 40.7f, ChestDepth), new(40, 40.7f, ChestDepth));

        Assert.True(fronts.Hides(new(from, from, depth), new(to, from, depth), new(from, to, depth)) == hidden, place);
        // The first answer comes from a map not yet gauged, the second from one whose blocks have
        // their farthest depths; both must agree.
        Gauge(fronts);
        Assert.True(fronts.Hides(new(from, from, depth), new(to, from, depth), new(from, to, depth)) == hidden, $"{place}, once gauged");
    }

    /// <summary>
    /// The long side is the line y = x, through middles such as (10.5, 10.5), and pixels it only
    /// touches must not count as filled. The short side stands at 16.3, so the middles at 16.5 stay
    /// open, and a face reaching 16.7 can show there.
    /// </summary>
    [Theory]
    [InlineData("behind it, clear of its long side", 12, 10.5f, 15.6f, 10.5f, 15.6f, 14, true)]
    [InlineData("behind it and as large, over the middles along its long side, which its neighbour may fill", 10, 10, 16, 10, 16, 16, false)]
    [InlineData("behind it, past its short side by a fifth of a pixel, over the middles of the next column", 12, 10.5f, 16.7f, 10.5f, 16.7f, 14, false)]
    public void A_front_smaller_than_a_row_of_lanes_hides_only_the_middles_that_it_holds(
        string place, float ax, float ay, float bx, float by, float cx, float cy, bool hidden)
    {
        // A hand from 10 to 16.3 pixels across, whose long side runs through the middles of pixels.
        var fronts = new FrontDepths();
        fronts.Clear(Size, Vector2.Zero, Size);
        fronts.Mark(new(10, 10, ChestDepth), new(16.3f, 10, ChestDepth), new(16.3f, 16.3f, ChestDepth));

        Assert.True(fronts.Hides(new(ax, ay, 0.5f), new(bx, by, 0.5f), new(cx, cy, 0.5f)) == hidden, place);
    }

    /// <summary>
    /// The faces at 0.4 lie between the near fronts at 0.2 and the wall at 0.6, so a single pixel
    /// without a near front must keep them. The one from (20, 9) to 24.3 holds just one middle of
    /// column 23, at (23.5, 9.5); the one down to 24.2 holds just one of row 23, at (9.5, 23.5).
    /// </summary>
    [Theory]
    [InlineData("within blocks that the near fronts wholly fill", 9, 9, 15, 15, 0.4f, true)]
    [InlineData("within blocks of the second near front", 25, 9, 30, 14, 0.4f, true)]
    [InlineData("over the gap in the last column of a block, once only", 20, 9, 24.3f, 12, 0.4f, false)]
    [InlineData("over the last row of a block, which the near fronts stop short of", 9, 20, 13, 24.2f, 0.4f, false)]
    [InlineData("behind the far front too, over every block", 9, 9, 30, 30, 0.7f, true)]
    public void A_face_is_hidden_by_whole_blocks_only_where_every_pixel_of_them_is_nearer(
        string place, float ax, float ay, float bx, float by, float depth, bool hidden)
    {
        // A far wall over the whole target, and before it two near fronts that fill every pixel above row 23 but those of
        // column 23: the last column and the last row of the blocks from 16 to 23 are far, the rest of them near.
        var fronts = new FrontDepths();
        fronts.Clear(Size, Vector2.Zero, Size);
        // The slanting side is x + y = 200, far beyond the target's corner at 64 + 64 = 128, so
        // this one triangle fills every pixel.
        fronts.Mark(new(-100, -100, 0.6f), new(300, -100, 0.6f), new(-100, 300, 0.6f));
        // The two near fronts stop at 23.3 and start again at 23.7, which leaves the middles of
        // column 23, at 23.5, between them. Both end at 23.3 downwards, short of the middles of
        // row 23.
        fronts.Mark(new(23.3f, 23.3f, ChestDepth), new(-300, 23.3f, ChestDepth), new(23.3f, -300, ChestDepth));
        fronts.Mark(new(23.7f, 23.3f, ChestDepth), new(400, 23.3f, ChestDepth), new(23.7f, -300, ChestDepth));
        var face = (new Vector3(ax, ay, depth), new Vector3(bx, ay, depth), new Vector3(ax, by, depth));

        Assert.True(fronts.Hides(face.Item1, face.Item2, face.Item3) == hidden, place);
        Gauge(fronts);
        Assert.True(fronts.Hides(face.Item1, face.Item2, face.Item3) == hidden, $"{place}, once gauged");
    }

    /// <summary>
    /// One corner's depth lies outside the range from 0 to 1, so part of the front is never drawn.
    /// With 1.5 the front's depth over the face is still only about 0.56 to 0.59, nearer than 0.9,
    /// so it would hide the face if it were marked like any other.
    /// </summary>
    [Theory]
    [InlineData("cut by the near plane", -1.5f)]
    [InlineData("cut by the far plane", 1.5f)]
    public void A_front_that_the_view_cuts_short_hides_nothing(string cut, float reach)
    {
        var fronts = new FrontDepths();
        fronts.Clear(Size, Vector2.Zero, Size);
        fronts.Mark(new(-100, -100, ChestDepth), new(300, -100, reach), new(-100, 300, ChestDepth));

        Assert.False(fronts.Hides(new(10, 10, 0.9f), new(20, 10, 0.9f), new(10, 20, 0.9f)), cut);
    }

    [Fact]
    public void A_map_cleared_elsewhere_forgets_what_it_held()
    {
        var fronts = new FrontDepths();
        fronts.Clear(Size, Vector2.Zero, new(32, 64));
        fronts.Mark(new(0, 0, ChestDepth), new(32, 0, ChestDepth), new(0, 64, ChestDepth));
        Gauge(fronts);
        // The new bounds start at column 40 and the old marks ended at 32, so nothing now in
        // bounds overwrites them. The face asked about lies among the old marks, outside the new
        // bounds, and neither their pixels nor their gauged blocks may still hide it.
        fronts.Clear(Size, new(40, 0), Size);

        Assert.False(fronts.Hides(new(2, 2, 0.9f), new(10, 2, 0.9f), new(2, 10, 0.9f)));
    }

    /// <summary>
    /// Blocks are eight pixels high, so the bounds from row 5 to 61 begin and end partway through a
    /// row of blocks. The faces at 6 and 57 lie in those shared rows, where the emptying is easiest
    /// to get wrong.
    /// </summary>
    [Theory]
    [InlineData("in its first rows, within a row of blocks that it shares with pixels beyond it", 6)]
    [InlineData("in its middle", 30)]
    [InlineData("in its last rows, within a row of blocks that it shares with pixels beyond it", 57)]
    public void A_map_emptied_row_of_blocks_by_row_of_blocks_forgets_what_it_held(string place, float top)
    {
        var fronts = new FrontDepths();
        fronts.Clear(Size, Vector2.Zero, Size);
        fronts.Mark(new(-100, -100, ChestDepth), new(300, -100, ChestDepth), new(-100, 300, ChestDepth));
        fronts.Bound(Size, new(3, 5), new(60, 61));
        // Bound sets the new area and ClearRows empties it one row of blocks at a time. Going from
        // the last row to the first shows that the result doesn't hang on their order.
        for (var row = fronts.BlockRows - 1; row >= 0; row--)
        {
            fronts.ClearRows(row);
        }

        Assert.False(fronts.Hides(new(10, top, 0.9f), new(20, top, 0.9f), new(10, top + 3, 0.9f)), place);
    }

    /// <summary>
    /// A ball seen from ahead: its far half, swollen a little and pushed back, draws the ink line round it. Every back that
    /// wins a pixel's depth test somewhere must be kept; those deep within the outline are hidden.
    /// </summary>
    [Fact]
    public void The_ink_backs_of_a_ball_are_kept_wherever_they_show_and_dropped_deep_within_its_outline()
    {
        // The radius and swell are in pixels, while the set-back is in depth.
        const float radius = 20, swell = 1.5f, setBack = 0.004f;
        var centre = new Vector2(32.3f, 31.7f);
        var (front, back) = (new List<Vector3[]>(), new List<Vector3[]>());
        for (var ring = 0; ring < 8; ring++)
        {
            for (var step = 0; step < 24; step++)
            {
                // A point on the ball: r runs from 0 at the pole to 8 at the rim, a quarter turn,
                // and s runs round it in 24 steps. Side -1 gives the near half, with depths from
                // 0.48 at the pole to 0.5 at the rim; side 1 gives the far half, from 0.524 to
                // 0.504 with the set-back.
                Vector3 On(int r, int s, float side, float outwards)
                {
                    var (reach, turn) = (MathF.Sin(r * MathF.PI / 16), s * MathF.Tau / 24);
                    // The pole is not moved outwards: its 24 points must fall together, or the
                    // swollen half would have a hole there.
                    var place = centre + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * (reach * radius + outwards * (r > 0 ? 1 : 0));
                    return new Vector3(place, 0.5f + side * MathF.Cos(r * MathF.PI / 16) * 0.02f + (side > 0 ? setBack : 0));
                }

                foreach (var (list, side, outwards) in new[] { (front, -1f, 0f), (back, 1f, swell) })
                {
                    list.Add([On(ring, step, side, outwards), On(ring + 1, step, side, outwards), On(ring + 1, step + 1, side, outwards)]);
                    list.Add([On(ring, step, side, outwards), On(ring + 1, step + 1, side, outwards), On(ring, step + 1, side, outwards)]);
                }
            }
        }

        var fronts = new FrontDepths();
        fronts.Clear(Size, centre - new Vector2(radius), centre + new Vector2(radius));
        front.ForEach(face => fronts.Mark(face[0], face[1], face[2]));
        // The fronts come first in the joined list, so an index from front.Count on is a back, and
        // taking that count off gives its place among the backs.
        var shown = Winners(front.Concat(back).ToList()).Where(face => face >= front.Count).Select(face => back[face - front.Count]);
        // ToList settles the answers before Gauge runs. Left lazy, they would be worked out
        // afterwards, and the last assertion would compare gauged answers with themselves.
        var kept = back.Where(face => !fronts.Hides(face[0], face[1], face[2])).ToList();
        Gauge(fronts);

        Assert.All(shown, face => Assert.Contains(face, kept));
        // The upper bound, 192 of the 384 backs, fails a map that is merely cautious and hides
        // next to nothing.
        Assert.InRange(kept.Count, 1, back.Count / 2);
        Assert.Equal(kept, back.Where(face => !fronts.Hides(face[0], face[1], face[2])));
    }

    /// <summary>Works out the farthest depth of every block, as a frame does once its fronts are marked.</summary>
    private static void Gauge(FrontDepths fronts)
    {
        for (var row = 0; row < fronts.BlockRows; row++)
        {
            fronts.Gauge(row);
        }
    }

    /// <summary>The faces that are nearest at the middle of some pixel, filled as a depth test would fill them.</summary>
    private static HashSet<int> Winners(List<Vector3[]> faces)
    {
        var winners = new HashSet<int>();
        for (var y = 0; y < Size.Y; y++)
        {
            for (var x = 0; x < Size.X; x++)
            {
                var (middle, nearest, winner) = (new Vector2(x + 0.5f, y + 0.5f), float.PositiveInfinity, -1);
                for (var i = 0; i < faces.Count; i++)
                {
                    var (a, b, c) = (faces[i][0], faces[i][1], faces[i][2]);
                    // The area keeps its sign, so the weights below come out the same for either
                    // winding. The second face of each step at the pole has no area; its v is 0 /
                    // 0, which fails every comparison, so it never wins.
                    var area = Vector2.Cross(b.AsVector2() - a.AsVector2(), c.AsVector2() - a.AsVector2());
                    // The weights of a and b at the pixel's middle; c has the rest, 1 - u - v.
                    var (u, v) = (Vector2.Cross(c.AsVector2() - b.AsVector2(), middle - b.AsVector2()) / area,
                        Vector2.Cross(a.AsVector2() - c.AsVector2(), middle - c.AsVector2()) / area);
                    var depth = a.Z * u + b.Z * v + c.Z * (1 - u - v);
                    // Edges count as inside, and at equal depths the earlier face wins, which puts
                    // fronts before backs.
                    if (u >= 0 && v >= 0 && u + v <= 1 && depth < nearest)
                    {
                        (nearest, winner) = (depth, i);
                    }
                }

                if (winner >= 0)
                {
                    winners.Add(winner);
                }
            }
        }

        return winners;
    }
}
