namespace Scuffle.Platform.Interface;

public readonly record struct IconLayer(Outline Outline, Colour Colour);

/// <summary>
/// A square vector drawing, sharp at any size on a canvas. Content gives one line a layer: optional "paint=" and "line=" words,
/// a path, and any number of paths to take out of it, each after the word "cut".
/// </summary>
public sealed class Icon : PaintedPicture, IContentValue<Icon>
{
    private const int PaintedSide = 256;

    public IconLayer[] Layers { get; private init; } = [];

    /// <summary>Whether it brings colours of its own, rather than taking that of the text around it.</summary>
    public bool HasColours => Array.Exists(Layers, static layer => layer.Colour != Colour.White);

    public override int Width => PaintedSide;

    public override int Height => PaintedSide;

    public static Icon Read(Node node) =>
        new() { Layers = node is ListNode list ? [.. list.Select(ReadLayer)] : [ReadLayer(node)] };

    public override byte[] Paint()
    {
        var field = new DistanceField(Vector2.Zero, PaintedSide, PaintedSide, PaintedSide, Reach: 2);
        var pixels = new Vector4[PaintedSide * PaintedSide];
        Array.Fill(pixels, Layers[0].Colour.ToVector() with { W = 0 });
        foreach (var (outline, colour) in Layers)
        {
            var distances = field.Measure(outline);
            for (var i = 0; i < pixels.Length; i++)
            {
                var cover = Math.Clamp(0.5f - distances[i], 0, 1) * colour.A;
                var alpha = cover + pixels[i].W * (1 - cover);
                pixels[i] = Vector4.Lerp(pixels[i], colour.ToVector(), alpha > 0 ? cover / alpha : 0) with { W = alpha };
            }
        }

        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < bytes.Length; i++)
        {
            var (row, column) = Math.DivRem(i / 4, PaintedSide);
            bytes[i] = (byte)(Math.Clamp(pixels[(PaintedSide - 1 - row) * PaintedSide + column][i % 4], 0, 1) * 255);
        }

        return bytes;
    }

    private static IconLayer ReadLayer(Node node)
    {
        var parts = node.Text.Split(" cut ");
        var outline = ReadOutline(node, parts[0]);
        outline.Cuts.AddRange(parts.Skip(1).Select(part => ReadOutline(node, part)));
        var paint = Setting(parts[0], "paint=");
        return new IconLayer(outline, paint is null ? Colour.White : node.Saying(paint).As<Colour>());
    }

    private static Outline ReadOutline(Node node, string text)
    {
        try
        {
            var path = string.Join(' ', text.Split(' ').Where(word => !word.Contains('=')));
            return IconPath.Read(path, node.Saying(Setting(text, "line=") ?? "0").As<float>());
        }
        catch (FormatException exception)
        {
            throw node.Problem(exception.Message);
        }
    }

    private static string? Setting(string text, string name) =>
        Array.Find(text.Split(' '), word => word.StartsWith(name, StringComparison.Ordinal))?[name.Length..];
}
