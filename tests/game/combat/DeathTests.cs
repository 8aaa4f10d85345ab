/*
 * Kills the fighter in different situations and follows the lost life, the blinking, the revival
 * with its spell of invulnerability, and the game over screen.
 */
namespace Scuffle.Tests.Combat;

public sealed class DeathTests : FighterTest
{
    [Fact]
    public void She_spends_a_life_blinks_and_comes_back_untouchable_for_a_while()
    {
        Start();
        Strike(Blow(500));
        // She starts with three lives. Pools and ScoreManager each hold a count, and both have to
        // show the loss.
        Assert.Equal((true, 2, 2), (Red.isDead, Pools.lives, ScoreManager.lives));
        PlayUntil(() => !Visible, 2);
        Press(Key.Z);
        PlayUntil(() => !Red.isDead, 2);
        // The grace outlasts these 2.5 seconds but not the 0.5 played below, so it ends between
        // 2.5 and 3 seconds after the revival.
        Play(2.5f);
        Assert.Equal((100, UNITSTATE.IDLE, false), (Pools.CurrentHp, State, Strike(Blow(5)).WasHit));
        Play(0.5f);
        Assert.True(Visible && Strike(Blow(5)).WasHit);
    }

    [Fact]
    public void Control_taken_during_the_revive_grace_leaves_her_open_once_it_ends()
    {
        Start();
        Strike(Blow(500));
        PlayUntil(() => !Red.isDead, 4);
        Red.SetPlayerControl(false);
        // Losing control must not cut the grace short, nor may it keep the grace from running out
        // later.
        Assert.True(Red.invulnerable);
        Play(3.5f);
        Assert.False(Red.invulnerable);
    }

    [Fact]
    public void Switched_off_while_blinking_she_comes_back_whole()
    {
        Start();
        Strike(Blow(500));
        PlayUntil(() => !Red.isDead && State == UNITSTATE.IDLE && !Visible);
        // She is switched off in a dark moment of the blink, so coming back has to restore both
        // her visibility and her vulnerability.
        Red.Owner.SetActive(false);
        Red.Owner.SetActive(true);
        Assert.True(Visible && !Red.invulnerable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Game_over_shows_a_little_after_the_last_death_or_when_forced(bool forced)
    {
        Start("/UI: { UIManager: { UI_fader: ., UIMenus: [{ UI_Name: GameOver, UI_Gameobject: Over }] }, UIFader: {}, "
            + "/Over: { active: false } }");
        // Uses up the three lives she starts with, so the next death is the last one.
        Pools.AddLives(-3);
        if (forced)
        {
            The<PlayerSpawnPoint>().PlayerGameOver();
        }
        else
        {
            Strike(Blow(500));
        }
        // The screen opens between 3.2 and 3.4 seconds on both paths. World.Find returns null as
        // long as Over is inactive.
        Play(3.2f);
        Assert.Null(World.Find("UI/Over"));
        Play(0.2f);
        Assert.NotNull(World.Find("UI/Over"));
    }

    [Fact]
    public void Killed_in_mid_jump_she_still_comes_down_through_the_jumps_landing()
    {
        Start();
        Press(Key.Space, 0.2f);
        Strike(Blow(500));
        Assert.Equal(UNITSTATE.KNOCKDOWN, State);
        PlayUntil(() => State == UNITSTATE.LAND, 1.5f);
        Play(0.2f);
        // The landing overrides KNOCKDOWN with IDLE although she is dead, so the state alone does
        // not tell whether she lives.
        Assert.Equal((UNITSTATE.IDLE, true, true), (State, Red.isDead, Red.IsGrounded()));
    }
}
