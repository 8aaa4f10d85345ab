/*
 * Turns a named kind of part into triangles: All finds the piece, and its Draw reads sizes and
 * options from the PartReader and adds to the MeshBuilder. Many kinds only shape a profile or path
 * and leave the surface to the builder's Lathe, Tube, Prism or Stroke. The builder's Placement and
 * Brush are shared state, applied to vertices as they are added, so a drawing method must set them
 * first. Some methods leave them changed on return.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>A kind of part that code draws, with the number of unnamed values it needs and the options it understands.</summary>
public sealed partial record Piece(Action<PartReader, MeshBuilder> Draw, int Arguments, params string[] Options)
{
    /// <summary>
    /// The number is how many unnamed values the kind needs, and the strings are the options that
    /// its drawing method reads. An option added to a method belongs in this list too.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Piece> All = new Dictionary<string, Piece>
    {
        ["box"] = new(Box, 1, "bevel", "taper") { HasVolume = true },
        ["cylinder"] = new(Cylinder, 1, "top", "sides") { HasVolume = true },
        ["ball"] = new(Ball, 1, "sides") { HasVolume = true },
        ["lathe"] = new(Lathe, 2, "sides", "arc") { HasVolume = true },
        ["prism"] = new(Prism, 3, "depth") { HasVolume = true },
        ["tube"] = new(Tube, 2, "radius", "tip", "sides", "round", "sag") { HasVolume = true },
        ["ring"] = new(Ring, 1, "radius", "sides", "arc") { HasVolume = true },
        ["panel"] = new(Panel, 1),
        ["slab"] = new(Slab, 1),
        ["disc"] = new(Disc, 1, "hole", "sides", "arc", "edge"),
        ["outline"] = new((part, mesh) => mesh.Prism(part.Outline, 0), 3),
        ["stroke"] = new((part, mesh) => mesh.Stroke(part.Outline, part.Number("width", 0.03f)), 2, "width"),
        ["text"] = new(Text, 1, "size", "weight", "fit", "slant", "jitter", "down"),
        ["tiles"] = new(Tiles, 1, "tile", "gap", "stagger", "vary", "fill", "other"),
        ["bricks"] = new(Bricks, 1, "tile", "gap", "stagger", "vary", "fill", "other"),
        ["stripes"] = new(Stripes, 1, "pitch", "share", "slant", "level", "other"),
        ["windows"] = new(Windows, 1, "cell", "pane", "lit", "other"),
        ["netting"] = new(Netting, 1, "pitch", "width"),
        ["blot"] = new(Blot, 1),
        ["foliage"] = new(Foliage, 1, "count", "leaf", "other"),
    };

    /// <summary>Only what has volume can be given an ink outline.</summary>
    public bool HasVolume { get; private init; }

    /// <summary>
    /// The option wins over the table. Each limit belongs to the next step up: a radius of 0.1
    /// gives 8 sides, exactly 0.2 gives 12.
    /// </summary>
    private static int Sides(PartReader part, float radius) => (int)part.Number("sides", radius switch
    {
        < 0.015f => 4,
        < 0.06f => 6,
        < 0.2f => 8,
        < 0.7f => 12,
        _ => 20,
    });

    private static void Box(PartReader part, MeshBuilder mesh) =>
        mesh.Box(part.Size, part.Number("bevel"), part.Pair("taper", Vector2.One));

    private static void Cylinder(PartReader part, MeshBuilder mesh)
    {
        var size = part.Size;
        var top = part.Number("top", size.X);
        // X is the distance from the axis and Y the height. The profile starts and ends on the
        // axis, which closes both ends, and a top of 0 makes a cone.
        mesh.Lathe([default, new(size.X, 0), new(top, size.Y), new(0, size.Y)], Sides(part, MathF.Max(top, size.X)));
    }

    private static void Ball(PartReader part, MeshBuilder mesh)
    {
        var radii = part.Size;
        var sides = Sides(part, MathF.Max(radii.X, radii.Z));
        // Half a circle, with more steps the more sides there are: 12 sides give 7 steps, so 8
        // points.
        var profile = Arc(Vector2.One, 180, Math.Max(sides / 2 + 1, 4));
        // The unit ball is stretched through the placement, so that its normals are corrected for
        // uneven radii as well. Multiplied from the left, the scale acts before the placement
        // already set.
        mesh.Placement = Matrix4x4.CreateScale(radii) * mesh.Placement;
        // Arc runs from x = -1 to 1 over its top; with the coordinates swapped, that is a profile
        // from the bottom pole to the top one.
        mesh.Lathe(Array.ConvertAll(profile, point => new Vector2(point.Y, point.X)), sides);
    }

    private static void Lathe(PartReader part, MeshBuilder mesh)
    {
        var profile = part.Outline;
        // The widest point of the profile decides the number of sides.
        mesh.Lathe(profile, Sides(part, profile.Max(point => point.X)), part.Number("arc", 360));
    }

    private static void Prism(PartReader part, MeshBuilder mesh) => mesh.Prism(part.Outline, part.Number("depth", 0.05f));

    private static void Tube(PartReader part, MeshBuilder mesh)
    {
        var radius = part.Number("radius", 0.03f);
        var path = part.Points;
        path = part.Has("round") ? Rounded(path, part.Number("round")) : path;
        path = part.Has("sag") ? Hung(path, part.Number("sag")) : path;
        // Without a tip the tube keeps one radius from end to end.
        mesh.Tube(path, radius, part.Number("tip", radius), Sides(part, radius));
    }

    private static void Ring(PartReader part, MeshBuilder mesh)
    {
        var radii = part.Size.AsVector2();
        var radius = part.Number("radius", 0.03f);
        // Doubling the radius picks a finer step: 0.4 counts as 0.8 and gives 20 steps, not 12.
        // The arc is centred on the top, so a partial one is open at the bottom and a full one
        // meets itself there.
        var path = Arc(radii, part.Number("arc", 360), Sides(part, radii.X * 2));
        mesh.Tube(Array.ConvertAll(path, point => new Vector3(point, 0)), radius, radius, radius < 0.03f ? 4 : 6);
    }

    private static void Panel(PartReader part, MeshBuilder mesh)
    {
        var size = part.Size;
        mesh.Panel(-size.X / 2, 0, size.X / 2, size.Y);
    }

    private static void Slab(PartReader part, MeshBuilder mesh)
    {
        var half = part.Size / 2;
        // Must come before the panel, whose corners are placed as they are added. The size's Y
        // then runs along the floor.
        LayFlat(mesh);
        mesh.Panel(-half.X, -half.Y, half.X, half.Y);
    }

    private static void Disc(PartReader part, MeshBuilder mesh)
    {
        var (radii, hole, brush, first) = (part.Size.AsVector2(), part.Number("hole"), mesh.Brush, mesh.Vertices.Count);
        var edge = part.Vector("edge", brush.Colour);
        var rim = Arc(radii, part.Number("arc", 360), Sides(part, radii.X * 2));
        // The hole is a share of the radius. With radius 1, hole 0.2 and a longest edge of 0.25,
        // 3.2 becomes 3 rings; an endless longest edge gives 0, raised to 1.
        var rings = Math.Max(1, (int)(radii.X * (1 - hole) / mesh.LongestEdge));
        for (var ring = 0; ring <= rings; ring++)
        {
            mesh.Brush = brush with { Colour = Vector3.Lerp(brush.Colour, edge, ring / (float)rings) };
            foreach (var point in rim)
            {
                // With no hole the first ring falls wholly on the centre, and Triangle drops the
                // cells' empty halves.
                mesh.Add(new(point * float.Lerp(hole, 1, ring / (float)rings), 0), Vector3.UnitZ);
            }
        }
        // Each ring added one vertex for every rim point, so there is one column fewer than
        // points.
        mesh.Stitch(first, rim.Length - 1, rings);
    }

    private static void Text(PartReader part, MeshBuilder mesh)
    {
        const float LineHeight = 1.3f;
        var text = part.Text;
        string[] lines = part.Number("down") > 0 ? [.. text.Select(letter => $"{letter}")] : [text];
        var (size, slant, jitter) = (part.Number("size", 0.3f), part.Number("slant"), part.Number("jitter"));

        // Seen from +z, rightwards is -x; inside a mirrored group it must still read the right way round.
        var rightwards = -Maths.Sign(mesh.Placement.GetDeterminant());
        for (var line = 0; line < lines.Length; line++)
        {
            var strokes = StrokeFont.Write(lines[line]);
            // Strokes are centred on x = 0, so the furthest point is half the width. A line
            // without strokes counts as 0.
            var width = 2 * size * strokes.SelectMany(stroke => stroke).Select(point => point.X).DefaultIfEmpty().Max();
            // Only ever narrows: a width of 2 with a fit of 1 gives 0.5. The pen thins by the
            // square root, to about 0.71, so squeezed letters stay bold.
            var squeeze = MathF.Min(1, part.Number("fit", float.MaxValue) / MathF.Max(width, 0.001f));
            // Centres the block on y = 0, first line on top: three lines start at 0.8, -0.5 and
            // -1.8, in units of the size.
            var lift = ((lines.Length - 1) / 2f - line) * LineHeight - 0.5f;
            var wobble = part.Scope.Range(0, MathF.Tau);
            foreach (var stroke in strokes)
            {
                mesh.Stroke(Array.ConvertAll(stroke, Set), size * part.Number("weight", 0.14f) * MathF.Sqrt(squeeze));
            }

            // The shift depends only on the point and the line's wobble, so strokes that share a
            // point still meet there. Slant turns about half the letter's height.
            Vector2 Set(Vector2 p) => size * new Vector2(
                rightwards * (p.X * squeeze + slant * (p.Y - 0.5f) + jitter * 0.5f * MathF.Sin(p.Y * 4 + p.X * 3 + wobble)),
                p.Y + lift + jitter * MathF.Sin(p.X * 4.3f + p.Y * 2 + wobble));
        }
    }

    /// <summary>Makes what is drawn upright lie on the floor instead, its top away from the camera.</summary>
    private static void LayFlat(MeshBuilder mesh) => mesh.Placement = Matrix4x4.CreateRotationX(-MathF.PI / 2) * mesh.Placement;
}
