/*
 * Checks the ways through the main screen: the map and its briefings, Escape and the arrow keys,
 * the settings, and what is kept between visits. Most tests call Arrive with a path of clicks and
 * then look for what can be pressed. A second Arrive loads the scene again, which separates what
 * is stored from what happens once. Relaunch goes further and replaces the whole GameSession, so
 * only what was written to its folder comes back.
 */
namespace Scuffle.Tests.UI;

public class NavigationTests : MainScreenTest
{
    private static MissionDescription Briefing => MissionManager.instance!.description;

    [Theory]
    [InlineData("TutorialCombat", "TutorialMode")]
    [InlineData("StoryStage2", "StoryMode")]
    [InlineData("HordeDome", "MissionMode")]
    [InlineData("a daily mission's id", "MissionMode")]
    public void The_map_reopens_on_the_played_tab_and_next_time_on_the_story(string played, string tab)
    {
        PlayerProfile.SetCurrentMission(played);
        Arrive();
        Assert.True(Pressables.Find(tab)!.Value.Target.Require<Toggle>().IsOn);
        // The arrival uses up the last mission played, which is why the next one opens on the
        // story.
        Assert.Equal("", StoreManager.LastMissionPlayed);

        Arrive("ToMap");
        Assert.True(Pressables.Find("StoryMode")!.Value.Target.Require<Toggle>().IsOn);
    }

    [Fact]
    public void The_briefing_waits_for_a_pin_and_every_pin_gives_it_a_kind_of_stage()
    {
        ClearStory(2);
        Arrive("ToMap");
        foreach (var tab in (string[])["StoryMode", "MissionMode", "TutorialMode"])
        {
            Click(tab);
            Assert.Null(Pressables.Find("Fight"));
            // The pins are gathered into a list before the first click, because a click changes
            // what can be pressed.
            var pins = Pressables.Now().Select(found => found.Target.Get<StageButton>()).OfType<StageButton>().ToList();
            Assert.NotEmpty(pins);
            foreach (var pin in pins)
            {
                Click(pin.Owner);
                Assert.NotEqual(StageButton.MissionType.None, Briefing.missionType);
                Assert.NotNull(Pressables.Find("Fight"));
            }
        }
    }

    [Fact]
    public void A_mission_costs_its_stamina_once_and_none_when_it_is_short()
    {
        // Spending 81 of 100 leaves 19, one short of the cost of 20. After 30 more there are 49,
        // and two presses must take 20 only once, leaving 29.
        PlayerProfile.UpdateStamina(PlayerProfile.SPEND, 81);
        Arrive("ToMap", "MissionMode", "Horde Mode", "Fight");
        AssertMessage("NoStamina");
        Assert.Contains(new LogEntry(Severity.Error, MissionDescription.NoStamina), Logged);
        PlayerProfile.UpdateStamina(PlayerProfile.RECEIVE, 30);
        // Raised directly and twice with no frame between, so the second press comes before the
        // scene can change.
        Briefing.playButton.onClick.Raise();
        Briefing.playButton.onClick.Raise();
        Assert.Equal((29, "Mission Dome Horde"), (PlayerProfile.StaminaAmount, QuillSceneManager.scene));
    }

    [Fact]
    public void Play_on_a_briefing_of_no_stage_starts_nothing_and_takes_the_press()
    {
        Arrive("ToMap", "MissionMode", "Horde Mode");
        var chosen = Briefing.missionType;
        Briefing.missionType = StageButton.MissionType.None;
        Briefing.playButton.onClick.Raise();
        Assert.Equal((100, "", true), (PlayerProfile.StaminaAmount, QuillSceneManager.scene, Briefing.hasStarted));

        // The stage is valid again, but hasStarted was set by the first press, so this one must
        // neither spend stamina nor choose a scene.
        Briefing.missionType = chosen;
        Briefing.playButton.onClick.Raise();
        Assert.Equal((100, ""), (PlayerProfile.StaminaAmount, QuillSceneManager.scene));
    }

    /// <summary>
    /// The announcement opens the Play panel with its message after five cleared stages, not after
    /// four, and the next arrival must not repeat it.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_end_of_the_first_act_is_announced_once(int cleared, bool announced)
    {
        ClearStory(cleared);
        Arrive();
        Assert.Equal((announced, announced), (Message is not null, Hub.IsShowing(StorePanel.Play)));
        Arrive();
        Assert.Null(Message);
    }

