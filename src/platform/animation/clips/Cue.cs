using System.Globalization;

namespace Scuffle.Platform.Animation;

/// <summary>A clip's event: a message with at most one argument, written "Check4HitUntil 0.4" or "PlaySFX Swing".</summary>
/// <param name="Time">In the seconds in which the clip is written, before its speed is applied.</param>
public sealed record Cue(float Time, string Method, object? Argument, Place Place)
{
    /// <summary>One cue, or a list of them.</summary>
    internal static IEnumerable<Cue> ReadAll(float time, Node node) => node.As<Node[]>().Select(item =>
    {
        var words = item.Text.Split(' ', 2);
        return new Cue(time, words[0], words.Length == 1 ? null : ReadArgument(words[1]), item.Place);
    });

    private static object ReadArgument(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number
        : bool.TryParse(text, out var flag) ? flag
        : text;
}
