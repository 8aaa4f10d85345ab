/*
 * Covers the mission map: drawing the daily set and its lifetime, opening story stages, and paying
 * for a start. OpenMap loads the profile before the map scene, runs a frame and returns the
 * scene's manager. The calendar moves only when a test advances it, and Reopen keeps the folder,
 * so a set can be followed across restarts to the exact second.
 */
using MissionType = Scuffle.Game.UI.StageButton.MissionType;

namespace Scuffle.Tests.Progression;

public sealed class MissionTests : Online.SavedGameTest
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    public void Daily_sets_fill_their_quotas_on_different_stages_and_repeat_only_when_they_must(int stages)
    {
        var yesterday = new DailyMissions();
        for (var day = 0; day < 300; day++)
        {
            var today = yesterday.DrawSuccessors(stages);

            Assert.Equal(Math.Min(stages, 4), today.DistinctBy(mission => mission.stage).Count());
            // From four stages up, a set holds two missions of difficulty 1 and one each of 2 and
            // 3.
            Assert.True(stages < 4 || today.Select(mission => mission.difficulty).Order().SequenceEqual([1, 1, 2, 3]));
            // With six stages, no pair of stage and difficulty may return from the day before.
            // With fewer, repeats are allowed.
            Assert.True(stages < 6
                || !today.Any(mission => Mission.ArrayContains(yesterday.missions, mission.stage, mission.difficulty)));
            yesterday = new DailyMissions(today);
        }
    }

    [Fact]
    public void An_empty_clear_list_is_an_error_of_the_rules_which_no_check_takes_for_a_failure()
    {
        Session.LoadProfile();
        Assert.False(Player.CheckIfMissionAlreadyCompleted("StoryStage1", ""));

        var logged = Logged.Last(entry => entry.Text == CharacterSettings.NoMissionData);
        Assert.Equal(Severity.Error, logged.Severity);
        Assert.False(RuleErrors.IsFailure(logged));
        // Only this exact text at severity Error is excused: one added full stop, or the severity
        // Fault, makes it a failure.
        Assert.True(RuleErrors.IsFailure(logged with { Text = logged.Text + "." }));
        Assert.True(RuleErrors.IsFailure(logged with { Severity = Severity.Fault }));
    }

    [Fact]
    public void A_daily_set_lasts_a_day_from_when_it_was_drawn()
    {
        var first = OpenMap().dailyMissions!.missions[0].id;
        // One second short of 24 hours the set must be the same, and the next second replaces it.
        // The clock starts at 10:00, so passing midnight does not end a set, nor does opening the
        // map again prolong it.
        Reopen(() => Calendar.Advance(hours: 24, seconds: -1));
        Assert.Equal(first, OpenMap().dailyMissions!.missions[0].id);
        Reopen(() => Calendar.Advance(seconds: 1));
        Assert.NotEqual(first, OpenMap().dailyMissions!.missions[0].id);
    }

    [Fact]
    public void Each_story_clear_opens_the_next_button_on_its_district()
    {
        var map = OpenMap();
        // CountBy returns the kinds in the order they first appear among the buttons, so the four
        // numbers depend on that order as well.
        Assert.Equal([8, 4, 1, 1], map.stages.CountBy(button => button.missionType).Select(kind => kind.Value));
        Assert.Single(map.stages, button => button.storyMissionData != null);

        Player.RegisterMissionComplete(1, "C", "StoryStage1", "");
        Player.RegisterMissionComplete(1, "C", "StoryStage2", "");
        Play(2);

        var open = World.FindComponents<StageButton>().Where(button => button.storyMissionData != null).ToList();
        Assert.Equal(["1", "2", "3"], open.Select(button => button.stageNumber!.Text));
        // The third button must lie exactly on the third district, at full scale, once two seconds
        // have passed.
        Assert.Equal(map.districts[2].Require<Rect>().ScreenPosition, open[2].Require<Rect>().ScreenPosition);
        Assert.Equal(Vector3.One, open[2].Owner.LocalScale);
    }

    /// <summary>
    /// A story stage is free, difficulty 3 takes 15 of 20, and the horde takes 20 of 45. With 9
    /// stamina the difficulty 2 mission does not start and nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Story, 1, 0, 0, true)]
    [InlineData(MissionType.Mission, 3, 20, 5, true)]
    [InlineData(MissionType.Mission, 2, 9, 9, false)]
    [InlineData(MissionType.Horde, 1, 45, 25, true)]
    public void A_stage_is_paid_for_once_and_only_starts_when_it_can_be(
        MissionType type, int difficulty, int stamina, int left, bool starts)
    {
        var map = OpenMap();
        PlayerProfile.UpdateStamina(PlayerProfile.LOAD_PLAYER_INFO, stamina);
        map.stages.First(button => button.missionType == type && button.mission.difficulty == difficulty).OnClick();

        map.description.StartMission();
        // The second call stands for a double press and must not charge again.
        map.description.StartMission();

        Assert.Equal(left, PlayerProfile.StaminaAmount);
        Assert.Equal(starts ? type : MissionType.None, MissionData.GetMissionType(PlayerProfile.currentMission));
        Assert.Equal(starts ? difficulty : 0, Preferences.GetInt("Mission Difficulty"));
    }

    private MissionManager OpenMap()
    {
        Session.LoadProfile();
        SceneLoader.LoadNow("MissionMapFixture");
        Frames();
        return MissionManager.instance!;
    }
}
