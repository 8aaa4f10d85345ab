namespace Scuffle.Platform.Rendering;

// The pieces that cover an area with many small things. Upright ones stand on their origin and face +z.
public sealed partial record Piece
{
    private static void Tiles(PartReader part, MeshBuilder mesh)
    {
        var size = part.Size;
        LayFlat(mesh);
        mesh.Placement = Matrix4x4.CreateTranslation(0, -size.Y / 2, 0) * mesh.Placement;
        Courses(part, mesh, size, part.Pair("tile", new(0.6f)));
    }

    private static void Bricks(PartReader part, MeshBuilder mesh) =>
        Courses(part, mesh, part.Size, part.Pair("tile", new(0.42f, 0.18f)));

    /// <summary>
    /// Rows of tiles on a backing a little behind them, which shows only in the joints. So the backing is drawn only there,
    /// reaching under the tiles on either side far enough to fill a joint seen at a slant: a backing whole behind the
    /// tiles would cost the drawing of all its hidden pixels. Whole, it still shades what is round it. It is drawn whole where
    /// tiles are left out, and so it shows widely, its light baked at its corners; and where tiles are small, since then the
    /// joints would cost more in triangles than they spare in pixels.
    /// </summary>
    private static void Courses(PartReader part, MeshBuilder mesh, Vector3 size, Vector2 tile)
    {
        const float JointDepth = 0.004f, Tuck = JointDepth * 12, MostJointShare = 0.5f;
        var brush = mesh.Brush;
        var (inset, stagger) = (part.Number("gap", 0.03f) / 2, part.Number("stagger", 0.5f));
        var (vary, fill) = (part.Number("vary", 0.12f), part.Number("fill", 1));
        var rows = Math.Max(1, (int)MathF.Round(size.Y / tile.Y));
        tile.Y = size.Y / rows;
        var (half, band) = (size.X / 2, tile.Y - 2 * (inset + Tuck));
        var joints = new List<(float Left, float Right, int Row)>();
        for (var row = 0; row < rows; row++)
        {
            var open = -half;
            for (var x = -half - row * stagger % 1 * tile.X; x < half; x += tile.X)
            {
                float left = MathF.Max(x, -half) + inset, right = MathF.Min(x + tile.X, half) - inset;
                if (right > left && part.Scope.Fraction() < fill)
                {
                    mesh.Brush = brush with { Colour = brush.Colour * part.Scope.Range(1 - vary, 1 + vary) };
                    mesh.Panel(left, row * tile.Y + inset, right, (row + 1) * tile.Y - inset);
                    Joint(open, left, row);
                    open = right;
                }
            }

            Joint(open, half, row);
        }

        var joint = brush with { Colour = part.Vector("other", brush.Colour * 0.6f) };
        var reach = 2 * (inset + Tuck);
        var jointsOnly = band > 0 && reach / tile.Y + reach / tile.X * band / tile.Y < MostJointShare && fill >= 1
            && joint.Finish is Finish.Solid or Finish.Wet;
        mesh.Brush = jointsOnly ? joint with { Finish = Finish.Unseen } : joint;
        mesh.Panel(-half, 0, half, size.Y, -JointDepth);
        if (!jointsOnly)
        {
            return;
        }

        mesh.Brush = joint;

        // Along the rows from edge to edge, then across them, between the tiles of a row; none overlaps another.
        for (var row = 0; row <= rows && inset > 0; row++)
        {
            var line = row * tile.Y;
            mesh.Panel(-half, MathF.Max(line - inset - Tuck, 0), half, MathF.Min(line + inset + Tuck, size.Y), -JointDepth);
        }

        foreach (var (left, right, row) in joints)
        {
            var bottom = row * tile.Y + inset + Tuck;
            mesh.Panel(left, bottom, right, bottom + band, -JointDepth);
        }

        // A joint reaches under the tiles beside it, and runs into the next where a tile between them is narrower than that.
        void Joint(float left, float right, int row)
        {
            if (right - left <= 0)
            {
                return;
            }

            (left, right) = (MathF.Max(left - Tuck, -half), MathF.Min(right + Tuck, half));
            if (joints is [.., var last] && last.Row == row && last.Right >= left)
            {
                joints[^1] = last with { Right = right };
            }
            else
            {
                joints.Add((left, right, row));
            }
        }
    }

