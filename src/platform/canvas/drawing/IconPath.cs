/*
 * Parses icon path text into an Outline. Read splits the text into letters with their numbers and
 * hands each to Follow, which matches the letter and the count of numbers and takes one step;
 * Continue calls it again for any numbers left over. Boxes are made of arcs, and arcs of moves and
 * lines. The commands share pen and start, so they must run in the order of the text, with one
 * reader for each outline.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Scuffle.Platform.Interface;

/// <summary>
/// Reads a path drawn on a 24 by 24 grid with y down into an outline in the unit square with y up. The commands are
/// M, L, H, V, Q, C and Z (lower case for relative ones), O x y r (circle), A x y r from to (arc) and R x y w h [r] (box).
/// </summary>
internal sealed partial class IconPath(Outline outline)
{
    private const float Side = 24;

    /// <summary>
    /// Both are kept in grid units with y down, so relative commands add up in the path's own
    /// units; only points that passed through ToUnit enter the outline.
    /// </summary>
    private Vector2 pen;
    private Vector2 start;

    public static Outline Read(string path, float penWidth)
    {
        // The pen shrinks along with the grid: a width of 2 becomes a twelfth of the icon's side.
        var outline = new Outline { PenWidth = penWidth / Side, EvenOdd = true };
        var reader = new IconPath(outline);
        foreach (Match command in Commands().Matches(path))
        {
            var numbers =
                Numbers().Matches(command.Value).Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture));
            reader.Follow(command.Value[0], [.. numbers]);
        }

        return outline.IsEmpty ? throw new FormatException($"'{path}' draws nothing") : outline;
    }

    /// <summary>
    /// For example, (6, 6) becomes (0.25, 0.75).
    /// </summary>
    private static Vector2 ToUnit(Vector2 point) => new(point.X / Side, 1 - point.Y / Side);

    [GeneratedRegex("[A-Za-z][^A-Za-z]*")]
    private static partial Regex Commands();

    /// <summary>
    /// Numbers may touch: "1.5.5-2" reads as 1.5, .5 and -2.
    /// </summary>
    [GeneratedRegex(@"-?\d*\.?\d+")]
    private static partial Regex Numbers();

    private void Follow(char command, float[] numbers)
    {
        // Taken anew on every call, so in a run of relative points each counts from the one
        // before. O, A and R do not use it: their positions are absolute in either case.
        var from = char.IsLower(command) ? pen : Vector2.Zero;
        switch (char.ToUpperInvariant(command), numbers)
        {
            case ('M', [var x, var y, .. var rest]):
                Move(from + new Vector2(x, y));
                // Further pairs are lines: M 2 3 8 3 moves to (2, 3) and draws to (8, 3).
                Continue(char.IsLower(command) ? 'l' : 'L', rest);
                break;
            case ('O', [var x, var y, var radius]):
                Arc(new Vector2(x, y), radius, 0, 360, joined: false);
                break;
            case ('A', [var x, var y, var radius, var first, var last]):
                // Lower case means something else here: the arc carries on from the pen with a
                // line to its beginning, where A starts a new contour.
                Arc(new Vector2(x, y), radius, first, last, joined: command == 'a');
                break;
            case ('R', [var x, var y, var width, var height, .. var rest]):
                Box(new Vector2(x, y), new Vector2(x + width, y + height), rest.FirstOrDefault());
                break;
            // This must stay below M, O, A and R and above the rest, which need a contour to
            // extend.
            case (_, _) when outline.IsEmpty:
                throw new FormatException("a path starts with M x y, O x y r, A x y r from to or R x y w h");
            case ('L', [var x, var y, .. var rest]):
                Line(from + new Vector2(x, y));
                Continue(command, rest);
                break;
            case ('H', [var x]):
                Line(pen with { X = from.X + x });
                break;
            case ('V', [var y]):
                Line(pen with { Y = from.Y + y });
                break;
            case ('Q', [var cx, var cy, var x, var y, .. var rest]):
                // The pen moves only after from was read, so the control point and the end both
                // count from the curve's start.
                outline.CurveTo(ToUnit(from + new Vector2(cx, cy)), ToUnit(pen = from + new Vector2(x, y)));
                Continue(command, rest);
                break;
            case ('C', [var ax, var ay, var bx, var by, var x, var y, .. var rest]):
                outline.CurveTo(ToUnit(from + new Vector2(ax, ay)), ToUnit(from + new Vector2(bx, by)),
                    ToUnit(pen = from + new Vector2(x, y)));
                Continue(command, rest);
                break;
            case ('Z', []):
                // Closing adds a real line, because a pen stroke is not closed by DistanceField.
                Line(start);
                break;
            default:
                // Leftovers end here too: L 1 2 3 draws to (1, 2) and then fails on the single 3.
                throw new FormatException($"'{command}' with {numbers.Length} numbers is no path command");
        }
    }

    private void Continue(char command, float[] rest)
    {
        if (rest.Length > 0)
        {
            Follow(command, rest);
        }
    }

    private void Move(Vector2 point) => outline.MoveTo(ToUnit(start = pen = point));

    private void Line(Vector2 point) => outline.LineTo(ToUnit(pen = point));

    /// <summary>Degrees run clockwise from the top.</summary>
    private void Arc(Vector2 centre, float radius, float first, float last, bool joined)
    {
        // Each piece turns by less than 7.5 degrees: a quarter has 13 pieces and a full circle 49.
        var pieces = (int)(Math.Abs(last - first) / 7.5f) + 1;
        for (var i = 0; i <= pieces; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(first + (last - first) * i / pieces));
            Action<Vector2> step = i == 0 && !joined ? Move : Line;
            // With y down, -cos puts 0 degrees at the top and sin puts 90 at the right. If last is
            // below first, the arc runs anticlockwise.
            step(centre + new Vector2(sin, -cos) * radius);
        }
    }

    private void Box(Vector2 min, Vector2 max, float radius)
    {
        // Each joined arc first draws a line to its own beginning, which makes the right, bottom
        // and left sides; the closing line makes the top. With a radius of 0 the arcs shrink to
        // the corners.
        Arc(new Vector2(max.X - radius, min.Y + radius), radius, 0, 90, joined: false);
        Arc(new Vector2(max.X - radius, max.Y - radius), radius, 90, 180, joined: true);
        Arc(new Vector2(min.X + radius, max.Y - radius), radius, 180, 270, joined: true);
        Arc(new Vector2(min.X + radius, min.Y + radius), radius, 270, 360, joined: true);
        Line(start);
    }
}
