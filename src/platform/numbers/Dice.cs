namespace Scuffle.Platform.Numbers;

/// <summary>The one random source of the rules. The same seed gives the same game, so drawing and sound never use it.</summary>
public static class Dice
{
    private const int FractionSteps = 1 << 24;

    private static Random? source;

    public static Random Source
    {
        get => source ??= new Random(0);
        set => source = value;
    }

    /// <summary>A real number in 0..1, both ends included.</summary>
    public static float Fraction => Source.Next(0, FractionSteps + 1) / (float)FractionSteps;

    public static void Seed(int seed) => Source = new Random(seed);

    /// <summary>A whole number from <paramref name="min"/> up to, but never, <paramref name="top"/>.</summary>
    public static int Range(int min, int top) => top >= min ? Source.Next(min, top) : Source.Next(top + 1, min + 1);

    /// <summary>A real number between two bounds, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Fraction;

    public static T Pick<T>(IReadOnlyList<T> options) => options[Range(0, options.Count)];
}
