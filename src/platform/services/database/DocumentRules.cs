/*
 * Answers two questions about stored data without keeping any state. Allow compares a document
 * with its collection's example, descending through keys and list entries together, while
 * OnlyGrows recognises counters by the shape of their path alone.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Scuffle.Platform.Services;

/// <summary>What the database allows: the kind of value under each key, and the numbers that may never go down.</summary>
internal static class DocumentRules
{
    /// <summary>An example of each collection's documents; "*" stands for any other key, and unknown keys are free.</summary>
    private static readonly JsonNode Examples = JsonNode.Parse("""
        {
          "users": {
            "username": "", "sRankCount": 0, "bersekerEnabled": true, "StaminaAmount": 0, "totalVudozu": 0, "loreUnlocks": [""]
          },
          "users-wallet": { "vudozuAmount": 0, "obsidianAmount": 0 },
          "users-items": { "acquiredItems": [""], "*": "" },
          "user-chips": {
            "acquiredChips": {
              "*": { "id": "", "type": "", "points": 0, "effects": [{ "*": 0 }], "rarity": "", "price": 0, "acquired": true }
            },
            "equippedChips": { "*": { "slot": "", "chipID": "" } }
          },
          "user-cleared-missions": { "*": { "*": { "id": "", "finishedDatesToDB": [""], "scores": [0], "ranks": [""] } } },
          "users-achievement-counters": { "*": 0 }
        }
        """)!;

    /// <summary>
    /// The whole path must match: the steps users, any id, totalVudozu do, but a path that stops at
    /// the id or goes deeper does not.
    /// </summary>
    public static bool OnlyGrows(string path) =>
        DocumentTree.Steps(path) is ["users", _, "totalVudozu"] or ["users-achievement-counters", _, _];

    /// <summary>
    /// A collection with no example yields null here, and so accepts any document.
    /// </summary>
    public static bool Allow(string collection, JsonObject document) => IsLike(Examples[collection], document);

    /// <summary>
    /// A key's own example wins over "*", and with neither the key is accepted as it is. Under
    /// users-wallet, a vudozuAmount of 5 passes, 5.5 fails because it is no int, and an unlisted
    /// key passes. A null value passes only where the example is a text or absent.
    /// </summary>
    private static bool IsLike(JsonNode? example, JsonNode? node) => example?.GetValueKind() switch
    {
        null => true,
        JsonValueKind.Object => node is JsonObject keys && keys.All(key => IsLike(example[key.Key] ?? example["*"], key.Value)),
        JsonValueKind.Array => node is JsonArray entries && entries.All(entry => IsLike(example[0], entry)),
        JsonValueKind.Number => node is JsonValue number && number.TryGetValue(out int _),
        JsonValueKind.String => node?.GetValueKind() is null or JsonValueKind.String,
        _ => node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False,
    };
}
