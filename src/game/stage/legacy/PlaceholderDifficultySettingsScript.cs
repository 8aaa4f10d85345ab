namespace Scuffle.Game.Stage;

/// <summary>A difficulty setting apart from the profile's, which is the one the game goes by.</summary>
public static class PlaceholderDifficultySettingsScript
{
    private static Difficulty currentDifficulty;

    public enum Difficulty { Easy, Medium, Hard }

    public static Difficulty GetCurrentDifficulty() => currentDifficulty;

    public static void SetDifficulty(Difficulty diff) => currentDifficulty = diff;
}
