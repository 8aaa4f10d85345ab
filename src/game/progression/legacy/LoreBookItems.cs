namespace Scuffle.Game.Progression;

/// <summary>The entries of a <see cref="LoreBook"/>.</summary>
[AssetFolder("lore-lists")]
public sealed class LoreBookItems : Asset
{
    public LoreEntry[] loreEntries = [];
}

/// <summary>One entry, with the stage and the rank that unlock it.</summary>
public sealed class LoreEntry
{
    public enum LoreType { Red, Gangs, Bosses, World }

    public enum Stage { Stage1, Stage2, Stage3, Stage4, Stage5, Stage6, Stage7, Stage8, Stage9 }

    /// <summary>Best first, unlike <see cref="ScoreManager.ScoreRank"/>.</summary>
    public enum Rank { S, A, B, C }

    public string loreTitleEn = "";
    public string loreTitlePt = "";
    public LoreType loreType;
    public Stage stage;
    public Rank rank;
    public string loreTextEn = "";
    public string loreTextPt = "";
}
