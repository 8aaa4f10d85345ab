/*
 * Keeps the older components working: story markers, mission buttons, developer helpers, the round
 * data file, skill words and the lore list. The tests spawn them from short scene descriptions,
 * run a frame so that they can set themselves up, and then read their state. Preferences carries
 * values between them, so it has to be filled before the components that read it are spawned.
 */
namespace Scuffle.Tests.Progression;

public sealed class LegacyTests : GameTest
{
    [Fact]
    public void Story_markers_count_each_scene_once_and_open_the_old_buttons()
    {
        // Marker 1 gives 1 both times, 3 raises the count to 2, and 2 leaves it there. Then 5
        // makes it 3 and 4 makes it 4, where the repeat keeps it.
        Assert.Equal([1, 1, 2, 2, 3, 4, 4],
            new[] { 1, 1, 3, 2, 5, 4, 4 }.Select(marker => Spawn($"HS{marker}: {{}}").Require<StoryMarker>().HS));
        Preferences.SetInt("HSave", 2);
        Preferences.SetInt("StaminaAmount", 15);
        string[] kinds = ["History", "History1", "History2", "History3", "History4", "Normal", "Hard", "VeryHard"];
        // ToList spawns the buttons now, before the frame runs. Without it, each pass over the
        // query would spawn new ones.
        var buttons = kinds.Select(kind => Spawn($"{{ Button: {{}}, MissionControl{kind}: {{}} }}")).ToList();
        Frames();

        buttons[6].Require<MissionControl>().missionStart();

        Assert.Equal([true, true, true, false, false, true, true, false],
            buttons.Select(button => button.Require<Button>().interactable));
        Assert.Equal(2, Preferences.GetInt("Mission Difficulty"));
    }

    [Fact]
    public void The_developer_components_run()
    {
        Spawn("{ StringTest: {}, DataController: {}, ChipsGenerator: {}, LogIn: {} }");
        Spawn("{ TempFakeSkillsetSetter: { effects: { id: 105, value: 20 } } }");
        Frames();

        Assert.Equal(2, ChipEffectCalculator.GetBonusLives());
        // The whole log is compared, so one more message from any of these components fails the
        // test.
        Assert.Equal(["myString return true", "Cannot load game data!"], Logged.Select(entry => entry.Text));
        Assert.Equal([1, 2], JsonHelper.FromJson<int>(JsonHelper.ToJson([1, 2]))!);
        // Writing straight to Preferences goes round the verified store, so the check on this key
        // must now fail.
        Preferences.SetString("myString", "edited");
        Assert.False(VerifiedPreferences.Verify("myString"));
    }

    [Fact]
    public void The_old_data_file_and_skill_words_are_read()
    {
        var data = Spawn("DataController: { gameDataFileName: rounds.json }").Require<DataController>();
        Frames();
        Assert.Equal(2, data.allRoundData.Length);

        Assert.Equal(0, TempEquippedSkills.GetSkillValue("guts"));
        // The value is found by its word and not by position: "guts" is second and gives 7.
        TempEquippedSkills.chipsEffectsArray = [new() { type = "might", value = 4 }, new() { type = "guts", value = 7 }];
        Assert.Equal(7, TempEquippedSkills.GetSkillValue("guts"));
    }

    [Fact]
    public void The_old_lore_list_names_each_condition_and_opens_its_text()
    {
        Scene("""
            /Book:
              LoreBook:
                loreBookItems: { loreEntries: { loreTitleEn: Red, loreTextEn: She tends bar., stage: Stage3, rank: A } }
                entryTemplate: { LoreContent: { title: Name, description: Need }, /Name: { Label: {} }, /Need: { Label: {} } }
                popUp: Page
                popUpTitle: Page
                popUpLore: Body
            /Page: { active: false, Label: {}, /Body: { Label: {} } }
            """);
        Frames();

        The<LoreContent>().OpenLore();

        // The condition is put together from the entry's stage and rank.
        Assert.Equal("Must Complete Stage3 with A Rank", The<LoreContent>().description.Text);
        Assert.Equal("She tends bar.", World.Find("Body")!.Require<Label>().Text);
    }
}
