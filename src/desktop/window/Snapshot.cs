using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Scuffle.Desktop;

/// <summary>Pixels read back from the window.</summary>
public sealed unsafe class Snapshot(Image pixels) : IDisposable
{
    private const int Gutter = 4;

    private Image image = pixels;

    /// <summary>True when nearly all of it is one colour.</summary>
    public bool IsBlank
    {
        get
        {
            var all = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
            return all.Count(all[all.Length / 2]) > all.Length * 0.995;
        }
    }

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
