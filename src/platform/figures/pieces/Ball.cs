namespace Scuffle.Platform.Figures;

/// <summary>An egg, or with more <see cref="square"/> a rounded box: a palm, a pouch, a shoulder pad, a stud.</summary>
public sealed class Ball : Solid
{
    public Vector3 size = Vector3.One;

    /// <summary>2 is round; 6 is nearly a box.</summary>
    public float square = 2;

    private protected override void MakeInPlace(Fitting fitting)
    {
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) * scale;
        var sides = square > 2
            ? 8 * fitting.Count(longest > 24 ? 1.6f : 1)
            : 2 * fitting.Count(longest > 14 ? 5 : longest > 5 ? 4 : 2.6f, 2);
        Sew(fitting, Fractions(sides / 2 + 1).Select((_, ring) => Fractions(sides).Select(t => Point(ring, t, sides))));
    }

    /// <summary>The grid is set half a step off the axes, so that even a coarse box has flat faces and bevelled edges.</summary>
    private Vector3 Point(int ring, float around, int sides)
    {
        var rise = Math.Clamp((ring - 0.5f) / (sides / 2), 0, 1) * MathF.PI - MathF.PI / 2;
        var bearing = (around + 0.5f / sides) * MathF.Tau;
        var radius = Squared(MathF.Cos(rise));
        var (sin, cos) = MathF.SinCos(bearing);
        return new Vector3(radius * Squared(sin), Squared(MathF.Sin(rise)), radius * Squared(cos)) * size / 2;
    }

    private float Squared(float value) =>
        MathF.Abs(value) < 1e-4f ? 0 : MathF.CopySign(MathF.Pow(MathF.Abs(value), 2 / square), value);
}
