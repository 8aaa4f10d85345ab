/*
 * Checks how waves, rooms and scene changes carry a stage from its start to its end. A test builds
 * a scene from text or asks for a scene by name, lets game time pass, and then reads the world,
 * the wave director, the score or the list of loaded scenes. Beat drives the waves: it waits for a
 * named enemy and kills it, so the order of the Beat calls is the order in which waves must come.
 * Stages run towards negative X, and Key.Right walks that way.
 */
using Scuffle.Tests.Enemies;

namespace Scuffle.Tests.Stage;

public class StoryFlowTests : ArenaTest
{
    /// <summary>
    /// Enemy names tell the waves apart: A and then B in the first room, C in the second, which
    /// ends the stage. The text "-15" occurs once, so a test can move the second room with a plain
    /// Replace.
    /// </summary>
    private const string TwoRooms = """
        /First:
          at: [-8, 0, 0]
          FightRoom: {}
          /Wave: { /A: { extends: enemies/thug, at: [-9, 0, 0] } }
          /Wave#2: { /B: { extends: enemies/thug, at: [9, 0, 0] } }
        /Second:
          at: [-15, 0, 0]
          FightRoom: { endsStage: true }
          /Wave: { /C: { extends: enemies/thug } }
        """;

    private static EnemyWaveSystem Director => The<EnemyWaveSystem>();

    [Fact]
    public void A_room_holds_the_fighter_and_the_view_until_its_waves_are_beaten_and_the_last_leads_on()
    {
        // The second room moves from -15 to -28, which leaves a stretch to walk between the rooms.
        Scene("extends: stage/story\nwith: { left: 5, right: -40, next: SparringRing }\n" + TwoRooms.Replace("-15", "-28"));
        Frames(2);
        var (red, camera) = (Red, RoomCamera.Main!);
        Health.invulnerable = red.invulnerable = true;
        // A wave's enemies must not be findable before the fighter has reached their room.
        Assert.Null(World.Find("A"));
        Keyboard.Push(Key.Right);
        Play(8);
        // The key is still down after eight seconds, so only the room can be what stops the
        // fighter here, far short of the stage's end at -40.
        Assert.InRange(red.Position.X, -14.6f, -13);
        // The fighter stands exactly elbowRoom inside the low-X edge of the view, within a tenth.
        Assert.Equal(red.Position.X - camera.elbowRoom, camera.Position.X - camera.HalfWidth(camera.Position.Z), 0.1f);

        // Key.Right stays pushed through all of this, so the walk to the second room goes on by
        // itself once A and B are dead.
        Beat("A");
        Beat("B");
        Beat("C");
        PlayUntil(() => SceneLoader.CurrentName == "SparringRing");
        Frames(2);
        // The same fighter object must come through the scene change, not a fresh copy.
        Assert.Same(red, Red);
    }

    /// <summary>
    /// The three scores fit 90 times the difficulty plus one: 90 x 2 = 180, 90 x 3 = 270 and 90 x 4
    /// = 360.
    /// </summary>
    [Theory]
    [InlineData(1, 180)]
    [InlineData(2, 270)]
    [InlineData(3, 360)]
    public void A_linear_stage_runs_its_waves_in_order_pays_by_difficulty_and_ends_by_itself(int difficulty, int score)
    {
        PlayerProfile.missionDifficulty = difficulty;
        Scene("extends: stage/linear\nwith: { left: 5, right: -40 }\n/Init: { LevelInitKestrel: { resetScore: true } }\n"
            + "/Spawn: { at: [-4, 0, 0] }\n" + TwoRooms);
        Frames(2);
        Red.invulnerable = true;
        // No key has been pushed yet, so the first room's waves have to come without the fighter
        // walking.
        Beat("A");
        Beat("B");
        Play(3);
        // With the first room beaten and three seconds gone, C is still absent: the second room
        // waits for the fighter, who only sets off with the key below.
        Assert.Null(World.Find("C"));
        Keyboard.Push(Key.Right);
        Beat("C");
        Assert.True(Director.LevelCompleteRunning);
        Assert.Equal(score, ScoreManager.score);
    }

    [Fact]
    public void An_enemy_lost_through_the_floor_holds_its_wave_open_no_longer()
    {
        Scene("extends: stage/linear\nwith: { left: 5, right: -40 }\n/Spawn: { at: [-4, 0, 0] }\n" + TwoRooms);
        Frames(2);
        Red.invulnerable = true;
        PlayUntil(() => World.Find("A") is not null);
        // Nobody kills A. It is put 60 below the floor, and the next wave must arrive within three
        // seconds all the same.
        World.Find("A")!.Position = new Vector3(-9, -60, 0);
        PlayUntil(() => World.Find("B") is not null, 3);
    }

    /// <summary>
    /// Wave 0 exists but is empty, and wave -1 names no entry in EnemyWaves. Both have to count as
    /// finished for the last OnEndEvent to switch Done on. The check relies on World.Find passing
    /// over objects that are switched off.
    /// </summary>
    [Fact]
    public void A_gauntlet_passes_over_empty_waves_and_rounds_without_one()
    {
        Arena("""
            /Done: { active: false }
            /Director: { EnemyWaveSystem: { UseCameraRoomTriggers: true, EnemyWaves: [{}] } }
            /Gauntlet:
              GauntletRoomTrigger:
                waveSystem: Director
                roomID: -1
                waveList: [{ waveID: 0 }, { waveID: -1, OnEndEvent: Done > SetActive(true) }]
            """);
        PlayUntil(() => World.Find("Done") is not null, 1);
    }