    private static void Stripes(PartReader part, MeshBuilder mesh)
    {
        var (size, brush) = (part.Size, mesh.Brush);
        if (part.Number("level") > 0)
        {
            size = new(size.Y, size.X, 0);
            mesh.Placement =
                Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(size.Y / 2, size.X / 2, 0) * mesh.Placement;
        }
        var (other, share, lean) =
            (part.Vector("other", brush.Colour * 0.65f), part.Number("share", 0.5f), part.Number("slant") * size.Y);
        var half = size.X / 2;
        var pitch = size.X / MathF.Max(1, MathF.Round(size.X / part.Number("pitch", 0.2f)));
        for (var x = -half - MathF.Max(0, lean); x + MathF.Min(0, lean) < half; x += pitch)
        {
            Band(x, x + pitch * share, brush.Colour);
            Band(x + pitch * share, x + pitch, other);
        }

        void Band(float from, float to, Vector3 colour)
        {
            mesh.Brush = brush with { Colour = colour };
            if (MathF.Min(from, from + lean) > -half - 0.001f && MathF.Max(to, to + lean) < half + 0.001f)
            {
                mesh.Quad(new(from, 0, 0), new(to, 0, 0), new(to + lean, size.Y, 0), new(from + lean, size.Y, 0), Vector3.UnitZ);
            }
            else
            {
                mesh.Prism(Polygons.Trim([new(from, 0), new(to, 0), new(to + lean, size.Y), new(from + lean, size.Y)], half), 0);
            }
        }
    }

    private static void Windows(PartReader part, MeshBuilder mesh)
    {
        var (size, brush, lit) = (part.Size, mesh.Brush, part.Number("lit", 0.4f));
        var cell = part.Pair("cell", new(0.6f, 0.7f));
        var pane = part.Pair("pane", cell * 0.55f) / 2;
        int columns = (int)(size.X / cell.X), rows = (int)(size.Y / cell.Y);
        for (var row = 0; row < rows; row++)
        {
            // Whole storeys tend to be awake or asleep together.
            var awake = lit * part.Scope.Range(0.3f, 1.7f);
            for (var column = 0; column < columns; column++)
            {
                var isLit = lit >= 1 || part.Scope.Fraction() < awake;
                if (isLit || part.Has("other"))
                {
                    var colour = isLit ? brush.Colour * part.Scope.Range(0.55f, 1) : part.Vector("other");
                    mesh.Brush = brush with { Colour = colour, Glow = isLit ? brush.Glow : 0 };
                    var centre = new Vector2(column - (columns - 1) / 2f, row + 0.5f) * cell;
                    mesh.Panel(centre.X - pane.X, centre.Y - pane.Y, centre.X + pane.X, centre.Y + pane.Y);
                }
            }
        }
    }

    private static void Netting(PartReader part, MeshBuilder mesh)
    {
        var (size, pitch, width) = (part.Size, part.Number("pitch", 0.25f), part.Number("width", 0.014f));
        var half = size.X / 2;
        for (var x = -half - size.Y + pitch / 2; x < half; x += pitch)
        {
            float low = MathF.Max(0, -half - x), high = MathF.Min(size.Y, half - x);
            mesh.Stroke([new(x + low, low), new(x + high, high)], width);
            mesh.Stroke([new(-x - low, low), new(-x - high, high)], width);
        }
    }

    private static void Blot(PartReader part, MeshBuilder mesh)
    {
        const int Steps = 22;
        var (radii, first) = (part.Size.AsVector2() / 2, mesh.Vertices.Count);
        float lobes = part.Scope.Range(0, MathF.Tau), ripples = part.Scope.Range(0, MathF.Tau);
        LayFlat(mesh);
        for (var ring = 0; ring < 2; ring++)
        {
            for (var step = 0; step <= Steps; step++)
            {
                var angle = MathF.Tau * step / Steps;
                var reach = ring * (0.8f + 0.14f * MathF.Sin(3 * angle + lobes) + 0.1f * MathF.Sin(5 * angle + ripples));
                mesh.Add(new(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radii * reach, 0), Vector3.UnitZ);
            }
        }
        mesh.Stitch(first, Steps, 1);
    }

    private static void Foliage(PartReader part, MeshBuilder mesh)
    {
        var (radii, brush, dice, leaf) = (part.Size, mesh.Brush, part.Scope, part.Number("leaf", 0.12f));
        var shade = part.Vector("other", brush.Colour * 0.4f);
        for (var left = (int)part.Number("count", 80); left > 0; left--)
        {
            var outward = new Vector3(dice.Range(-1, 1), dice.Range(-1, 1), dice.Range(-0.3f, 1)).Normalized();
            var centre = outward * radii * dice.Range(0.5f, 1);
            var facing = (outward + new Vector3(0, 0.3f, 1.2f)).Normalized();
            var slant = new Vector3(dice.Range(-1, 1), dice.Range(-1, 1), 0.01f);
            var along = Vector3.Cross(facing, slant).Normalized() * leaf * dice.Range(0.7f, 1.3f);
            var across = Vector3.Cross(facing, along) * 0.55f;
            var sunlit = 0.5f + outward.Y * 0.35f + dice.Range(-0.15f, 0.15f);
            mesh.Brush = brush with { Colour = Vector3.Lerp(shade, brush.Colour, sunlit) };
            mesh.Quad(centre - along, centre + across, centre + along, centre - across, facing);
        }
    }
}
