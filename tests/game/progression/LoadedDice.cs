namespace Scuffle.Tests.Progression;

/// <summary>Dice that give these fractions first, and after them the middle of every range.</summary>
internal sealed class LoadedDice(params double[] fractions) : Random
{
    private readonly Queue<double> left = new(fractions);

    public override int Next(int minValue, int maxValue) =>
        minValue + (int)((left.TryDequeue(out var fraction) ? fraction : 0.5) * (maxValue - minValue));
}
