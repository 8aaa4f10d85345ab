using System.Text.RegularExpressions;
using Scuffle.Desktop;
using Scuffle.Platform.Interface;

namespace Scuffle.Tests.Desktop;

public sealed class PanelRunsTests
{
    /// <summary>
    /// Each letter is a square of the interface: G a glyph and g a small one, P a panel of 200 pixels, p one of 20, F and f
    /// the middles of such panels, and h a glyph's square of which one corner alone reads the field; a number repeats the
    /// square after it. Forty-one small squares together fill a square of 128 pixels, forty do not. Each run is its first
    /// square and length, starred when it is panels alone, marked = when it is middles alone and ~ when glyphs alone.
    /// </summary>
    [Theory]
    [InlineData("GGG", "0+3~")]
    [InlineData("ggg", "0+3~")]
    [InlineData("PPP", "0+3*")]
    [InlineData("GPG", "0+1~ 1+1* 2+1~")]
    [InlineData("GpG", "0+1~ 1+1* 2+1~")]
    [InlineData("g40pg", "0+42")]
    [InlineData("PGpGP", "0+1* 1+1~ 2+1* 3+1~ 4+1*")]
    [InlineData("G41pG", "0+1~ 1+41* 42+1~")]
    [InlineData("G40pG", "0+1~ 1+40* 41+1~")]
    [InlineData("P40gP", "0+1* 1+40~ 41+1*")]
    [InlineData("PhP", "0+1* 1+1 2+1*")]
    [InlineData("p40gph", "0+43")]
    [InlineData("FFF", "0+3=")]
    [InlineData("PFP", "0+1* 1+1= 2+1*")]
    [InlineData("GFG", "0+1~ 1+1= 2+1~")]
    [InlineData("G41fG", "0+1~ 1+41= 42+1~")]
    [InlineData("G40fG", "0+1~ 1+40= 41+1~")]
    [InlineData("P20fP", "0+22*")]
    [InlineData("PpFfG", "0+2* 2+2= 4+1~")]
    public void A_run_takes_a_lesser_program_where_that_saves_more_than_a_call(string squares, string expected)
    {
        var vertices = Regex.Matches(squares, "([0-9]*)([a-zA-Z])")
            .SelectMany(match => Enumerable.Repeat(match.Groups[2].Value[0], match.Groups[1].Value is "" ? 1 : int.Parse(match.Groups[1].Value)))
            .SelectMany(Square)
            .ToArray();
        List<(int First, int Count, PanelProgram Program)> runs = [];
        PanelRuns.Split(vertices, runs);
        var shown = runs.Select(run => $"{run.First / 6}+{run.Count / 6}{Marks[(int)run.Program]}");
        Assert.Equal(expected, string.Join(' ', shown));
    }

    private static readonly string[] Marks = ["", "*", "=", "~"];

    /// <summary>A panel's square reaches its edge, a middle's lies two pixels inside; glyphs' squares are panels' too.</summary>
    private static CanvasVertex[] Square(char kind)
    {
        var size = kind is 'p' or 'f' or 'g' ? 20 : 200;
        var half = new Vector2(size / 2f) + new Vector2(kind is 'F' or 'f' ? 2 : 0);
        var corners = new[] { new Vector2(0, 0), new Vector2(size, 0), new Vector2(size, size), new Vector2(0, size) }
            .Select((place, i) => new CanvasVertex(
                place, default, Vector4.One, Vector4.One, place - new Vector2(size / 2f), half, 0, 0.5f, 1,
                kind is 'G' or 'g' || (kind == 'h' && i == 2) ? 8 : 0))
            .ToArray();
        return [corners[0], corners[1], corners[2], corners[0], corners[2], corners[3]];
    }
}
