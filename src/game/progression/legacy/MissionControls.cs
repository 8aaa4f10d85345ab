/*
 * Makes mission buttons out of a saved number, a threshold and a difficulty, which the sealed
 * classes pass to the shared base. OnStart reads the saved number, OnFrame compares it with the
 * threshold, and missionStart stores the difficulty under one key that all the buttons share.
 */
namespace Scuffle.Game.Progression;

/// <summary>A button that is usable when a stored number was high enough at its start, and that stores a difficulty.</summary>
public abstract class MissionControl(string key, int needed, int chosenDifficulty) : Component
{
    /// <summary>
    /// Read only in OnStart, so a later change to the saved number doesn't reach a running button.
    /// </summary>
    private int stored;
    private Button button = null!;

    public int difficulty { get; private set; }

    public void missionStart()
    {
        difficulty = chosenDifficulty;
        Preferences.SetInt(SaveKeys.MissionDifficulty, difficulty);
    }

    protected override void OnStart()
    {
        button = Require<Button>();
        stored = Preferences.GetInt(key);
        // Until missionStart runs, this is the last stored difficulty, which another button may
        // have chosen.
        difficulty = Preferences.GetInt(SaveKeys.MissionDifficulty);
    }

    /// <summary>
    /// Reaching the threshold is enough: a stored 5 opens needed 5.
    /// </summary>
    protected override void OnFrame() => button.interactable = stored >= needed;
}

public sealed class MissionControlNormal() : MissionControl(SaveKeys.Stamina, needed: 5, chosenDifficulty: 1);

public sealed class MissionControlHard() : MissionControl(SaveKeys.Stamina, needed: 10, chosenDifficulty: 2);

public sealed class MissionControlVeryHard() : MissionControl(SaveKeys.Stamina, needed: 20, chosenDifficulty: 3);

public sealed class MissionControlHistory() : MissionControl(SaveKeys.StoryMarker, needed: 0, chosenDifficulty: 1);

public sealed class MissionControlHistory1() : MissionControl(SaveKeys.StoryMarker, needed: 1, chosenDifficulty: 1);

public sealed class MissionControlHistory2() : MissionControl(SaveKeys.StoryMarker, needed: 2, chosenDifficulty: 1);

public sealed class MissionControlHistory3() : MissionControl(SaveKeys.StoryMarker, needed: 3, chosenDifficulty: 1);

public sealed class MissionControlHistory4() : MissionControl(SaveKeys.StoryMarker, needed: 4, chosenDifficulty: 1);
