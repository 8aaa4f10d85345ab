namespace Scuffle.Platform.Services;

/// <summary>One place in a database.</summary>
public sealed record DatabaseReference(IDatabase Database, string Path = "")
{
    /// <summary>The last step of the path.</summary>
    public string Key => Path[(Path.LastIndexOf('/') + 1)..];

    public DatabaseReference Child(string path) => this with { Path = $"{Path}/{path}".Trim('/') };

    public Pending<DatabaseSnapshot> Read() => Database.Read(Path);

    /// <summary>Writes a number, flag, text, list or record in its compact JSON form.</summary>
    public Pending Set<T>(T value) => Database.Write(Path, Json.WriteCompact(value));

    public Pending Remove() => Database.Write(Path, null);

    public void Listen(Action<ValueChange> listener) => Database.Listen(Path, listener);
}
