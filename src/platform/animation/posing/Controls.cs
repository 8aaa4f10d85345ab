using System.Runtime.CompilerServices;

namespace Scuffle.Platform.Animation;

/// <summary>
/// The handles by which a body is posed, as one row of numbers. Clips and cross-fades mix these rather than bones, so
/// planted feet stay planted and joints only ever bend their own way.
/// </summary>
[InlineArray(Count)]
public struct Controls
{
    public const int Hips = 0, Pelvis = 3, Chest = 6, Head = 9, Spin = 12, Move = 15, Hold = 18, HoldWeight = 21;

    /// <summary>Where the controls of each side begin.</summary>
    public const int Left = 22, Right = Left + SideCount;

    /// <summary>Counted from <see cref="Left"/> or <see cref="Right"/>.</summary>
    public const int Hand = 0, Elbow = 3, Prop = 4, PropWeight = 7, Foot = 8, Ankle = 11;

    public const int Count = Right + SideCount;

    private const int SideCount = 13;

    private static readonly int[] Sideways =
    [
        Hips, Pelvis + 1, Pelvis + 2, Chest + 1, Chest + 2, Head + 1, Head + 2, Spin + 1, Spin + 2, Move, Hold,
        Left + Hand, Left + Prop + 1, Left + Prop + 2, Left + Foot, Left + Ankle + 1,
        Right + Hand, Right + Prop + 1, Right + Prop + 2, Right + Foot, Right + Ankle + 1,
    ];

    private static readonly int[] FullTurns =
        [Spin, Spin + 1, Spin + 2, Left + Prop, Left + Prop + 1, Right + Prop, Right + Prop + 1];

    private float first;

    /// <summary>Standing straight with the arms hanging.</summary>
    public static Controls Upright { get; } = MakeUpright();

    public readonly Vector3 Vector(int at) => new(this[at], this[at + 1], this[at + 2]);

    /// <summary>Moves part of the way to <paramref name="other"/>; a body that has spun right round does not unwind.</summary>
    public void MoveTo(in Controls other, float share)
    {
        foreach (var angle in FullTurns)
        {
            this[angle] = other[angle] + MathF.IEEERemainder(this[angle] - other[angle], 360);
        }

        for (var i = 0; i < Count; i++)
        {
            this[i] += (other[i] - this[i]) * share;
        }
    }

    public void SwapSides()
    {
        for (var i = 0; i < SideCount; i++)
        {
            (this[Left + i], this[Right + i]) = (this[Right + i], this[Left + i]);
        }
    }

    public void Mirror()
    {
        SwapSides();
        foreach (var control in Sideways)
        {
            this[control] = -this[control];
        }
    }

    /// <summary>Turns the stride to the right; the body follows less and less on the way up, and keeps its guard.</summary>
    public void Steer(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        foreach (var side in (ReadOnlySpan<int>)[Left, Right])
        {
            var (x, z) = (this[side + Foot], this[side + Foot + 2]);
            (this[side + Foot], this[side + Foot + 2]) = (x * cos + z * sin, z * cos - x * sin);
            this[side + Ankle + 1] += degrees * 0.85f;
        }

        this[Pelvis + 1] += degrees * 0.7f;
        this[Chest + 1] += degrees * 0.3f;
        this[Head + 1] += degrees * 0.2f;
    }

    private static Controls MakeUpright()
    {
        var upright = new Controls();
        upright[Hips + 1] = 1;
        foreach (var (side, outwards) in new[] { (Left, -1), (Right, 1) })
        {
            upright[side + Hand] = 0.12f * outwards;
            upright[side + Hand + 1] = -0.57f;
            upright[side + Hand + 2] = 0.05f;
            upright[side + Foot] = 0.135f * outwards;
        }

        return upright;
    }
}
