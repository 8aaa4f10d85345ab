namespace Scuffle.Platform.Rendering;

/// <summary>One copy of a <see cref="ShapePart"/>, with its formulas worked out on request.</summary>
public readonly record struct PartReader(ShapePart Part, ShapeScope Scope)
{
    public bool Has(string option) => Part.Options.ContainsKey(option);

    /// <summary>The first unnamed value. A single number counts for all three axes.</summary>
    public Vector3 Size => Triple(Part.Arguments[0]);

    public Vector3[] Points
    {
        get
        {
            var points = new Vector3[Part.Arguments.Count];
            for (var i = 0; i < points.Length; i++)
            {
                points[i] = Triple(Part.Arguments[i]);
            }
            return points;
        }
    }

    public Vector2[] Outline => Array.ConvertAll(Points, point => new Vector2(point.X, point.Y));

    public string Text =>
        Part.Arguments[0][0].Evaluate(Scope) is var value && value.Text is { } text ? text : $"{(int)value.Number}";

    public float Number(string option, float otherwise = 0) =>
        Part.Options.TryGetValue(option, out var formulas) ? formulas[0].Evaluate(Scope).Number : otherwise;

    /// <summary>Three numbers, or a colour.</summary>
    public Vector3 Vector(string option, Vector3 otherwise = default) =>
        Part.Options.TryGetValue(option, out var formulas) ? Triple(formulas) : otherwise;

    public Vector2 Pair(string option, Vector2 otherwise) => Vector(option, new(otherwise, 0)).AsVector2();

    /// <summary>Degrees about x, y and z. A single number turns about y alone.</summary>
    public Vector3 Angles(string option) =>
        Part.Options.GetValueOrDefault(option) is { Length: 1 } ? new(0, Number(option), 0) : Vector(option);

    private Vector3 Triple(Formula[] formulas)
    {
        var first = formulas[0].Evaluate(Scope);
        return formulas.Length == 1
            ? first.Channels
            : new(first.Number, formulas[1].Evaluate(Scope).Number, formulas.Length > 2 ? formulas[2].Evaluate(Scope).Number : 0);
    }
}
