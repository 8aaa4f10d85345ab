using System.Collections.Concurrent;
using static StbTrueTypeSharp.StbTrueType;

namespace Scuffle.Platform.Interface;

/// <summary>One typeface. All measures are in ems, with y up from the baseline.</summary>
public sealed unsafe class Font
{
    private readonly stbtt_fontinfo face;
    private readonly float emsPerUnit;
    private readonly ConcurrentDictionary<char, Glyph> glyphs = new();

    internal Font(byte[] file)
    {
        face = CreateFont(file, 0);
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(face, 1);
    }

    /// <summary>The height of a capital letter, by which text is centred.</summary>
    public const float CapHeight = 0.714f;

    public Glyph this[char character] => glyphs.GetOrAdd(character, static (c, font) => font.Read(c), this);

    public bool Has(char character) => character == '\n' || IndexOf(character) != 0;

    public float Kerning(Glyph left, Glyph right) => stbtt_GetGlyphKernAdvance(face, left.Index, right.Index) * emsPerUnit;

    // The faces lack the narrow no-break space; the thin space looks the same.
    private int IndexOf(char character) => stbtt_FindGlyphIndex(face, character == '\u202F' ? '\u2009' : character);

    private Glyph Read(char character)
    {
        var index = IndexOf(character);
        int advance, bearing;
        stbtt_GetGlyphHMetrics(face, index, &advance, &bearing);
        return new Glyph(index, advance * emsPerUnit, Trace(index));
    }

    private Outline Trace(int index)
    {
        var outline = new Outline();
        stbtt_vertex* vertices;
        var count = stbtt_GetGlyphShape(face, index, &vertices);
        for (var i = 0; i < count; i++)
        {
            var vertex = vertices[i];
            var to = new Vector2(vertex.x, vertex.y) * emsPerUnit;
            switch (vertex.type)
            {
                case STBTT_vmove:
                    outline.MoveTo(to);
                    break;
                case STBTT_vline:
                    outline.LineTo(to);
                    break;
                default:
                    outline.CurveTo(new Vector2(vertex.cx, vertex.cy) * emsPerUnit, to);
                    break;
            }
        }

        stbtt_FreeShape(face, vertices);
        return outline;
    }
}

/// <summary>A character's shape and how far it moves the pen.</summary>
public sealed record Glyph(int Index, float Advance, Outline Outline);
