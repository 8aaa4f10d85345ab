/*
 * Checks the numbers behind health, stability, regeneration, lives and the combo counter. Enemy
 * pools are spawned alone and need no fighter, while the chip test starts the usual scene. Times
 * are chosen just before and just after a change is due.
 */
namespace Scuffle.Tests.Combat;

public sealed class PoolTests : FighterTest
{
    [Theory]
    [InlineData(1, 20, 10)]
    [InlineData(2, 40, 20)]
    [InlineData(3, 60, 30)]
    public void An_enemys_health_grows_with_the_difficulty_and_keeps_its_share(int difficulty, float max, float current)
    {
        PlayerProfile.missionDifficulty = difficulty;
        // 10 of the basic 20 is half, so at difficulty 3 the pool becomes 30 of 60.
        var pool = Spawn("ResourceSystem: { CurrentHp: 10 }").Require<ResourceSystem>();
        Frames();
        Assert.Equal((max, current), (pool.MaxHp, pool.CurrentHp));
    }

    [Fact]
    public void An_enemys_stability_returns_after_a_pause()
    {
        var pool = Spawn("ResourceSystem: {}").Require<ResourceSystem>();
        pool.SubstractStability(30);
        Play(1.45f);
        Assert.Equal(70, pool.CurrentStability);
        Play(2);
        Assert.InRange(pool.CurrentStability, 79, 80);
    }

    [Fact]
    public void Regeneration_waits_while_switched_off_and_never_raises_the_dead()
    {
        var pool = Spawn("ResourceSystem: { CurrentHp: 1 }").Require<ResourceSystem>();
        // Gives 2 health a second, five times. One portion arrives while the pool is off (1 to 3),
        // and the other four follow once it is on (3 to 11).
        pool.AddHealthRegen(2, 1, 5);
        pool.Owner.SetActive(false);
        Play(5);
        Assert.Equal(3, pool.CurrentHp);
        pool.Owner.SetActive(true);
        Play(5);
        Assert.Equal(11, pool.CurrentHp);
        pool.SetHealth(0);
        pool.AddHealth(5);
        Assert.True(pool.isDead());
    }

    [Fact]
    public void Vigor_chips_add_health_and_lives_and_the_combo_window_shrinks_with_its_length()
    {
        WearChip(EffectId.Vigor, 10);
        Start();
        Assert.Equal((140, 4), (Pools.CurrentHp, Pools.lives));
        Pools.ComboHit(12);
        // Stops 0.05 s short of the shortened window; the next 0.1 s crosses it.
        Play(Pools.comboDuration * Pools.comboMinTime - 0.05f);
        Assert.Equal(12, Pools.comboCount);
        Play(0.1f);
        Assert.Equal(0, Pools.comboCount);
    }
}
