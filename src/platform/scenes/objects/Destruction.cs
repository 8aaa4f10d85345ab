namespace Scuffle.Platform.Scenes;

/// <summary>Holds what has been told to go until the frame ends, so that running code never loses the ground under it.</summary>
internal static class Destruction
{
    private static List<Entity> doomed = [];
    private static List<(Entity Entity, double Due)> delayed = [];

    public static void Schedule(Entity entity, float delay)
    {
        if (entity.IsDestroyed || entity.IsDoomed)
        {
            return;
        }

        if (delay > 0f)
        {
            delayed.Add((entity, Clock.DueIn(delay)));
            return;
        }

        entity.IsDoomed = true;
        doomed.Add(entity);
    }

    public static void CarryOut()
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (Clock.HasReached(delayed[i].Due))
            {
                Schedule(delayed[i].Entity, 0f);
                delayed.RemoveAt(i);
            }
        }

        // A destroy callback may doom more, so the list can grow while it is walked.
        for (var i = 0; i < doomed.Count; i++)
        {
            doomed[i].DestroyNow();
        }

        doomed.Clear();
    }
}
