namespace Scuffle.Platform.Scenes;

/// <summary>The calls by name that wait for their time, earliest first and ties in the order they were made.</summary>
internal static class DelayedCalls
{
    private static List<Pending> queue = [];
    private static long madeSoFar;

    public static void Add(Component target, string method, float seconds)
    {
        var call = new Pending(target, method, Clock.DueIn(seconds), ++madeSoFar);
        var place = queue.Count;
        while (place > 0 && queue[place - 1].Due > call.Due)
        {
            place--;
        }

        queue.Insert(place, call);
    }

    /// <summary>Drops the target's calls of one name, or all of them.</summary>
    public static void Cancel(Component target, string? method)
    {
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            if (queue[i].Target == target && (method == null || queue[i].Method == method))
            {
                queue.RemoveAt(i);
            }
        }
    }

    public static bool IsPending(Component target, string method)
    {
        foreach (var call in queue)
        {
            if (call.Target == target && call.Method == method)
            {
                return true;
            }
        }

        return false;
    }

    public static void RunDue()
    {
        // Calls made from here on wait for the next frame, so one that renews itself cannot hang this one.
        var newest = madeSoFar;
        while (queue.Count > 0 && queue[0] is var call && Clock.HasReached(call.Due) && call.Number <= newest)
        {
            queue.RemoveAt(0);
            call.Target.Live()?.Call(call.Method);
        }
    }

    private readonly record struct Pending(Component Target, string Method, double Due, long Number);
}
