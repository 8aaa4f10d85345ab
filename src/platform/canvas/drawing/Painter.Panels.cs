/*
 * Draws boxes with optional rounding, border, blur, slant, picture, pattern or clock-like sweep.
 * Panel settles the visible area and how far the triangles must reach, then adds either a middle
 * with a frame of four sides or a single fan from Perimeter. Its local function Corner makes each
 * vertex, with pixel measures from which the edge is worked out later. An opaque panel over the
 * whole screen first empties the mesh, so panels must come from back to front.
 */
namespace Scuffle.Platform.Interface;

public sealed partial class Painter
{
    /// <summary>
    /// Pixels clear of the edge on every side, at the least, for a panel to be drawn as its middle and a frame round it:
    /// a software renderer fills the middle without working out the edge, which saves more than the triangles cost.
    /// </summary>
    private const float PlainMiddle = 16;

    /// <summary>
    /// Clockwise from the top right. Perimeter relies on this order, and neighbours in the list
    /// must share a side.
    /// </summary>
    private static readonly Vector2[] Corners = [new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)];

    internal void Panel(Panel panel, in Shade shade)
    {
        var pictureSize = PictureSize(panel);
        if (panel is { Picture: not null, Fit: PictureFit.Contain })
        {
            // A contained picture may be smaller than its panel, so the area is cropped to it and
            // nothing is drawn beside it.
            panel = panel with { Area = panel.Area.Intersect(new Area(Vector2.Zero, pictureSize)) };
        }

        if (panel.Area.IsEmpty)
        {
            return;
        }

        var scale = PixelsPerUnit;
        var half = panel.Area.Size / 2;
        // A larger radius is cut to half the shorter side, which gives a pill shape.
        var radius = Math.Min(panel.Radius, Math.Min(half.X, half.Y));

        // An upright box is crisper without a smoothed edge, and leaves no seam at the edge of the screen.
        var sharp = panel is { Slant: 0, Radius: 0, Blur: 0, Border: 0 } && toScreen.M12 == 0;
        // This must come before the panel's own triangles are added. Only a sharp box qualifies,
        // since round, slanted or turned corners could leave gaps.
        if (sharp && HidesAllBeneath(panel, shade))
        {
            mesh.Clear(hidesWorld: true);
        }

        // A smoothed edge spreads past the box, so the triangles reach half the blur and one pixel
        // further. A sharp box ends exactly at its edge, and Corner sets Half a pixel larger to
        // keep the smoothing out of sight.
        var reach = half + new Vector2(sharp ? 0 : panel.Blur / 2 + 1 / scale);
        // A local function cannot capture an in parameter, hence the copy.
        var paint = shade;
        CanvasVertex Corner(Vector2 local)
        {
            var upright = panel.Area.Centre + local;
            var slanted = upright with { X = upright.X + upright.Y * panel.Slant };
            // A picture's middle lies at (0.5, 0.5) with y turned over: at a size of 200 by 100,
            // the point (100, 50) maps to (1, 0). A pattern takes the canvas position itself.
            var uv = panel.Pattern == Pattern.None ? slanted / pictureSize * new Vector2(1, -1) + new Vector2(0.5f) : slanted;
            return new CanvasVertex(
                Vector2.Transform(slanted, toScreen), uv, Faded(paint.At(upright)), Faded(panel.Edge), local * scale,
                half * scale + new Vector2(sharp ? 1 : 0), radius * scale, panel.Border * scale,
                Math.Max(panel.Blur * scale, 1), 0);
        }

        // Leaves out the rounding, or the border and half the soft edge if that is more, and one
        // pixel. For 100 by 60 pixels with radius 8 and no border or blur, middle is (41, 21) and
        // passes the test; at a height of 40 it is (41, 11) and fails.
        var middle = half - new Vector2(Math.Max(radius, panel.Border + Math.Max(panel.Blur, 1 / scale) / 2) + 1 / scale);
        if (panel is { Sweep: >= 1, Picture: null, Pattern: Pattern.None } && Math.Min(middle.X, middle.Y) * scale >= PlainMiddle)
        {
            Span<CanvasVertex> side = stackalloc CanvasVertex[4];
            for (var i = 0; i < Corners.Length; i++)
            {
                // Each side runs from two outer corners to the two inner ones. The sides and the
                // middle meet without overlapping, so a translucent panel is not blended twice.
                var next = Corners[(i + 1) % Corners.Length];
                (side[0], side[1]) = (Corner(Corners[i] * reach), Corner(next * reach));
                (side[2], side[3]) = (Corner(next * middle), Corner(Corners[i] * middle));
                mesh.AddFan(side, null, Pattern.None, clip);
            }

            for (var i = 0; i < Corners.Length; i++)
            {
                side[i] = Corner(Corners[i] * middle);
            }

            mesh.AddFan(side, null, Pattern.None, clip);
            return;
        }

        Span<Vector2> points = stackalloc Vector2[7];
        var count = Perimeter(panel.Sweep, points);
        Span<CanvasVertex> fan = stackalloc CanvasVertex[count];
        for (var i = 0; i < count; i++)
        {
            fan[i] = Corner(points[i] * reach);
        }

        mesh.AddFan(fan, panel.Picture, panel.Pattern, clip);
    }

    /// <summary>
    /// The fainter end of the shade decides, and any clip rules the panel out. Half a pixel of
    /// slack absorbs rounding at the screen's edges.
    /// </summary>
    private bool HidesAllBeneath(in Panel panel, in Shade shade) =>
        panel is { Picture: null, Pattern: Pattern.None, Sweep: >= 1 }
        && clip is null
        && alpha * Math.Min(shade.Near.W, shade.Far.W) >= 1
        && panel.Area.Through(toScreen).Grown(0.5f).Contains(new Area(Screen.Size / 2, Screen.Size));

    private static Vector2 PictureSize(in Panel panel)
    {
        // Slanting widens the box by its height times the slant, and the picture has to span that
        // too.
        var frame = panel.Whole with { X = panel.Whole.X + Math.Abs(panel.Slant) * panel.Whole.Y };
        if (panel.Picture is not { } picture || panel.Fit == PictureFit.Stretch)
        {
            // At least one unit each way, because Corner divides by this size.
            return Vector2.Max(frame, Vector2.One);
        }

        var fittingWidth = frame.X / picture.Aspect;
        // In a frame of 200 by 100, a square picture becomes 200 by 200 to cover it and 100 by 100
        // to be contained.
        var height = panel.Fit == PictureFit.Cover ? Math.Max(frame.Y, fittingWidth) : Math.Min(frame.Y, fittingWidth);
        return new Vector2(height * picture.Aspect, height);
    }

    /// <summary>The corners of a square from -1 to 1, or of the wedge that a clock hand sweeps from it.</summary>
    private static int Perimeter(float sweep, Span<Vector2> points)
    {
        if (sweep >= 1)
        {
            Corners.CopyTo(points);
            return Corners.Length;
        }

        (points[0], points[1]) = (Vector2.Zero, Vector2.UnitY);
        // Corners lie at 1/8, 3/8, 5/8 and 7/8 of a turn. A sweep of 0.25 has passed one, giving
        // the centre, the top, (1, 1) and (1, 0); past 7/8 all four count, which fills the seven
        // points the caller reserves.
        var passed = (int)(sweep * 4 + 0.5f);
        Corners.AsSpan(0, passed).CopyTo(points[2..]);
        var (x, y) = MathF.SinCos(sweep * MathF.Tau);
        // Dividing by the larger part pushes the hand's tip from the circle out to the square.
        points[2 + passed] = new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y));
        return 3 + passed;
    }

    private Vector4 Faded(Vector4 colour) => colour with { W = colour.W * alpha };
}
