namespace Scuffle.Platform.Resources;

/// <summary>Lets those who want the same thing share one job, and forgets all but the last few that were asked for.</summary>
internal sealed class RecentJobs<TKey, T>(int kept)
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, Job<T>> oldestFirst = [];

    /// <param name="fresh">Is taken if there is none under that key.</param>
    public Job<T> Share(TKey key, Job<T> fresh)
    {
        var job = oldestFirst.Remove(key, out var earlier) ? earlier : fresh;
        if (oldestFirst.Count == kept)
        {
            oldestFirst.RemoveAt(0);
        }

        return oldestFirst[key] = job;
    }
}
