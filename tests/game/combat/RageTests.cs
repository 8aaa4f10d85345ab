/*
 * Follows rage from its entry through bursts, techs and the finisher to its end by time, death or
 * leaving the scene. StartRaging unlocks it, fills the gauge and waits until the entry attack is
 * over, so its callers begin idle and enraged. Tests about the entry itself take those steps by
 * hand to interrupt it. Rage drains while time passes, so a test that needs several moves keeps
 * the gauge full.
 */
namespace Scuffle.Tests.Combat;

public sealed class RageTests : FighterTest
{
    private static void StartRaging(string extra = "")
    {
        // Unlocked before the scene starts, whereas the gauge can be filled only once the fighter
        // exists.
        PlayerProfile.bersekerEnabled = true;
        Start(extra);
        Pools.SetSpecial(120);
        Press(Key.D);
        // Waits for the entry's camera zoom first, then for her to be raging and idle again.
        PlayUntil(() => ZoomCamera.currentZoomCamera!.zooming, 1);
        PlayUntil(() => Red.enraged && State == UNITSTATE.IDLE, 3);
    }

    [Fact]
    public void Rage_burns_a_full_gauge_in_about_eight_seconds_and_she_does_not_flinch_meanwhile()
    {
        StartRaging("/Tint: { active: false }\n/Filter: { BerserkFilter: { onEnrageEvent: Tint > SetActive(true), "
            + "onDerageEvent: Tint > SetActive(false) } }");
        var began = Clock.Now;
        // The tint starts inactive, so finding it proves that the enrage event switched it on.
        Assert.NotNull(World.Find("Tint"));
        Strike(FlooringBlow());
        Assert.Equal((UNITSTATE.IDLE, 100), (State, Pools.CurrentStability));
        PlayUntil(() => !Red.enraged);
        Assert.InRange(Clock.Now - began, 7.3f, 8.1f);
        Assert.Null(World.Find("Tint"));
    }

    [Fact]
    public void Rage_asked_for_again_while_it_begins_begins_again()
    {
        PlayerProfile.bersekerEnabled = true;
        Start();
        Pools.SetSpecial(120);
        Press(Key.D, 0.1f);
        var entry = Red.lastAttack;
        Red.Enrage();
        // A different attack object under the same name shows that the entry was restarted and not
        // merely continued.
        Assert.NotSame(entry, Red.lastAttack);
        Assert.Equal("RageEnter", Red.lastAttack!.name);
    }

    [Fact]
    public void Rage_entered_while_she_stands_up_is_cut_short_when_the_stand_up_ends()
    {
        PlayerProfile.bersekerEnabled = true;
        Start();
        Strike(FlooringBlow());
        PlayUntil(() => State == UNITSTATE.STANDUP, 3);
        Pools.SetSpecial(120);
        Press(Key.D);
        Assert.Equal(("RageEnter", UNITSTATE.ATTACK), (Red.lastAttack!.name, State));
        PlayUntil(() => State == UNITSTATE.IDLE, 3);
        // She is idle through the end of the stand-up, not of the rage entry, so the entry still
        // counts as under way.
        Assert.True(Red.enraging);
    }

    [Fact]
    public void Bursts_stack_and_raise_damage_defence_and_score()
    {
        StartRaging();
        Pools.ComboHit(3);
        Press(Key.A, 1.6f);
        Press(Key.A);
        Assert.Equal((2, 11), (Red.enrageBurstStack, Pools.comboCount));
        // The texts show the sum of both bursts. They explain the checks below: 6 damage times
        // 1.75 is 10.5, the score is doubled, and a blow of 20 less 15% takes 17, leaving 83.
        Assert.Equal(["+75%DMG", "+15%DEF", "+100%SCORE"], FloatingTexts());
        PlayUntilIdle();
        var target = AddWall();
        Press(Key.Z, 0.3f);
        Assert.Equal(6 * 1.75f, target.Taken[0].damage);
        Assert.Equal(2 * 13, ScoreManager.score);
        Strike(Blow(20));
        Assert.Equal(83, Pools.CurrentHp, 0.01f);
    }

    /// <summary>
    /// The pay rises in jumps: 9 hits earn nothing, and the one hit from 19 to 20 adds 250.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(19, 300)]
    [InlineData(20, 550)]
    [InlineData(45, 1350)]
    public void The_finisher_ends_rage_and_pays_for_the_combo(int combo, int score)
    {
        StartRaging();
        Pools.ComboHit(combo);
        Press(Key.D);
        PlayUntil(() => !Red.enraged, 1.5f);
        Assert.Equal(("Ragnarok", score, 0), (Red.lastAttack!.name, ScoreManager.score, Pools.comboCount));
    }

    [Fact]
    public void Techs_and_the_heal_take_their_rage_forms()
    {
        StartRaging();
        // Keeps the gauge from running out, so that rage lasts through three moves; health is set
        // low to leave the heal room to show.
        Pools.infiniteSpecial = true;
        Pools.SetHealth(10);
        Press(Key.Q, 1.2f);
        Assert.Equal("RageLunge", Red.lastAttack!.name);
        Press(Key.W, 1.3f);
        Assert.Equal("RageWhirlwind", Red.lastAttack.name);
        Press(Key.S, 4);
        Assert.Equal(76, Pools.CurrentHp);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 60)]
    public void Only_the_phoenix_core_carries_rage_through_death_and_arms_the_revive(bool phoenix, float damage)
    {
        WearChip(EffectId.Phoenix, phoenix ? 1 : 0);
        StartRaging();
        var target = AddTarget();
        Strike(Blow(500));
        // The target does not fight, so the first blow it takes comes from her revival: 60 with
        // the chip, 0 without.
        PlayUntil(() => target.Taken.Count > 0, 4);
        Assert.Equal((phoenix, phoenix, damage), (Red.enraged, Pools.CurrentSpecial > 90, target.Taken[0].damage));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_rage_lesson_stops_the_game_only_while_rage_is_locked(bool unlocked, float speed)
    {
        PlayerProfile.bersekerEnabled = unlocked;
        Start();
        The<BerserkTutorialCaller>().CallBerserkTutorial();
        // A speed of 0 means that the lesson has paused the game; once rage is unlocked the call
        // leaves the clock running.
        Assert.Equal(speed, Clock.Scale);
    }

    [Fact]
    public void The_rage_glow_does_not_outlive_a_fighter_who_leaves_in_rage()
    {
        PlayerProfile.bersekerEnabled = true;
        SceneLoader.LoadNow("SparringRing");
        Play(0.3f);
        // Looked up once and kept, so the checks before and after the reload read the same object.
        var glow = World.Find("RageTint")!.Children[0];
        Pools.SetSpecial(120);
        Press(Key.D);
        PlayUntil(() => Red.enraged && State == UNITSTATE.IDLE, 4);
        Assert.True(glow.Active);

        // She is destroyed while still raging, so rage never gets its normal ending before the
        // scene is loaded again.
        Red.Owner.Destroy();
        Frames();
        SceneLoader.LoadNow("SparringRing");
        Play(0.3f);
        Assert.Equal((false, false), (Red.enraged, glow.Active));
    }
}
