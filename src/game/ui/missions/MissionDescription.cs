/*
 * Holds one stage at a time for the mission panel. Both UpdateMission overloads write the shared
 * values through Describe and leave just one of missionData and storyMissionData set, which tells
 * readers such as MapCursor what kind of stage is described. StartMission then takes the stamina
 * through PayStamina and hands the stored id, difficulty and scene to MissionManager. The flag
 * hasStarted keeps a second press from paying twice.
 */
using MissionType = Scuffle.Game.UI.StageButton.MissionType;

namespace Scuffle.Game.UI;

/// <summary>The panel that describes the chosen stage, takes its cost in stamina and starts it.</summary>
public sealed class MissionDescription : Component
{
    public const int STAMINA_NORMAL_MISSION = 5;
    public const int STAMINA_HARD_MISSION = 10;
    public const int STAMINA_VERYHARD_MISSION = 15;
    public const int STAMINA_HORDE_MISSION = 20;

    /// <summary>The error logged when the player cannot pay a start.</summary>
    public const string NoStamina = "No Stamina";

    public Label title = null!;
    public Label description = null!;
    public Image bossImage = null!;

    /// <summary>Holds the difficulty and the cost.</summary>
    public SceneObject missionStatusContainer = null!;
    public Label missionDifficulty = null!;
    public Label missionCost = null!;
    public Button playButton = null!;
    public Button extraSceneButton = null!;

    public MissionType missionType = MissionType.None;
    public MissionData? missionData;
    public StoryMissionData? storyMissionData;
    public string currentMissionID = "";
    public int difficulty = 1;
    public string sceneToLoad = "ParagonMainScreen";
    public string extraSceneToLoad = "";
    public bool hasStarted;

    /// <summary>
    /// Numbers other than 2 and 3 read as Normal. The result is a phrase's key, which
    /// GetMissionDifficultyText translates.
    /// </summary>
    public static string DifficultyPhrase(int difficultyNumber) =>
        difficultyNumber switch { 2 => "Hard", 3 => "VeryHard", _ => "Normal" };

    public static string GetMissionDifficultyText(int difficultyNumber) =>
        Localisation.Translate(DifficultyPhrase(difficultyNumber));

    public static Colour GetMissionDifficultyColor(int difficultyNumber) => difficultyNumber switch
    {
        1 => new Colour(1, 0.922f, 0.016f, 1),
        2 => new Colour(1, 0.5f, 0, 1),
        _ => new Colour(1, 0, 0, 1),
    };

    /// <summary>
    /// Difficulty is looked at before the type: a horde at difficulty 2 costs 10, like a mission.
    /// At difficulty 1 a horde costs 20 and everything else 5.
    /// </summary>
    public static int GetMissionCost(MissionType missionType, int difficulty) => difficulty switch
    {
        2 => STAMINA_HARD_MISSION,
        3 => STAMINA_VERYHARD_MISSION,
        _ => missionType == MissionType.Horde ? STAMINA_HORDE_MISSION : STAMINA_NORMAL_MISSION,
    };

    public void Open() => Owner.SetActive(true);

    public void Close() => Owner.SetActive(false);

    /// <summary>
    /// Story stages have no choice of difficulty, so they are described at level 1 and the
    /// container with difficulty and cost is hidden.
    /// </summary>
    public void UpdateMission(
        MissionType missionType, string title, string description, Picture? sprite, StoryMissionData missionData)
    {
        Describe(missionType, title, description, 1, missionData.scene);
        (this.missionData, storyMissionData) = (null, missionData);
        currentMissionID = missionData.id;

        var hasExtra = missionData.extraScene != "";
        extraSceneButton.Owner.SetActive(hasExtra);
        // A stage with an extra scene shows the button at once, but it can be pressed only when
        // the stage has been completed. Until then extraSceneToLoad stays empty, which makes
        // OpenExtraScene do nothing.
        extraSceneButton.interactable = hasExtra && PlayerProfile.player.CheckIfMissionAlreadyCompleted(missionData.id, "");
        extraSceneToLoad = extraSceneButton.interactable ? missionData.extraScene : "";

        missionStatusContainer.SetActive(false);
        bossImage.picture = sprite;
        bossImage.Owner.SetActive(sprite != null);
    }

    /// <summary>
    /// Does not set currentMissionID, so the caller must. StageButton does it just before the call,
    /// because a daily mission goes by its own id and not by that of its stage data.
    /// </summary>
    public void UpdateMission(
        MissionType missionType, string title, string description, int difficulty, MissionData missionData, bool showCost)
    {
        Describe(missionType, title, description, difficulty, missionData.scene);
        (this.missionData, storyMissionData) = (missionData, null);
        bossImage.Owner.SetActive(false);
        extraSceneButton.Owner.SetActive(false);
        missionStatusContainer.SetActive(showCost);
        missionDifficulty.Text = $"{Localisation.Translate("Difficulty")}: {GetMissionDifficultyText(difficulty)}";
        missionCost.Text = $"{GetMissionCost(missionType, difficulty)}";
    }

    public void StartMission()
    {
        Log.Info("Start Mission");
        if (hasStarted)
        {
            return;
        }

        // A panel of no stage takes the press too. None is ever shown: the panel opens from a pin, which gives it its type.
        hasStarted = true;
        // Payment comes first, so the stage begins only after the stamina is taken. The flag stays
        // set after a successful start; within this class only a refusal for lack of stamina
        // clears it.
        if (PayStamina() && missionType != MissionType.None)
        {
            SetMission();
        }
    }

    public void SetMission() => MissionManager.Begin(currentMissionID, difficulty, sceneToLoad);

    public void OpenExtraScene()
    {
        if (extraSceneToLoad != "")
        {
            MissionManager.GoToScene(extraSceneToLoad);
        }
    }

    private void Describe(MissionType type, string name, string text, int level, string scene)
    {
        (missionType, difficulty, sceneToLoad) = (type, level, scene);
        title.Text = name;
        description.Text = text;
    }

    private bool PayStamina()
    {
        // Story stages and those of type Other are free, so they pass without touching the
        // stamina.
        if (missionType is not (MissionType.Mission or MissionType.Horde))
        {
            return true;
        }

        Log.Info("Mission type is mission");
        var cost = GetMissionCost(missionType, difficulty);
        // Having exactly the cost is enough: a horde at difficulty 1 starts with 20 stamina and is
        // refused with 19.
        if (PlayerProfile.StaminaAmount < cost)
        {
            // Nothing was spent, so the button must work again once the player has more stamina.
            hasStarted = false;
            Log.Error(NoStamina);
            MainScreenRefresh.ShowError("NoStamina");
            return false;
        }

        PlayerProfile.UpdateStamina(PlayerProfile.SPEND, cost);
        return true;
    }
}