    /// <summary>
    /// The thug starts inside the kill box, so its wave must end within a second without a blow
    /// from the fighter, and the score must stay at zero.
    /// </summary>
    [Fact]
    public void An_enemy_lost_to_a_kill_box_ends_its_wave_and_pays_nothing()
    {
        Arena("""
            /Pit: { at: [-5, 0, 0], BoxCollider: { isTrigger: true, size: 2 }, KillBox: {} }
            /A: { extends: enemies/thug, at: [-5, 0, 0] }
            /Director: { EnemyWaveSystem: { EnemyWaves: [{ EnemyList: A }] } }
            """);
        PlayUntil(() => Director.LevelCompleteRunning, 1);
        Assert.Equal(0, ScoreManager.score);
    }

    /// <summary>
    /// Without settings only the placed thug counts, and the three bare marks add nobody. With a
    /// count of 2, two of the three marks are filled, which makes 1 + 2 = 3 enemies.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("EnemyChallengeGenTester: { gen: ., waveEnemyCountList: 2, CR: 20 }", 3)]
    public void A_mission_fills_its_marks_from_an_encounter_or_makes_do_with_the_placed_enemies(string settings, int enemies)
    {
        // With two dollar signs, single braces stay plain scene text and only the doubled ones
        // around settings are filled in.
        Arena($$"""
            /A: { extends: enemies/thug, at: [-5, 0, 0] }
            /M1: { at: [4, 0, 0] }
            /M2: { at: [5, 0, 0] }
            /M3: { at: [6, 0, 0] }
            /Director:
              EnemyWaveSystem: { isMission: true, EnemyWaves: [{ EnemyList: [A, M1, M2, M3] }] }
              EnemyWaveGen: { challengerGroup: EncounterGroups/test-thugs }
              {{settings}}
            """);
        Assert.Equal(enemies, EnemyManager.enemyList.Count);
        // ToList takes a copy, so a kill may change enemyList while the loop runs.
        EnemyManager.enemyList.ToList().ForEach(enemy => Kill(enemy.Require<EnemyAI>()));
        Assert.True(Director.LevelCompleteRunning);
    }

    [Fact]
    public void A_room_exit_opens_only_after_its_wave_and_the_stage_ends_once()
    {
        Arena("""
            /Camera: { CameraRooms: { rooms: [{ span: { from: 7, to: -7 } }] } }
            /A: { extends: enemies/thug, at: [-5, 0, 0] }
            /Director:
              EnemyWaveSystem: { UseCameraRoomTriggers: true, EnemyWaves: [{ EnemyList: A, ExitCameraRoomTrigger: Out }] }
            /In: { RoomTrigger: { waveSystem: Director, endStage: true } }
            /Out: { RoomTriggerExit: {} }
            """);
        var endings = 0;
        Director.onLevelEnd.Add(() => endings++);
        Red.invulnerable = true;
        Red.Position = new Vector3(5, 0, 0);
        Play(0.5f);
        // The view has to be held by a room first, or its release at the end would prove nothing.
        Assert.NotNull(RoomCamera.Main!.Room);
        Beat("A");
        // The entry trigger is also marked endStage, so this call may ask for an ending that is
        // already due. The count below must still be one.
        Director.EndStage();
        PlayUntil(() => RoomCamera.Main.Room is null, 1);
        Assert.Equal(1, endings);
    }

    [Fact]
    public void A_later_scene_change_replaces_one_that_is_under_way()
    {
        List<string> loaded = [];
        SceneLoader.Loaded += loaded.Add;
        QuillSceneManager.Instatiate("Stage1-1");
        PlayUntil(() => loaded.Count == 1);
        Frames(1);
        QuillSceneManager.Instatiate("Stage1-1");
        QuillSceneManager.Instatiate("SparringRing");
        Play(2);
        // The first request got as far as its loading scene. Of the two that follow, the earlier
        // is dropped before it loads anything, so only one more LoadingScene appears and Stage1-1
        // is missing.
        Assert.Equal(["LoadingScene", "LoadingScene", "SparringRing"], loaded);
        Assert.Single(World.FindComponents<QuillSceneManager>());
    }

    [Fact]
    public void A_scene_change_saves_once_behind_the_loading_picture_and_lets_the_stage_in_as_soon_as_it_is_made()
    {
        PlayerProfile.LoadGame();
        List<(string Scene, int Frame, int Saves)> loaded = [];
        var frame = 0;
        SceneLoader.Loaded += name => loaded.Add((name, frame, Logged.Count(entry => entry.Text.StartsWith("Game Saved"))));
        QuillSceneManager.Instatiate("SparringRing");
        // The left side is true from the start and is there to count checks. It has to come first,
        // because && would skip it whenever the right side was tested and failed before it.
        PlayUntil(() => frame++ >= 0 && loaded.Count == 2);
        // No save has been logged when the loading scene arrives, and exactly one by the time the
        // stage does.
        Assert.Equal((0, 1), (loaded[0].Saves, loaded[1].Saves));
        Assert.Equal("SparringRing", loaded[1].Scene);
        Assert.InRange(loaded[1].Frame - loaded[0].Frame, 1, 6);
    }

    /// <summary>
    /// Fails by way of PlayUntil if the enemy does not turn up, so it also proves that the wave
    /// came. The enemy gets two frames in the scene before it is killed.
    /// </summary>
    private static void Beat(string name)
    {
        PlayUntil(() => World.Find(name) is not null);
        Frames(2);
        Kill(World.Find(name)!.Require<EnemyAI>());
    }
}
