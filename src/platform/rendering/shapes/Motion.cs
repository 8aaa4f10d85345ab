namespace Scuffle.Platform.Rendering;

/// <summary>The endless movement of one part of a shape, about the part's own origin. A pure function of time.</summary>
public sealed record Motion(Motion? Carrier, Matrix4x4 Pivot, float Period, float Phase)
{
    /// <summary>Degrees to either side.</summary>
    public Vector3 Sway { get; init; }

    /// <summary>Degrees turned in each period.</summary>
    public Vector3 Whirl { get; init; }

    /// <summary>Metres to either side.</summary>
    public Vector3 Bob { get; init; }

    /// <summary>Metres travelled in each period, before starting over.</summary>
    public Vector3 Drift { get; init; }

    /// <summary>The share of each period for which the part shows.</summary>
    public float Blink { get; init; } = 1;

    public bool ShowsAt(float seconds) => Cycles(seconds) % 1 < Blink && (Carrier?.ShowsAt(seconds) ?? true);

    /// <summary>From where the part was modelled to where it is now.</summary>
    public Matrix4x4 At(float seconds)
    {
        var cycles = Cycles(seconds);
        var swing = MathF.Sin(cycles * MathF.Tau);
        Matrix4x4.Invert(Pivot, out var toPivot);
        var shift = Matrix4x4.CreateTranslation(Bob * swing + Drift * (cycles % 1));
        var moved = toPivot * Turned(Sway * swing + Whirl * cycles) * shift * Pivot;
        return Carrier is null ? moved : moved * Carrier.At(seconds);
    }

    /// <summary>The rotation by so many degrees about z, then x, then y.</summary>
    public static Matrix4x4 Turned(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    private float Cycles(float seconds) => seconds / Period + Phase;
}
