using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Scuffle.Desktop;

/// <summary>Pixels read back from the window.</summary>
public sealed unsafe class Snapshot(Image pixels) : IDisposable
{
    private const int Gutter = 4;

    /// <summary>Summed over red, green and blue: grain and gradients stay below it, an outline is far above.</summary>
    private const int SharpStep = 48;

    /// <summary>One pixel in so many may be sharp in a picture that shows nothing.</summary>
    private const int SharpShare = 5000;

    private Image image = pixels;

    /// <summary>True when nothing is drawn on it but a clear colour or the sky (see <see cref="ShowsNothing"/>).</summary>
    public bool IsBlank => ShowsNothing(new ReadOnlySpan<uint>(image.Data, image.Width * image.Height), image.Width);

    /// <summary>
    /// True when hardly a pixel stands out from the one beside or below it. A clear colour, the sky's gradient, its grain and
    /// the vignette change too gently to count; a body's outline or a line of text does not.
    /// </summary>
    /// <param name="pixels">Four bytes a pixel, red first, top row first.</param>
    public static bool ShowsNothing(ReadOnlySpan<uint> pixels, int width)
    {
        var sharp = 0;
        for (var i = 0; i + width + 1 < pixels.Length; i++)
        {
            if (i % width != width - 1
                && (Contrast(pixels[i], pixels[i + 1]) > SharpStep || Contrast(pixels[i], pixels[i + width]) > SharpStep))
            {
                sharp++;
            }
        }

        return sharp < pixels.Length / SharpShare;
    }

    private static int Contrast(uint a, uint b) =>
        Math.Abs((int)(a & 0xff) - (int)(b & 0xff))
        + Math.Abs((int)((a >> 8) & 0xff) - (int)((b >> 8) & 0xff))
        + Math.Abs((int)((a >> 16) & 0xff) - (int)((b >> 16) & 0xff));

    /// <summary>Lays snapshots of one size out in rows.</summary>
    public static Snapshot Sheet(IReadOnlyList<Snapshot> cells, int columns)
    {
        var (width, height) = (cells[0].image.Width, cells[0].image.Height);
        var rows = (cells.Count + columns - 1) / columns;
        var sheet = Raylib.GenImageColor(columns * (width + Gutter) - Gutter, rows * (height + Gutter) - Gutter, Color.Black);
        for (var i = 0; i < cells.Count; i++)
        {
            var place = new Rectangle(i % columns * (width + Gutter), i / columns * (height + Gutter), width, height);
            Raylib.ImageDraw(ref sheet, cells[i].image, new Rectangle(0, 0, width, height), place, Color.White);
        }

        return new Snapshot(sheet);
    }

    /// <summary>Writes a line in the top left corner.</summary>
    public void Caption(string text)
    {
        Raylib.ImageDrawText(ref image, text, 8, 8, 20, Color.Black);
        Raylib.ImageDrawText(ref image, text, 6, 6, 20, Color.White);
    }

    public void SavePng(string path)
    {
        int length;
        fixed (byte* kind = ".png"u8)
        {
            var bytes = Raylib.ExportImageToMemory(image, (sbyte*)kind, &length);
            try
            {
                File.WriteAllBytes(path, new ReadOnlySpan<byte>(bytes, length));
            }
            finally
            {
                Raylib.MemFree(bytes);
            }
        }
    }

    public void Dispose() => Raylib.UnloadImage(image);
}
