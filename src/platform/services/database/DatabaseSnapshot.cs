using System.Text.Json.Nodes;

namespace Scuffle.Platform.Services;

/// <summary>The content of one place in the database at one moment.</summary>
public sealed class DatabaseSnapshot(string key, JsonNode? node)
{
    public string Key => key;

    public bool Exists => node != null;

    /// <summary>Empty when nothing is there.</summary>
    public string RawJson => node?.ToJsonString() ?? "";

    /// <summary>A number, flag or text as plain text.</summary>
    public string Value => node?.ToString() ?? "";

    public int ChildCount => (node as JsonObject)?.Count ?? 0;

    /// <summary>In the ordinal order of their keys.</summary>
    public IEnumerable<DatabaseSnapshot> Children => (node as JsonObject ?? [])
        .OrderBy(child => child.Key, StringComparer.Ordinal)
        .Select(child => new DatabaseSnapshot(child.Key, child.Value));

    public DatabaseSnapshot Child(string name) => new(name, (node as JsonObject)?[name]);
}
