namespace Scuffle.Desktop;

/// <summary>Keeps what was made on the graphics card for each key, and frees what has not been asked for in a while.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private readonly Dictionary<TKey, Entry> entries = [];

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
            {
                entries[key] = entry = new Entry(make(key));
            }

            entry.used = true;
            return entry.value;
        }
    }

    /// <summary>Frees everything that was not asked for since the sweep before.</summary>
    public void Sweep()
    {
        foreach (var (key, entry) in entries)
        {
            if (!entry.used)
            {
                entry.value.Dispose();
                entries.Remove(key);
            }

            entry.used = false;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.value.Dispose();
        }

        entries.Clear();
    }

    private sealed class Entry(TValue value)
    {
        public readonly TValue value = value;
        public bool used;
    }
}
