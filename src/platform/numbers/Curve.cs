namespace Scuffle.Platform.Numbers;

/// <summary>
/// A value over time, straight between its keys and level beyond them. Content writes a constant, values spread evenly
/// over 0..1 (<c>[0, 1, 0]</c>), pairs of time and value, or <c>{ smooth: ... }</c> to ease in and out of each key.
/// </summary>
[Shared]
public sealed class Curve(Vector2[] keys, bool smooth = false) : IContentValue<Curve>
{
    public Curve()
        : this([])
    {
    }

    public static Curve Constant(float value) => new([new Vector2(0f, value)]);

    public static Curve Read(Node node) => node switch
    {
        MapNode { Count: 1 } map when map["smooth"] is { } keys => new Curve(ReadKeys(keys), smooth: true),
        ListNode => new Curve(ReadKeys(node)),
        _ => Constant(node.As<float>()),
    };

    public float Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].X)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                var t = Maths.InverseLerp(from.X, to.X, time);
                return smooth ? Maths.SmoothStep(from.Y, to.Y, t) : Maths.Lerp(from.Y, to.Y, t);
            }
        }

        return keys.Length == 0 ? 0f : keys[^1].Y;
    }

    private static Vector2[] ReadKeys(Node node)
    {
        var items = node.Items;
        var last = Math.Max(1, items.Count - 1);
        return [.. items.Select(KeyAt)];

        Vector2 KeyAt(Node item, int i) => item is ListNode ? item.As<Vector2>() : new Vector2(i / (float)last, item.As<float>());
    }
}
