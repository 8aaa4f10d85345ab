namespace Scuffle.Platform.Figures;

/// <summary>A vertex of a <see cref="Sheet"/>. <c>Fade</c> runs from the piece's paint (0) to its tip paint (1).</summary>
internal readonly record struct Stitch(Vector3 Position, BoneWeights Weights, float Fade = 0, bool Covered = false);

/// <summary>A grid of vertices that makes one smooth surface. It faces Cross(along a row, from row to row).</summary>
internal sealed class Sheet(IEnumerable<Stitch[]> grid)
{
    private readonly Stitch[][] rows = [.. grid];

    public bool InsideOut { get; init; }

    /// <summary>
    /// The triangles that show, each corner with the normal it shares with every other corner in the same place.
    /// </summary>
    public IEnumerable<(Stitch Stitch, Vector3 Normal)> Corners()
    {
        var triangles = Triangles().Where(triangle => Facing(triangle).LengthSquared() > 1e-8f).ToList();
        var normals = new Dictionary<Vector3, Vector3>();
        foreach (var triangle in triangles)
        {
            var facing = Facing(triangle).Normalized();
            for (var i = 0; i < 3; i++)
            {
                var place = Snapped(triangle[i].Position);
                normals[place] = normals.GetValueOrDefault(place) + facing * Influence(triangle, i);
            }
        }

        return triangles
            .Where(triangle => !triangle.All(corner => corner.Covered))
            .SelectMany(triangle => triangle.Select(corner => (corner, NormalAt(corner) ?? Facing(triangle).Normalized())));

        Vector3? NormalAt(Stitch corner) =>
            normals[Snapped(corner.Position)] is var sum && sum.LengthSquared() > 1e-10f ? Vector3.Normalize(sum) : null;
    }

    private IEnumerable<Stitch[]> Triangles()
    {
        for (var row = 0; row + 1 < rows.Length; row++)
        {
            for (var column = 0; column + 1 < rows[row].Length; column++)
            {
                var (a, b, c, d) = (rows[row][column], rows[row][column + 1], rows[row + 1][column + 1], rows[row + 1][column]);
                yield return InsideOut ? [a, c, b] : [a, b, c];
                yield return InsideOut ? [a, d, c] : [a, c, d];
            }
        }
    }

    private static Vector3 Facing(Stitch[] triangle) =>
        Vector3.Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position);

    /// <summary>
    /// The corner's angle keeps shading even across a grid; the size keeps a thin rim from tilting a broad face.
    /// </summary>
    private static float Influence(Stitch[] triangle, int corner)
    {
        var toNext = (triangle[(corner + 1) % 3].Position - triangle[corner].Position).Normalized();
        var toLast = (triangle[(corner + 2) % 3].Position - triangle[corner].Position).Normalized();
        return MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1)) * MathF.Sqrt(Facing(triangle).Length());
    }

    private static Vector3 Snapped(Vector3 position) => Vector3.Round(position * 47.3f) + Vector3.Zero;
}
