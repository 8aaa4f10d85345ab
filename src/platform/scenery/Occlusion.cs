using System.Collections;

namespace Scuffle.Platform.Scenery;

/// <summary>A coarse map of where scenery is solid, for shading its corners and the ground beneath its props.</summary>
public sealed class Occlusion
{
    private const float Cell = 0.2f;

    // Only the surroundings of the lane are seen closely enough to be worth shading.
    private static readonly Vector3 Corner = new(-96.03f, -0.47f, -14.03f);
    private const int Width = 640, Height = 32, Depth = 100;

    private static readonly float[] Reaches = [0.42f, 0.62f, 0.82f, 1.02f, 1.22f];
    private static readonly Vector3[] Rays = [.. Enumerable.Range(0, 10).Select(Ray)];

    private readonly BitArray solid = new(Width * Height * Depth);

    public Occlusion(MeshBuilder mesh)
    {
        foreach (var face in mesh.Faces)
        {
            if (face.Finish is Finish.Solid or Finish.Wet or Finish.Unseen)
            {
                Fill(mesh.Vertices[face.A].Position, mesh.Vertices[face.B].Position, mesh.Vertices[face.C].Position);
            }
        }
    }

    /// <summary>1 where a surface faces open air, falling towards 0 as it is hemmed in.</summary>
    public float Openness(Vector3 position, Vector3 normal)
    {
        var across = Vector3.Cross(normal, MathF.Abs(normal.X) > 0.9f ? Vector3.UnitZ : Vector3.UnitX).Normalized();
        var along = Vector3.Cross(normal, across);
        var blocked = 0f;
        foreach (var ray in Rays)
        {
            var direction = across * ray.X + along * ray.Y + normal * ray.Z;
            foreach (var reach in Reaches)
            {
                if (IndexOf(position + normal * 0.1f + direction * reach) is >= 0 and var index && solid[index])
                {
                    blocked += 1.25f - reach * 0.6f;
                    break;
                }
            }
        }
        return 1 - blocked / Rays.Length;
    }

    private static Vector3 Ray(int number)
    {
        const float GoldenAngle = 2.39996f;
        var rise = 0.4f + 0.06f * number;
        var (sin, cos) = MathF.SinCos(number * GoldenAngle);
        return new Vector3(new Vector2(sin, cos) * MathF.Sqrt(1 - rise * rise), rise);
    }

    private static int IndexOf(Vector3 position)
    {
        var cell = (position - Corner) / Cell;
        return cell is { X: >= 0 and < Width, Y: >= 0 and < Height, Z: >= 0 and < Depth }
            ? ((int)cell.X * Depth + (int)cell.Z) * Height + (int)cell.Y
            : -1;
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // Wires, lettering and leaves would block a whole cell while hiding almost nothing.
        const float LeastDoubleArea = 0.03f;
        if (Vector3.Cross(b - a, c - a).Length() < LeastDoubleArea || (IndexOf(a) < 0 && IndexOf(b) < 0 && IndexOf(c) < 0))
        {
            return;
        }
        var steps = 1 + (int)(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / Cell);
        for (var u = 0; u <= steps; u++)
        {
            for (var v = 0; u + v <= steps; v++)
            {
                if (IndexOf(a + ((b - a) * u + (c - a) * v) / steps) is >= 0 and var index)
                {
                    solid[index] = true;
                }
            }
        }
    }
}
