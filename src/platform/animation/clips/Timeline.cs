namespace Scuffle.Platform.Animation;

/// <summary>The times and eases of a row of keys. Says which keys make up a moment, whatever the keys hold.</summary>
internal sealed class Timeline(float[] times, Ease[] eases, bool loops)
{
    /// <summary>Four keys, and the share that each has in a moment. The shares add up to 1.</summary>
    public readonly record struct Mix(int Before, int From, int To, int After, Vector4 Shares);

    public float[] Times => times;

    /// <summary>The entries of a map whose names are seconds, earliest first.</summary>
    public static IEnumerable<(float Time, Node Value)> InOrder(MapNode? keys) =>
        keys?.Select(key => (Time: key.Key.As<float>(), key.Value)).OrderBy(key => key.Time).AsEnumerable() ?? [];

    public Mix At(float time)
    {
        var last = times.Length - 1;
        if (time <= times[0] || time >= times[last])
        {
            var key = time <= times[0] ? 0 : last;
            return new Mix(key, key, key, key, Vector4.UnitY);
        }

        var to = 1;
        while (times[to] <= time)
        {
            to++;
        }

        var progress = (time - times[to - 1]) / (times[to] - times[to - 1]);
        if (eases[to] == Ease.Flow)
        {
            return Spline(to - 1, to, progress);
        }

        var eased = Apply(eases[to], progress);
        return new Mix(to - 1, to - 1, to, to, new Vector4(0, 1 - eased, eased, 0));
    }

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t,
        Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Step => 0,
        _ => t * t * (3 - 2 * t),
    };

    /// <summary>A cubic whose slope at each key is that of the line through the key's neighbours.</summary>
    private Mix Spline(int from, int to, float t)
    {
        // The last key of a loop repeats the first, so the neighbours across the seam are one key further on.
        var last = times.Length - 1;
        var period = times[last] - times[0];
        var before = from > 0 ? from - 1 : loops ? last - 1 : from;
        var after = to < last ? to + 1 : loops ? 1 : to;
        var timeBefore = times[before] - (from == 0 && loops ? period : 0);
        var timeAfter = times[after] + (to == last && loops ? period : 0);

        var span = times[to] - times[from];
        var leave = t * (1 - t) * (1 - t) * span / (times[to] - timeBefore);
        var arrive = t * t * (t - 1) * span / (timeAfter - times[from]);
        var smooth = t * t * (3 - 2 * t);
        return new Mix(before, from, to, after, new Vector4(-leave, 1 - smooth - arrive, smooth + leave, arrive));
    }
}
