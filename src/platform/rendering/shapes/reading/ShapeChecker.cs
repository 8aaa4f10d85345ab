/*
 * Walks a shape's parameters and then its tree of parts, carrying the list of names that are
 * visible at each point, and adds what it finds to the shared Problems. Each part has its formulas
 * checked, then its kind and option names, then its children. Nothing is evaluated, so random
 * branches that a draw might pass over are checked too. The place in Problems is set before each
 * part, because later reports rely on it.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>Finds the unknown kinds, options and names in a shape's lines, without modelling anything.</summary>
public sealed class ShapeChecker(Problems problems)
{
    public void Check(Shape shape)
    {
        List<string> names = ["paint"];
        foreach (var (name, usual) in shape.with.Values)
        {
            // A usual value is checked before its own name is added, so it may use earlier
            // parameters but not itself or later ones.
            CheckFormulas(usual, names);
            names.Add(name);
            if (ShapePart.CommonOptions.Contains(name))
            {
                problems.Add($"'{name}' is an option of every part, so it cannot name a parameter");
            }
        }
        Check(shape.parts, names);
        if (Calls(shape.parts, shape.Name, []))
        {
            // The walk over the parts has left the place at the last part visited, so it is set
            // back to the shape.
            problems.Place = shape.Place;
            problems.Add($"'{shape.Name}' calls itself");
        }
    }

    /// <summary>
    /// Follows calls through children and called shapes, looking for a way back to the name. The
    /// seen set lets each kind be followed once, which ends the search on loops that do not include
    /// the name: if A calls B and B calls B, checking A finds nothing.
    /// </summary>
    private static bool Calls(List<ShapePart> parts, string name, HashSet<string> seen) => parts.Any(part =>
        Calls(part.Children, name, seen) || (!Piece.All.ContainsKey(part.Kind) && seen.Add(part.Kind)
            && Content.Find<Shape>(part.Kind) is { } called && (called.Name == name || Calls(called.parts, name, seen))));

    private void Check(List<ShapePart> parts, List<string> names)
    {
        foreach (var part in parts)
        {
            problems.Place = part.Place;
            // A copy, so that i and t, and names set by a let among the children, stay within this
            // part.
            List<string> own = part.Options.ContainsKey("repeat") ? [.. names, "i", "t"] : [.. names];
            CheckFormulas(part.Arguments.SelectMany(formulas => formulas), own);
            foreach (var (option, formulas) in part.Options)
            {
                CheckFormulas(formulas, own);
                // The name goes into own for later options on the same line, and into names for
                // the parts that follow at this level.
                if (part.Kind == "let")
                {
                    own.Add(option);
                    names.Add(option);
                }
            }
            CheckKind(part);
            Check(part.Children, own);
        }
    }

    private void CheckKind(ShapePart part)
    {
        var (arguments, options) = part.Kind switch
        {
            "let" => (0, [.. part.Options.Keys]),
            "group" => (0, []),
            "one-of" => (0, ["pick"]),
            "light" or "halo" => (1, ["power"]),
            _ when Piece.All.TryGetValue(part.Kind, out var piece) => (piece.Arguments, piece.Options),
            _ => (0, ParametersCalledBy(part)),
        };
        // The number is a minimum, and for kinds that need fewer than two, more than one value is
        // also too many. A light given 1 2 is reported, while 1,2 counts as one value.
        if (part.Arguments.Count < arguments || (arguments < 2 && part.Arguments.Count > 1))
        {
            problems.Add(
                $"'{part.Kind}' is given {part.Arguments.Count} unnamed values; "
                + "numbers that belong together take commas, not spaces");
        }
        foreach (var option in part.Options.Keys)
        {
            problems.Expect($"'{part.Kind}' option", option, options.Concat(ShapePart.CommonOptions));
        }
    }

    private string[] ParametersCalledBy(ShapePart part)
    {
        if (Content.Find<Shape>(part.Kind) is not { } shape)
        {
            problems.Add(Spelling.Unknown("shape", part.Kind, Content.Names<Shape>().Concat(Piece.All.Keys)));
            // Returning the part's own options keeps an unknown shape from also being reported
            // once for each option.
            return [.. part.Options.Keys];
        }
        // The first unnamed value is a comma list with one formula for each parameter. With no
        // unnamed value the comparison is with null, which is false.
        if (part.Arguments.FirstOrDefault()?.Length > shape.with.Values.Count)
        {
            problems.Add($"'{part.Kind}' has only {shape.with.Values.Count} parameters");
        }
        return [.. shape.with.Values.Keys];
    }

    private void CheckFormulas(IEnumerable<Formula> formulas, List<string> names)
    {
        foreach (var term in formulas.SelectMany(formula => formula.Terms))
        {
            if (term is Formula.Variable variable)
            {
                problems.Expect("parameter or pigment", variable.Name, names.Concat(Content.Names<Pigment>()));
            }
            else if (term is Formula.Constant { Value.Text: { } text } && !text.All(StrokeFont.CanWrite))
            {
                problems.Add($"the sign writer's alphabet lacks a letter of \"{text}\"");
            }
        }
    }
}
