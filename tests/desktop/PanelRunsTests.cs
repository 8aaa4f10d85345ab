using System.Text.RegularExpressions;
using Scuffle.Desktop;
using Scuffle.Platform.Interface;

namespace Scuffle.Tests.Desktop;

public sealed class PanelRunsTests
{
    /// <summary>
    /// Each letter is a square of the interface: G a glyph, P a panel of 200 pixels, p one of 20, and h a glyph's square of
    /// which one corner alone reads the field; a number repeats the square after it. Forty-one small panels together fill
    /// a square of 128 pixels, forty do not. Each run is its first square and length, starred when it is panels alone.
    /// </summary>
    [Theory]
    [InlineData("GGG", "0+3")]
    [InlineData("PPP", "0+3*")]
    [InlineData("GPG", "0+1 1+1* 2+1")]
    [InlineData("GpG", "0+3")]
    [InlineData("PGpGP", "0+1* 1+3 4+1*")]
    [InlineData("G41pG", "0+1 1+41* 42+1")]
    [InlineData("G40pG", "0+42")]
    [InlineData("PhP", "0+1* 1+1 2+1*")]
    public void Only_a_large_run_of_panels_is_drawn_without_the_field(string squares, string expected)
    {
        var vertices = Regex.Matches(squares, "([0-9]*)([a-zA-Z])")
            .SelectMany(match => Enumerable.Repeat(match.Groups[2].Value[0], match.Groups[1].Value is "" ? 1 : int.Parse(match.Groups[1].Value)))
            .SelectMany(Square)
            .ToArray();
        List<(int First, int Count, bool PanelsAlone)> runs = [];
        PanelRuns.Split(vertices, runs);
        var shown = runs.Select(run => $"{run.First / 6}+{run.Count / 6}{(run.PanelsAlone ? "*" : "")}");
        Assert.Equal(expected, string.Join(' ', shown));
    }

    private static CanvasVertex[] Square(char kind)
    {
        var size = kind == 'p' ? 20 : 200;
        var corners = new[] { new Vector2(0, 0), new Vector2(size, 0), new Vector2(size, size), new Vector2(0, size) }
            .Select((place, i) => new CanvasVertex(
                place, default, Vector4.One, Vector4.One, default, new Vector2(size / 2f), 0, 0, 1,
                kind == 'G' || (kind == 'h' && i == 2) ? 8 : 0))
            .ToArray();
        return [corners[0], corners[1], corners[2], corners[0], corners[2], corners[3]];
    }
}
