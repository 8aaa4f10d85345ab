using System.Globalization;

namespace Scuffle.Platform.Interface;

/// <summary>
/// Where a rectangle lies along one axis of its parent. It is pinned between two anchors (0 is the left or bottom edge, 1 the
/// other), <paramref name="Size"/> is added to the distance between them and <paramref name="Offset"/> moves its pivot.
/// </summary>
public readonly record struct Extent(float From, float To, float Pivot, float Offset, float Size, bool Auto = false)
    : IContentValue<Extent>
{
    public static readonly Extent Fill = Between(0, 1, 0, 0);

    public bool Stretches => To > From;

    /// <summary>How far the left or bottom edge lies from its anchor.</summary>
    public float LowOffset => Offset - Size * Pivot;

    /// <summary>How far the right or top edge lies from its anchor.</summary>
    public float HighOffset => Offset + Size * (1 - Pivot);

    public static Extent Between(float from, float to, float lowMargin, float highMargin) =>
        new Extent(from, to, 0.5f, 0, 0).WithOffsets(lowMargin, -highMargin);

    /// <summary>
    /// Reads "left 24 300", "top 8 auto", "centre -40 200", "75% 0 90", "fill 8 16", "0%..40% 8", "48" or "auto".
    /// </summary>
    public static Extent Read(Node node)
    {
        var words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is 0 or > 3)
        {
            throw Unreadable(node);
        }

        if (words[0] == "fill" || words[0].Contains(".."))
        {
            var anchors = words[0] == "fill" ? ["0%", "100%"] : words[0].Split("..");
            var low = words.Length > 1 ? Number(words[1]) : 0;
            return Between(Share(anchors[0]), Share(anchors[1]), low, words.Length > 2 ? Number(words[2]) : low);
        }

        var (anchor, pivot, inwards) = words switch
        {
            [_] or ["centre" or "middle", _, _] => (0.5f, 0.5f, 1),
            ["left" or "bottom", _, _] => (0, 0, 1),
            ["right" or "top", _, _] => (1, 1, -1),
            [var share, _, _] => (Share(share), 0.5f, 1),
            _ => throw Unreadable(node),
        };
        var auto = words[^1] == "auto";
        return new Extent(
            anchor, anchor, pivot, words.Length == 3 ? Number(words[1]) * inwards : 0, auto ? 0 : Number(words[^1]), auto);

        float Share(string word) => word.EndsWith('%') ? Number(word[..^1]) / 100 : throw Unreadable(node);

        float Number(string word) =>
            float.TryParse(word, CultureInfo.InvariantCulture, out var value) ? value : throw Unreadable(node);
    }

    public Extent WithOffsets(float low, float high) => this with { Size = high - low, Offset = low + (high - low) * Pivot };

    internal float LengthIn(float parent) => (To - From) * parent + Size;

    /// <summary>The centre of a rectangle of this length, measured from the parent's centre.</summary>
    internal float CentreIn(float parent, float length) =>
        (From + (To - From) * Pivot - 0.5f) * parent + Offset + (0.5f - Pivot) * length;

    private static ContentException Unreadable(Node node) =>
        node.Problem($"'{node.Text}' is no extent; write for example 'left 24 300', '75% 0 90', 'fill 8 16' or '48'");
}
