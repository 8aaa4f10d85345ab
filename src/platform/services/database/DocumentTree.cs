/*
 * Holds documents as JSON text keyed by "collection/name", and parses them afresh for each read or
 * write, so a node that Get returns can be changed without touching the tree. Set finds the key
 * with DocumentOf, changes the parsed document through Put and stores its new text. IsDocument
 * judges a row before LocalDatabase copies it straight into Documents.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Scuffle.Platform.Services;

/// <summary>A JSON tree kept as one text for each document; a document is what the first two steps of a path name.</summary>
internal sealed class DocumentTree
{
    /// <summary>
    /// A repeated property name fails during parsing, where Parse turns it into a ServiceException.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public Dictionary<string, string> Documents { get; } = [];

    public static string DocumentOf(string path) => string.Join('/', Steps(path).Take(2));

    public static bool IsDocument(string name, object row)
    {
        try
        {
            return Steps(name) is [var collection, _] && row is string text && Parse(text) is JsonObject document
                && DocumentRules.Allow(collection, document);
        }
        catch (ServiceException)
        {
            return false;
        }
    }

    public static string[] Steps(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    public static JsonNode? Parse(string? json)
    {
        try
        {
            return json == null ? null : JsonNode.Parse(json, documentOptions: Strict);
        }
        catch (JsonException error)
        {
            throw new ServiceException($"The value is no JSON: {error.Message}");
        }
    }

    /// <summary>A copy of what is at the path.</summary>
    public JsonNode? Get(string path)
    {
        var steps = Steps(path);
        var root = new JsonObject();
        // The closing slash keeps "users/ann" from matching "users/anna", while "users" still
        // gathers the whole collection.
        var wanted = DocumentOf(path) + "/";
        foreach (var (name, text) in Documents.Where(document => steps.Length == 0 || (document.Key + "/").StartsWith(wanted)))
        {
            Put(root, Steps(name), Parse(text));
        }

        // A step that is missing, or that leads through a plain value, ends in null.
        return steps.Aggregate((JsonNode?)root, (node, step) => (node as JsonObject)?[step]);
    }

    public void Set(string path, JsonNode? value)
    {
        var steps = Steps(path);
        if (steps.Length < 2 || (steps.Length == 2 && value is not (null or JsonObject)))
        {
            throw new ServiceException($"\"{path}\" is not inside a document.");
        }

        var name = DocumentOf(path);
        // The document hangs under a holder so that Put can replace or remove it like any other
        // branch.
        var holder = new JsonObject { [steps[1]] = Parse(Documents.GetValueOrDefault(name)) };
        Put(holder, steps.AsSpan(1), value);
        if (holder[steps[1]] is { } document)
        {
            Documents[name] = document.ToJsonString();
        }
        else
        {
            Documents.Remove(name);
        }
    }

    // A branch left without children goes too: an empty branch and a missing one are the same thing.
    private static void Put(JsonObject parent, ReadOnlySpan<string> steps, JsonNode? value)
    {
        if (steps.Length > 1)
        {
            var branch = parent[steps[0]] as JsonObject ?? [];
            Put(branch, steps[1..], value);
            // Removing "users/ann/bag/hat", the only leaf, empties bag, then ann, and so the
            // document goes too.
            value = branch.Count > 0 ? branch : null;
        }

        if (value == null)
        {
            parent.Remove(steps[0]);
        }
        else if (value.Parent == null)
        {
            // JsonNode refuses a node that already has a parent, and a branch found above is still
            // attached to this one.
            parent[steps[0]] = value;
        }
    }
}
