/*
 * Checks the screens shown over a stage: the menus that UIManager switches, the pause, the fader,
 * the lessons and the fight hints. A test starts a stage, loads one through SceneLoader or spawns
 * a small scene from text, then sends keys, clicks or direct calls and reads the components back.
 * Pause and lessons both stop time by setting Clock.Scale to 0, so several tests check that it
 * returns to 1. Where a change needs game time, Play or Frames must run before the result is read.
 */
using Scuffle.Tests.Combat;

namespace Scuffle.Tests.UI;

public class StageScreenTests : FighterTest
{
    /// <summary>
    /// Looks the manager up at each use, so a test that compares it across a scene change must
    /// first keep its own reference.
    /// </summary>
    private static UIManager Screens => The<UIManager>();

    [Fact]
    public void Screens_are_shown_by_name_and_the_last_of_a_name_wins()
    {
        // Twin is listed twice, so showing it must turn on B and leave A off. Lost has a name but
        // no object, and counts as not found.
        var root = Spawn("""
            UIManager:
              UIMenus:
                - { UI_Name: Twin, UI_Gameobject: A }
                - { UI_Name: Twin, UI_Gameobject: B }
                - { UI_Name: Other, UI_Gameobject: C }
                - { UI_Name: Lost }
            /A: {}
            /B: {}
            /C: {}
            """);
        string Showing() => string.Concat(root.Children.Where(screen => screen.Active).Select(screen => screen.Name));
        Screens.ShowMenu("Other");
        // Passing false leaves the open screen on, which is why C still shows beside B. The call
        // for Lost omits it, so both go off although nothing replaces them.
        Screens.ShowMenu("Twin", false);
        Assert.Equal("BC", Showing());
        Screens.ShowMenu("Lost");
        Assert.Equal("", Showing());
        Assert.Contains(Logged, entry => entry.Text == "no menu found with name: Lost");
    }

    [Fact]
    public void Esc_pauses_and_resumes_and_the_menu_keeps_its_options()
    {
        Start();
        Press(Key.Escape, 0.1f);
        Assert.Equal((true, 0), (PauseControl.GamePaused, Clock.Scale));

        Pressables.Click("Sound");
        Pressables.Click("Bar");
        Press(Key.Escape, 0.1f);
        Assert.Equal((false, 1), (PauseControl.GamePaused, Clock.Scale));
        // The default of 1 would be returned if nothing had been stored, so reading 0 proves that
        // the choice was written.
        Assert.Equal((0, 0), (Mixer.Volume, Preferences.GetFloat("Volume", 1)));
        Assert.NotNull(Pressables.Find("LayoutB/Punch"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_passes_through_loading_and_leaves_nothing_of_the_last_run_on_screen(bool lesson)
    {
        SceneLoader.LoadNow("SparringRing");
        Play(0.3f);
        var (first, ui) = (Red, Screens);
        // The weapon and the fade to a covering image give the restart something to clear; the
        // checks after it expect the durability bar and the fader's image to be off.
        Red.equipWeapon(Copier.Copy(The<Kestrel.WeaponDrop>().weapon));
        ui.UI_fader.Fade(UIFader.FADE.FadeOut, 0.2f, 0);
        Press(Key.Escape, 0.1f);
        Pressables.Click("Restart");
        // Waits until the restart is under way but the old stage is still there, so that time is
        // stopped in between.
        PlayUntil(() => World.FindComponent<QuillSceneManager>() is not null);
        // Whatever stops time on the way out would otherwise hold the loading scene, with nothing on it to press.
        if (lesson)
        {
            The<TutorialControl>().StartTutorial(0);
        }
        else
        {
            The<PauseControl>().Pause();
        }

        PlayUntil(() => SceneLoader.CurrentName == "LoadingScene");
        Assert.Equal((false, false, -1, 1), (ui.canvas!.Owner.Active, PauseControl.GamePaused,
            The<TutorialControl>().currentTutorial, Clock.Scale));

        PlayUntil(() => SceneLoader.CurrentName == "SparringRing");
        Play(0.3f);
        // The same manager must survive the restart, while the fighter of the first run must be
        // gone.
        Assert.Equal((ui, false, false), (Screens, first.Exists(), ui.UI_fader.img!.Enabled));
        Assert.False(The<WeaponDurabilityBarWithMask>().healthBarObject.Active);

        // The manager outlives a change of stage, but not the arrival of a scene that holds
        // NotCombatSceneMarker.
        Scene("/NotCombatSceneMarker: {}");
        Frames();
        Assert.False(ui.Exists());
    }

    /// <summary>
    /// The fade lasts 2 s after a wait of 1 s. At 1.5 s a quarter of it has run, so the alpha is
    /// 0.25 on the way out and 1 - 0.25 = 0.75 on the way in; at 3.1 s it is over.
    /// </summary>
    [Theory]
    [InlineData(UIFader.FADE.FadeOut, 0.25f, 1)]
    [InlineData(UIFader.FADE.FadeIn, 0.75f, 0)]
    public void A_fade_waits_runs_and_leaves_only_a_covering_image_on(UIFader.FADE direction, float early, float last)
    {
        Start();
        var fader = Screens.UI_fader;
        fader.Fade(direction, 2, 1);
        Play(1.5f);
        Assert.Equal(early, fader.img!.Alpha, 0.02f);
        Play(1.6f);
        Assert.Equal((last, last == 1), (fader.img.Alpha, fader.img.Enabled));
    }

    [Fact]
    public void A_lesson_replaces_the_last_and_stops_time_until_it_is_confirmed()
    {
        Start();
        var lessons = The<TutorialControl>();
        lessons.StartTutorial(0);
        lessons.StartTutorial(1);
        // An index of -1 opens nothing and must leave lesson 1 up, so exactly one panel is active.
        lessons.StartTutorial(-1);
        Assert.Equal((0, "MoveLesson"), (Clock.Scale, lessons.tutorialArray.Single(panel => panel.Active).Name));
        Press(Key.Enter, 0.1f);
        Assert.Equal((1, -1), (Clock.Scale, lessons.currentTutorial));
    }

    [Fact]
    public void A_lesson_asked_for_before_the_lessons_start_stays_up_until_it_is_closed()
    {
        var lessons = Spawn("TutorialControl: { tutorialArray: [One, Two] }\n/One: {}\n/Two: {}").Require<TutorialControl>();
        // Called before a frame has run, so the component's own start, which comes with Frames,
        // must not hide the panel again.
        lessons.StartTutorial(1);
        Frames();
        Assert.Equal((false, true, 0), (lessons.tutorialArray[0].Active, lessons.tutorialArray[1].Active, Clock.Scale));
        lessons.CloseCurrentTutorial();
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void The_hints_restart_when_asked_again_and_never_show_on_the_second_layout()
    {
        Start();
        Screens.ShowIndicators(3);
        Play(2);
        Screens.ShowIndicators(3);
        // This is 4.9 s after the first call but 2.9 s after the second, so the hints still show
        // only if the second call restarted the 3 s.
        Play(2.9f);
        Assert.Equal("shown", Screens.punchIndicator!.StateName);
        // Lets the hints run out first, so that the final check sees the effect of the call on the
        // second layout and not a leftover.
        Play(1.7f);
        The<InputManager>().SetTouchScreenSetup(1);
        Screens.ShowIndicators(3);
        Assert.Equal((false, false), (Screens.showingIndicators, Screens.kickIndicator!.Owner.Active));
    }
}
