/*
 * Evaluates a tree of formulas against a ShapeScope: constants and variables are the leaves, and
 * the other kinds evaluate their operands and combine the results. Random choices and ranges draw
 * from the scope at each evaluation, so the order of evaluation decides which number each one
 * gets. Terms walks the same tree without evaluating it, so names can be checked without a draw.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>What a formula yields: a colour, a number (held in all three channels, so the two mix freely) or a text.</summary>
public readonly record struct ShapeValue(Vector3 Channels, string? Text = null)
{
    public float Number => Channels.X;

    public static implicit operator ShapeValue(float number) => new(new Vector3(number));
}

/// <summary>One value in a shape's line, such as <c>w/2+0.1</c>, <c>wood*(0.8~1.1)</c> or <c>teal|amber</c>.</summary>
public abstract record Formula
{
    public abstract ShapeValue Evaluate(ShapeScope scope);

    /// <summary>The constants and variables that the formula is made of.</summary>
    public virtual IEnumerable<Formula> Terms => [this];

    public sealed record Constant(ShapeValue Value) : Formula
    {
        public override ShapeValue Evaluate(ShapeScope scope) => Value;
    }

    public sealed record Variable(string Name) : Formula
    {
        public override ShapeValue Evaluate(ShapeScope scope) => scope[Name];
    }

    public sealed record Choice(Formula[] Options) : Formula
    {
        public override IEnumerable<Formula> Terms => Options.SelectMany(option => option.Terms);

        /// <summary>
        /// One draw picks the option and only that one is evaluated, so draws inside the others are
        /// not spent. With three options, a fraction of 0.5 picks index 1.
        /// </summary>
        public override ShapeValue Evaluate(ShapeScope scope) => Options[scope.Pick(Options.Length)].Evaluate(scope);
    }

    public sealed record Operation(char Operator, Formula Left, Formula Right) : Formula
    {
        public override IEnumerable<Formula> Terms => Left.Terms.Concat(Right.Terms);

        public override ShapeValue Evaluate(ShapeScope scope)
        {
            // Left goes before right, and '~' draws after both; another order would change the
            // random results of nested ranges.
            var a = Left.Evaluate(scope).Channels;
            var b = Right.Evaluate(scope).Channels;
            // '%', '<' and '>' compare X alone and spread the result over all channels. The last
            // arm serves '~' with one fraction for all three: 0.8~1.1 at 0.5 gives 0.95.
            return Operator switch
            {
                '+' => new ShapeValue(a + b),
                '-' => new ShapeValue(a - b),
                '*' => new ShapeValue(a * b),
                '/' => new ShapeValue(a / b),
                '%' => a.X % b.X,
                '<' => a.X < b.X ? 1 : 0,
                '>' => a.X > b.X ? 1 : 0,
                _ => new ShapeValue(Vector3.Lerp(a, b, scope.Fraction())),
            };
        }
    }

    public sealed record Call(Func<Vector3, Vector3> Function, Formula Argument) : Formula
    {
        public override IEnumerable<Formula> Terms => Argument.Terms;

        public override ShapeValue Evaluate(ShapeScope scope) => new(Function(Argument.Evaluate(scope).Channels));
    }
}
