/*
 * Sums layers of value noise whose lattices wrap at the edges, so the painted texture repeats
 * without a seam.
 */
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>
/// The tiling pattern of wet ground: puddles in red, and in green the ripples that break reflections into streaks.
/// </summary>
internal static class PuddleMap
{
    private const int Side = 256;

    public static Texture2D Paint() => Textures.Paint(Side, Side, (x, y) =>
    {
        var p = new Vector2(x, y) / Side;
        var depth = Noise(p, 5, 5) * 0.6f + Noise(p, 11, 13) * 0.28f + Noise(p, 29, 31) * 0.12f;
        // The weights above sum to 1, so depth stays in 0..1; red passes 0 at depth 0.47 and 1
        // near 0.58.
        return new Vector4((depth - 0.47f) * 9, Noise(p, 22, 96) * 0.65f + Noise(p, 60, 128) * 0.35f, 0, 1);
    }, repeat: true);

    private static float Noise(Vector2 p, int columns, int rows)
    {
        p *= new Vector2(columns, rows);
        var (x, y) = ((int)p.X, (int)p.Y);
        var t = p - new Vector2(x, y);
        // Eases the blend so its slope is zero at lattice lines, which would otherwise show as
        // creases.
        t *= t * (new Vector2(3) - 2 * t);
        return float.Lerp(float.Lerp(At(x, y), At(x + 1, y), t.X), float.Lerp(At(x, y + 1), At(x + 1, y + 1), t.X), t.Y);

        float At(int column, int row)
        {
            // With 5 columns, column 5 hashes as column 0, which closes the seam; adding the count
            // varies the layers.
            var bits = (uint)(column % columns * 374761393 + row % rows * 668265263 + columns);
            bits = (bits ^ bits >> 13) * 1274126177;
            return (bits >> 16) / 65535f;
        }
    }
}
