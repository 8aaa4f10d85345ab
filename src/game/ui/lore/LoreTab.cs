/*
 * Turns a JSON text into the list of lore entries that a tab displays. LoadLoreTab reads into the
 * nested FromJson types, whose field names mirror the JSON, and Convert regroups each entry's
 * texts into dictionaries keyed by language.
 */
using System.Text.Json;

namespace Scuffle.Game.UI;

/// <summary>The entries of one tab of the lore book, read from a JSON text.</summary>
public sealed class LoreTab
{
    public List<LoreEntryInfo> loreEntries = [];

    /// <summary>A text that is missing, empty or unreadable leaves the tab as it was.</summary>
    public void LoadLoreTab(string path)
    {
        try
        {
            // The patterns reject a missing or empty text and a null result or entries array, so
            // the old list survives.
            if (Content.Text(path) is { Length: > 0 } text && Json.Read<FromJsonLoreTab>(text) is { entries: { } entries })
            {
                loreEntries = [.. entries.Select(Convert)];
            }
        }
        catch (JsonException error)
        {
            Log.Error($"The lore in {path} cannot be read: {error.Message}");
        }
    }

    private static LoreEntryInfo Convert(FromJsonEntry entry)
    {
        var info = new LoreEntryInfo { imageMapName = entry.imageMap, imageName = entry.image, unlockID = entry.unlockID };
        // If a language occurs twice in one entry, the later title and text win.
        foreach (var local in entry.local)
        {
            (info.title[local.language], info.textBody[local.language]) = (local.title, local.lore);
        }

        return info;
    }

    public sealed class FromJsonLoreTab
    {
        public FromJsonEntry[] entries = [];
    }

    public sealed class FromJsonEntry
    {
        public FromJsonEntryLocal[] local = [];
        public string imageMap = "";
        public string image = "";
        public string unlockID = "";
    }

    public sealed class FromJsonEntryLocal
    {
        public string language = "";
        public string title = "";
        public string lore = "";
    }
}
