/*
 * Covers what happens to the fighter, the interface and the score as scenes begin and follow one
 * another. Start may be called again within a test to move on to another scene, and the tests
 * compare what was there before with what is there after. The remaining tests call the spawn point
 * or level starter directly and check locks, delays and a missing fighter.
 */
using Scuffle.Tests.Combat;

namespace Scuffle.Tests.Stage;

public sealed class StageStartTests : FighterTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_scene_takes_over_the_same_fighter_unless_it_wants_a_new_one(bool wantsNew)
    {
        Start();
        var first = Red;
        // Leaves her in mid-move, so that IDLE below proves the new scene has reset her.
        Press(Key.Space, 0.2f);
        Start($"/Spawn: {{ at: [-5, 0, 1], PlayerSpawnPoint: {{ startDirection: Left, alwaysSpawnNewPlayer: {wantsNew} }} }}");
        Assert.Equal((!wantsNew, UNITSTATE.IDLE, DIRECTION.Left), (first == Red, State, Red.currentDirection));
        Assert.True(Vector3.Distance(Red.Position, new Vector3(-5, 0, 1)) < 0.1f);
        Assert.Single(World.FindAllWithTag("Player"));
        Assert.NotNull(RoomCamera.Main!.FindTarget(Red.Owner));
        Hold(0.3f, Key.Left);
        // Left raises X, so moving from -5 past -4.5 shows that she obeys the keys again.
        Assert.True(Red.Position.X > -4.5f);
    }

    [Fact]
    public void The_first_scene_of_the_game_is_rid_of_her()
    {
        Start();
        SceneLoader.LoadNow(GameSession.FirstScene);
        Frames();
        Assert.False(PlayerSpawnPoint.currentPlayer.Exists());
    }

    [Fact]
    public void A_stage_without_a_fighter_says_so_and_runs_on_with_its_enemies_idle()
    {
        Start("/Spawn: { PlayerSpawnPoint: { defaultPlayerPrefab: null } }\n/Thug: { extends: enemies/thug, at: [-3, 0, 0] }");
        var spawn = The<PlayerSpawnPoint>();

        spawn.VictoryAct(0);
        spawn.PlayerGameOver();
        Play(2);

        // The text is matched exactly, including its double space.
        Assert.Contains(Logged, entry => entry.Text == "Please assign a default player prefab in the  playerSpawnPoint");
        Assert.Equal((null, UNITSTATE.IDLE), (spawn.GetCurrentPlayer(), The<EnemyAI>().enemyState));
    }

    [Fact]
    public void A_later_request_to_hide_the_interface_replaces_a_pending_one()
    {
        Start();
        var (init, canvas) = (The<LevelInitKestrel>(), The<UIManager>().canvas!);

        init.HideUI(1);
        init.HideUI(3);

        // At 2.9 seconds the request for 1 second would long have acted, so a canvas still enabled
        // shows that it was dropped; at 3.1 the second request has acted.
        Play(2.9f);
        Assert.True(canvas.Enabled);
        Play(0.2f);
        Assert.False(canvas.Enabled);
    }

    [Fact]
    public void Only_a_stages_first_scene_starts_a_score_and_a_scene_without_interface_drops_it()
    {
        Start("/Init: { LevelInitKestrel: { levelID: First, resetScore: true } }");
        ScoreManager.AddScore(100);
        var ui = The<UIManager>();
        Start("/Init: { LevelInitKestrel: { levelID: Second } }");
        Play(0.3f);
        // The second scene does not ask for a reset, so the stage keeps the name First, its score
        // and the same interface object.
        Assert.Equal(("First", 100, ui), (ScoreManager.stageID, ScoreManager.score, The<UIManager>()));
        Assert.True(World.Find("Music")!.Require<SoundSource>().IsPlaying);
        Start("/Init: { LevelInitKestrel: { createUI: false, resetScore: true } }");
        // resetScore has no effect when createUI is false: the score stays at 100 while the
        // interface goes.
        Assert.Equal((100, false), (ScoreManager.score, ui.Exists()));
    }

    [Fact]
    public void A_switched_off_fighter_is_let_in_for_a_move_and_left_off_without_control()
    {
        Start();
        var spawn = The<PlayerSpawnPoint>();
        var comings = 0;
        var watcher = Spawn("EnableTrigger: { activated: true, destroyOnEnable: false }");
        watcher.Require<EnableTrigger>().onTriggerEvents.Add(() => comings++);
        // As a child of Red the watcher is enabled along with her, so one coming means that she
        // was switched on once for the move and then off again.
        watcher.SetParent(Red.Owner);
        spawn.PlayerActivate(false);

        spawn.SetPlayerPositionWithoutReset(-4, 0, 1);
        Frames();

        Assert.Equal((1, false, false), (comings, Red.Owner.Active, Red.playerControl));
        Assert.Equal(new Vector3(-4, 0, 1), Red.Position);
    }

    [Fact]
    public void Locks_set_by_the_scene_refuse_only_their_own_moves()
    {
        Start();
        var spawn = The<PlayerSpawnPoint>();
        spawn.LockRegularAttacks(true);
        spawn.LockPlayerMovement(true);
        // Left tries the movement lock and Z the attack lock. Q then has to get through, since
        // neither lock covers it.
        Hold(0.3f, Key.Left, Key.Z, Key.Space);
        Assert.Equal((null, 0), (Red.lastAttack, Red.Position.X));
        Press(Key.Q);
        Assert.NotNull(Red.lastAttack);
    }
}
