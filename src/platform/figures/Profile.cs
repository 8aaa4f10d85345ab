namespace Scuffle.Platform.Figures;

/// <summary>A number that may vary along something. Content gives one value, or a list spread evenly from start to end.</summary>
[Shared]
public sealed class Profile(params float[] values) : IContentValue<Profile>
{
    public int Count => values.Length;
    public float Min { get; } = values.Min();
    public float Max { get; } = values.Max();
    public bool IsLevel => Min == Max;

    public static implicit operator Profile(float value) => new(value);

    public static Profile Read(Node node) =>
        node.As<float[]>() is [_, ..] numbers ? new Profile(numbers) : throw node.Problem("expected one or more numbers");

    public float At(float fraction) =>
        IsLevel ? Min : Spline.WithoutOvershoot(values, Math.Clamp(fraction, 0, 1) * (values.Length - 1));
}
