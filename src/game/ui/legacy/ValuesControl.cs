/*
 * Reads three saved integers into static fields at start and writes two of them to labels; later
 * changes to the preferences do not show until another instance starts.
 */
namespace Scuffle.Game.UI;

/// <summary>Shows the wallet as it was last saved, once.</summary>
public sealed class ValuesControl : Component
{
    public static int vudozuAmount;
    public static int obsidianAmount;
    public static int missionDifficulty;

    public Label kvalue = null!;
    public Label ovalue = null!;

    protected override void OnStart()
    {
        kvalue.SetNumber(vudozuAmount = Preferences.GetInt("VudozuAmount"));
        ovalue.SetNumber(obsidianAmount = Preferences.GetInt("ObsidianAmount"));
        missionDifficulty = Preferences.GetInt("MissionDifficulty");
    }
}
