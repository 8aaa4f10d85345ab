namespace Scuffle.Game.Progression;

/// <summary>Reads a list of rounds from a text of the game's content, and outlives its scene.</summary>
public sealed class DataController : Component
{
    public RoundData[] allRoundData = [];
    public string gameDataFileName = "data.json";

    public void LoadGameData()
    {
        if (Content.Text(gameDataFileName) is { } json)
        {
            allRoundData = Json.Read<GameData>(json)?.allRoundData ?? [];
        }
        else
        {
            Log.Error("Cannot load game data!");
        }
    }

    public RoundData? GetCurrentRoundData() => allRoundData.FirstOrDefault();

    public void SavePlayerCurrency()
    {
        Preferences.SetInt(SaveKeys.Vudozu, PlayerProfile.VudozuAmount);
        Preferences.SetInt(SaveKeys.Obsidian, PlayerProfile.ObsidianAmount);
    }

    /// <summary>Nothing is left for it to do: <see cref="PlayerProfile"/> loads the progress.</summary>
    public void LoadPlayerProgress()
    {
    }

    protected override void OnStart()
    {
        Owner.KeepAcrossScenes();
        LoadGameData();
    }
}

/// <summary>The form of the data file.</summary>
public sealed class GameData
{
    public RoundData[] allRoundData = [];
}

/// <summary>A round has no values of its own; all share these.</summary>
public sealed class RoundData
{
    public static int vudozuAmount;
    public static int obsidianAmount;
    public static int HS;
}
