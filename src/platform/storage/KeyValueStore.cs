namespace Scuffle.Platform.Storage;

/// <summary>Whole numbers, real numbers and texts by key, served from memory and written to their file in batches.</summary>
public sealed class KeyValueStore : IDisposable
{
    private readonly HashSet<string> unsaved = [];
    private readonly SaveFile? file;
    private Dictionary<string, object> values = [];
    private float nextAttempt;

    public KeyValueStore(string fileName, string table) => file = SaveFile.Open(fileName, table, rows => values = rows);

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>A long, a double or a string; null when the key is missing, and to remove it.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (Equals(value, this[key]))
            {
                return;
            }

            unsaved.Add(key);
            if (value == null)
            {
                values.Remove(key);
            }
            else
            {
                values[key] = value;
            }
        }
    }

    /// <summary>Writes everything changed since the last commit as one transaction. What fails is kept for a later try.</summary>
    public void Commit()
    {
        if (unsaved.Count > 0 && Clock.RealNow >= nextAttempt)
        {
            Write();
        }
    }

    public void Dispose()
    {
        if (unsaved.Count > 0)
        {
            Write();
        }

        file?.Dispose();
    }

    private void Write()
    {
        if (file?.TryCommit(unsaved.Select(key => (key, this[key]))) ?? true)
        {
            unsaved.Clear();
        }
        else
        {
            nextAttempt = Clock.RealNow + SaveFile.SecondsBetweenRetries;
        }
    }
}
