namespace Scuffle.Game.Progression;

/// <summary>One entry of the lore book, with its title and text by language name.</summary>
public sealed class LoreEntryInfo
{
    public Dictionary<string, string> title = [];

    /// <summary>The sheet that holds the picture; empty when the picture stands alone.</summary>
    public string imageMapName = "";
    public string imageName = "";
    public Dictionary<string, string> textBody = [];

    /// <summary>Empty for an entry that is always open.</summary>
    public string unlockID = "";

    public bool isUnlocked() => string.IsNullOrEmpty(unlockID) || PlayerProfile.IsLoreUnlocked(unlockID);
}
