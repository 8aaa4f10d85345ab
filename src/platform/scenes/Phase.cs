namespace Scuffle.Platform.Scenes;

/// <summary>The running components that override one per-frame callback, in their order.</summary>
internal sealed class Phase(Callback callback)
{
    private readonly List<Component> members = [];
    private bool needsSorting;

    public void Offer(Component component)
    {
        if ((component.Overrides & callback) != 0 && (component.ListedFor & callback) == 0)
        {
            needsSorting |= members.Count > 0 && members[^1].Order > component.Order;
            component.ListedFor |= callback;
            members.Add(component);
        }
    }

    public void Run()
    {
        if (needsSorting)
        {
            members.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            needsSorting = false;
        }

        // Those who join during the phase are added behind the count, and wait for the next one.
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (component.IsRunning)
            {
                members[kept++] = component;
                component.Dispatch(callback);
            }
            else
            {
                component.ListedFor &= ~callback;
            }
        }

        members.RemoveRange(kept, count - kept);
    }
}
