/*
 * Parses by recursive descent: List reads items between commas, Choice reads alternatives between
 * bars, Operation climbs the operator levels, and Operand reads a single value or starts again at
 * Choice inside brackets. All of them move the one cursor, at, forward and never back, so each
 * reader instance serves for one pass. Spaces are not skipped, so one outside quotes is an error.
 */
using System.Globalization;

namespace Scuffle.Platform.Rendering;

/// <summary>Reads a comma-separated list of <see cref="Formula"/>s. Throws <see cref="FormatException"/> on a bad one.</summary>
public sealed class FormulaReader(string text)
{
    /// <summary>
    /// The index is the level of binding, and operators in one string bind equally. So 1+2*3&lt;8
    /// compares 7 with 8, and 0.8~1.1*2 ranges from 0.8 to 2.2.
    /// </summary>
    private static readonly string[] OperatorsLoosestFirst = ["<>", "~", "+-", "*/%"];

    private static readonly Dictionary<string, Func<Vector3, Vector3>> Functions = new()
    {
        ["sin"] = degrees => Vector3.Sin(Vector3.DegreesToRadians(degrees)),
        ["cos"] = degrees => Vector3.Cos(Vector3.DegreesToRadians(degrees)),
        ["abs"] = Vector3.Abs,
        ["round"] = Vector3.Round,
    };

    private int at;

    public static Formula[] Read(string text) => new FormulaReader(text).List();

    private Formula[] List()
    {
        var list = Separated(',', Choice);
        // Parsing stops quietly at the first character that fits nowhere, so this test is what
        // rejects leftovers such as the x in 2x.
        return at == text.Length ? list : throw Unexpected();
    }

    private Formula Choice()
    {
        var options = Separated('|', () => Operation(0));
        return options.Length == 1 ? options[0] : new Formula.Choice(options);
    }

    private Formula[] Separated(char separator, Func<Formula> item)
    {
        List<Formula> items = [item()];
        while (Take(separator))
        {
            items.Add(item());
        }
        return [.. items];
    }

    private Formula Operation(int level)
    {
        if (level == OperatorsLoosestFirst.Length)
        {
            return Operand();
        }
        var left = Operation(level + 1);
        while (at < text.Length && OperatorsLoosestFirst[level].Contains(text[at]))
        {
            // Arguments run from left to right, so the operator is consumed before its right side
            // is read. Reading that side one level tighter groups equals from the left: 5-2-1 is
            // (5-2)-1, or 2.
            left = new Formula.Operation(text[at++], left, Operation(level + 1));
        }
        return left;
    }

    private Formula Operand()
    {
        if (Take('-'))
        {
            // The minus takes only the next operand, so -2*3 is read as (0-2)*3.
            return new Formula.Operation('-', new Formula.Constant(0), Operand());
        }
        if (Take('('))
        {
            return ClosedBy(')', Choice());
        }
        if (Take('"'))
        {
            return ClosedBy('"', new Formula.Constant(new ShapeValue(default, While(c => c != '"'))));
        }
        if (Take('#'))
        {
            return new Formula.Constant(new ShapeValue(HexColour(While(char.IsAsciiHexDigit))));
        }
        // Tried before names, so a name cannot begin with a digit. Text such as 1.2.3 gets through
        // here and fails in float.Parse, also with a FormatException.
        if (While(c => char.IsAsciiDigit(c) || c == '.') is { Length: > 0 } digits)
        {
            return new Formula.Constant(float.Parse(digits, CultureInfo.InvariantCulture));
        }
        // A function name takes the one operand after it, so sin(30)*2 doubles the sine. Digits
        // belong to the name, so sin30 is a variable and not a call.
        return While(char.IsAsciiLetterOrDigit) switch
        {
            "" => throw Unexpected(),
            var name when Functions.TryGetValue(name, out var function) => new Formula.Call(function, Operand()),
            var name => new Formula.Variable(name),
        };
    }

    private static Vector3 HexColour(string digits) => digits.Length == 6 && Convert.FromHexString(digits) is var bytes
        ? new Vector3(bytes[0], bytes[1], bytes[2]) / 255
        : throw new FormatException($"the colour #{digits} needs six digits");

    /// <summary>
    /// The inside is an argument, so it has been read before the closer is looked for.
    /// </summary>
    private Formula ClosedBy(char closer, Formula inside) => Take(closer) ? inside : throw Unexpected();

    private bool Take(char wanted)
    {
        var found = at < text.Length && text[at] == wanted;
        at += found ? 1 : 0;
        return found;
    }

    private string While(Func<char, bool> belongs)
    {
        var start = at;
        while (at < text.Length && belongs(text[at]))
        {
            at++;
        }
        return text[start..at];
    }

    private FormatException Unexpected() =>
        new(at < text.Length ? $"unexpected '{text[at..]}' in '{text}'" : $"'{text}' ends too soon");
}
