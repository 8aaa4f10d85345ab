/*
 * Starts an ending or effect that plays with time, then interrupts it with the pause menu over and
 * over until it is done. PauseAgainAndAgainUntil does the work: the tests set up the moment and
 * hand it a condition that tells when the effect is over.
 */
using Scuffle.Tests.Combat;

namespace Scuffle.Tests.Stage;

/// <summary>Whatever else is playing with time, the pause menu stops the game until the player resumes it.</summary>
public sealed class PauseTests : FighterTest
{
    private const string LastFight = """
        with: { left: 9, right: -9 }
        /Room: { FightRoom: { endsStage: true }, /Wave: { /Last: { extends: enemies/thug, at: [-3, 0, 0] } } }
        """;

    [Theory]
    [InlineData("finale", "LevelComplete")]
    [InlineData("story", null)]
    [InlineData("linear", null)]
    public void A_won_stage_waits_behind_the_pause_menu_at_every_moment_of_its_ending(string kind, string? screen)
    {
        Scene($"extends: stage/{kind}\n/Director: {{ EnemyWaveSystem: {{ levelName: SparringRing }} }}\n{LastFight}");
        PlayUntil(() => EnemyManager.enemyList.Count > 0);

        EnemyManager.enemyList[0].Require<ResourceSystem>().SubstractHealth(1e6f);

        // A null screen stands for the kinds that go straight on to the scene in levelName, so
        // arrival there is the end.
        PauseAgainAndAgainUntil(() => screen is null ? QuillSceneManager.scene == "SparringRing" : IsShown(screen));
    }

    [Theory]
    [InlineData("SparringRing", "GameOver")]
    [InlineData("Mission Dome Horde", "HordeLevelComplete")]
    public void So_does_a_lost_one(string scene, string screen)
    {
        SceneLoader.LoadNow(scene);
        Play(1);

        // Lives go to zero before the blow, so that this death is the last.
        Pools.lives = 0;
        Pools.SubstractHealth(1e6f);

        PauseAgainAndAgainUntil(() => IsShown(screen));
    }

    [Fact]
    public void So_does_the_close_up_of_her_rage()
    {
        PlayerProfile.bersekerEnabled = true;
        Start();
        Pools.SetSpecial(Pools.MaxSpecial);

        Press(Key.D);

        PauseAgainAndAgainUntil(() => Red.enraged && State == UNITSTATE.IDLE && !ZoomCamera.currentZoomCamera!.zooming);
    }

    /// <summary>
    /// A name missing from UIMenus throws here instead of reading as hidden.
    /// </summary>
    private static bool IsShown(string screen) =>
        Array.Find(The<UIManager>().UIMenus, menu => menu.UI_Name == screen)!.UI_Gameobject!.Active;

    /// <summary>Each pause outlasts any effect on real time, and the game must then run on at its usual speed.</summary>
    private static void PauseAgainAndAgainUntil(Func<bool> over)
    {
        var pauses = 0;
        for (; !over(); pauses++)
        {
            Assert.True(pauses < 100, "It never ends.");
            Press(Key.Escape);
            Frames();
            // Play(2) still runs frames while paused, so an unchanged Clock.Now proves that game
            // time stood still.
            var pausedAt = Clock.Now;
            Play(2);
            Assert.Equal((true, 0, pausedAt), (PauseControl.GamePaused, Clock.Scale, Clock.Now));
            Assert.True(Pressables.Click("Resume"), $"Pause {pauses} has no menu.");
            Assert.False(IsCovered(), $"The menu of pause {pauses} is hidden.");
            Frames(2);
            // With the two frames above, the game gets at most ten frames before the next pause,
            // which spreads the pauses over the whole effect.
            for (var frame = 0; frame < 8 && !over(); frame++)
            {
                Frames();
            }
        }

        // A single pause would mean that the effect was over almost at once and hardly tested.
        Assert.True(pauses > 1);
        Assert.Equal((false, 1), (PauseControl.GamePaused, Clock.Scale));
    }

    /// <summary>
    /// A curtain hides the menu when it covers anything and its root canvas has the higher order;
    /// without a camera or transition nothing does.
    /// </summary>
    private static bool IsCovered() => RoomCamera.Main?.Transition is { Cover: > 0 } transition
        && Canvas.RootOf(transition.curtain!)!.order > Canvas.RootOf(The<PauseControl>().PauseMenu!)!.order;
}
