using System.Text.Json.Nodes;

namespace Scuffle.Platform.Services;

/// <summary>The database as an SQLite file of the data folder: one transaction a frame, shared with other processes.</summary>
internal sealed class LocalDatabase : IDatabase, IDisposable
{
    private const float SecondsBetweenPolls = 0.25f;

    private readonly CallQueue calls;
    private readonly SaveFile? file;
    private readonly DocumentTree tree = new();
    private readonly HashSet<string> unsaved = [];
    private readonly List<Listener> listeners = [];
    private float nextAttempt;
    private float nextPoll;

    public LocalDatabase(CallQueue calls)
    {
        this.calls = calls;
        file = SaveFile.Open("database.db", "documents", Load);
    }

    public void EnablePersistence()
    {
        if (calls.Outages[ServiceCall.Persistence].Fails)
        {
            throw new ServiceException("Persistence is unavailable.");
        }
    }

    public Pending<DatabaseSnapshot> Read(string path) => calls.Start(ServiceCall.Read, () => SnapshotOf(path));

    public Pending Write(string path, string? json) =>
        calls.Start(ServiceCall.Write, () => Set(path, DocumentTree.Parse(json)), DocumentTree.DocumentOf(path));

    public void Listen(string path, Action<ValueChange> listener) =>
        listeners.Add(new Listener(path, listener) { FramesToWait = calls.Outages[ServiceCall.Listen].Frames });

    /// <summary>Reads at once, as the server's own code does.</summary>
    public JsonNode? Get(string path) => tree.Get(path);

    /// <summary>Writes at once, as the server's own code does. False when the value was there already.</summary>
    public bool Set(string path, JsonNode? value)
    {
        var stored = tree.Get(path);
        if (DocumentRules.OnlyGrows(path) && WholeNumber(value) < WholeNumber(stored))
        {
            throw new ServiceException("Database value is greater than the new value ");
        }

        if (JsonNode.DeepEquals(stored, value))
        {
            return false;
        }

        tree.Set(path, value);
        unsaved.Add(DocumentTree.DocumentOf(path));
        WakeListeners();
        return true;
    }

    public static long? WholeNumber(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out long number) ? number : null;

    public void TakeInRemoteChanges(bool now)
    {
        if (file != null && (now || Clock.RealNow >= nextPoll))
        {
            nextPoll = Clock.RealNow + SecondsBetweenPolls;
            if (file.ReadIfChanged() is { } rows)
            {
                Merge(rows);
            }
        }
    }

    /// <summary>
    /// False while the disk refuses. What it refused goes along with the next try, so goods never fall behind a payment.
    /// </summary>
    public bool Commit() => unsaved.Count == 0 || (Clock.RealNow >= nextAttempt && WriteUnsaved());

    public void RaiseEvents()
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            // A document with a write under way waits for it, or its listener would undo the change for a moment.
            var listener = listeners[i];
            if (listener.MayHaveNews && --listener.FramesToWait < 0 && !calls.IsWaitingOn(listener.Document))
            {
                listener.Tell(SnapshotOf(listener.Path), calls.Outages[ServiceCall.Listen].Fails);
            }
        }
    }

    public void Dispose()
    {
        nextAttempt = 0;
        Commit();
        file?.Dispose();
    }

    private DatabaseSnapshot SnapshotOf(string path) => new(DocumentTree.Steps(path).LastOrDefault() ?? "", tree.Get(path));

    // Half a profile is worse than none: with the whole file set aside, the device's own copy is uploaded again.
    private void Load(Dictionary<string, object> rows)
    {
        if (rows.Keys.FirstOrDefault(name => !DocumentTree.IsDocument(name, rows[name])) is { } damaged)
        {
            throw new InvalidDataException($"The document {damaged} is unreadable.");
        }

        Merge(rows);
    }

    private void Merge(Dictionary<string, object> rows)
    {
        foreach (var name in rows.Keys.Union(tree.Documents.Keys).Except(unsaved).ToList())
        {
            if (!rows.TryGetValue(name, out var row))
            {
                tree.Documents.Remove(name);
            }
            else if (DocumentTree.IsDocument(name, row))
            {
                tree.Documents[name] = (string)row;
            }
            else
            {
                DataFolder.KeepAside(name, row, "another process wrote something that is no document");
                unsaved.Add(name);
            }
        }

        WakeListeners();
    }

    private bool WriteUnsaved()
    {
        if (file?.TryCommit(unsaved.Select(name => (name, (object?)tree.Documents.GetValueOrDefault(name)))) == false)
        {
            nextAttempt = Clock.RealNow + SaveFile.SecondsBetweenRetries;
            return false;
        }

        unsaved.Clear();
        return true;
    }

    private void WakeListeners() => listeners.ForEach(listener => listener.MayHaveNews = true);
}
