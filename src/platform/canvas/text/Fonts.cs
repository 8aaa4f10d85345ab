namespace Scuffle.Platform.Interface;

public enum Typeface { Body, Bold, Italic, Heading, Sign }

/// <summary>The game's typefaces, which are built into this assembly and read on first use.</summary>
public static class Fonts
{
    private static readonly Font?[] Loaded = new Font?[Enum.GetValues<Typeface>().Length];

    public static Font Get(Typeface typeface) => Loaded[(int)typeface] ??= Read(typeface);

    private static Font Read(Typeface typeface)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream($"{typeface}.ttf")!;
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        return new Font(file);
    }
}