    /// <summary>
    /// The number is the exact count of presses. Choosing a category in the shop adds no step,
    /// while a window opened from a page does.
    /// </summary>
    [Theory]
    [InlineData(1, "ToMap")]
    [InlineData(1, "Shop", "Rail/Core")]
    [InlineData(2, "Locker", "Rename")]
    [InlineData(1, "Notebook")]
    [InlineData(2, "Settings", "ShowControls")]
    [InlineData(2, "Settings", "Language")]
    [InlineData(2, "More", "VudozuVideo/Take")]
    [InlineData(1, "Exit")]
    public void Escape_leads_back_a_step_at_a_time(int steps, params string[] way)
    {
        Arrive(way);
        for (var step = 0; step < steps; step++)
        {
            // The main page must not be reached yet, so a press too many fails here and one too
            // few fails after the loop.
            Assert.Null(Pressables.Find("ToMap"));
            Press(Key.Escape);
        }

        Assert.NotNull(Pressables.Find("ToMap"));
    }

    [Theory]
    [InlineData]
    [InlineData("ToMap", "MissionMode")]
    [InlineData("Shop", "Rail/Head", "Chanel")]
    [InlineData("Shop", "Rail/Chip")]
    [InlineData("Locker")]
    [InlineData("Locker", "Rail/Torso")]
    [InlineData("Notebook")]
    [InlineData("More")]
    public void The_arrows_reach_everything_that_the_pointer_can(params string[] way)
    {
        Arrive(way);
        Press(Key.Down);
        List<Control> reached = [Focus.Current!];
        // Searches outward from the first focus: each control found is selected again before each
        // arrow, and whatever gets the focus joins the list. Union drops repeats and keeps the
        // order, so the index stays valid while the list grows, and the loop ends once no arrow
        // leads to anything new.
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var arrow in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down])
            {
                reached[i].Select();
                Keyboard.Tap(arrow);
                Frames(3);
                reached = [.. reached.Union([Focus.Current!])];
            }
        }

        // The pattern also drops pressable things without a Control, for which Get gives null.
        var controls = Pressables.Now().Select(pressable => pressable.Target.Get<Control>())
            .Where(control => control is { focusable: true });
        Assert.Empty(controls.Except(reached).Select(control => control!.Owner.Path));
    }

    [Fact]
    public void The_options_take_effect_at_once_and_are_kept()
    {
        // With no choice kept the game is silent; a part of full loudness reads as sound off.
        Preferences.Delete(SaveKeys.Volume);
        Arrive();
        Assert.Equal(0, Mixer.Volume);
        Mixer.Volume = 0.5f;
        Click("Settings");
        Assert.False(The<MuteToggle>().toggle.IsOn);

        Click("Sound", "Language");
        Press(Key.Down, Key.Down, Key.Enter);
        Click("Rename", "Field");
        // The space and the accented letter are not accepted, so the name becomes Mar22.
        Keyboard.Type("Ma ré22");
        Frames();
        Click("Confirm");
        // The dot in 1.000 shows that the language picked with the arrows already applies to
        // numbers.
        Assert.Equal(("1.000", "Mar22"), (Hub.vudozuText.Text, Hub.profile.upperName.Text));
        Assert.Equal((1, 1f), (Mixer.Volume, Preferences.GetFloat(SaveKeys.Volume)));

        // Changes only the running volume, so the 1 after the next arrival must come from the
        // stored preference.
        Mixer.Volume = 0;
        Arrive();
        Assert.Equal(1, Mixer.Volume);
    }

    [Fact]
    public void The_feedback_button_appears_once_the_form_has_an_address()
    {
        Arrive("Settings");
        Assert.Null(Pressables.Find("SendFeedback"));
        // The address is set while the screen is open, and the button is looked for after a fresh
        // arrival.
        Backend.Settings.feedbackFormAddress = "https://example.org/form";
        Arrive("Settings", "SendFeedback");
        Assert.NotNull(Pressables.Find("Send"));
        Assert.Empty(CanvasAudit.Run());
    }

    [Fact]
    public void Entered_without_the_start_up_the_main_screen_loads_the_stored_profile()
    {
        var folder = Directory.CreateTempSubdirectory("scuffle").FullName;
        Relaunch(folder);
        Assert.Equal(("1,000", "3"), (Hub.vudozuText.Text, Hub.profile.totalItems.Text));
        Player.AddMoney(500, 0);
        ClearStory(2);

        Relaunch(folder);
        // Saves right after a start with no other change. If the main screen had not loaded the
        // stored profile, this would write a new one over it, and the next start would not show
        // 1,500 and 2.
        Hub.SaveGame();
        Relaunch(folder);
        Assert.Equal(("1,500", "2"), (Hub.vudozuText.Text, Hub.profile.missionsCompleted.Text));
        // Moves the session off the folder before it is deleted.
        Relaunch(null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Ends the old session before a new one opens the same folder, and keeps logging to the same
    /// list. It does not call LoadProfile as the constructor of MainScreenTest does, so loading is
    /// left to the main screen.
    /// </summary>
    private void Relaunch(string? folder)
    {
        Session.Dispose();
        Session = new GameSession(folder, seed: 1, Logged.Add);
        Arrive();
    }
}
