/*
 * Sets off hazards and props beside Red and a passive thug, and checks that a marked patch of
 * ground comes before the harm. The last test loads a mission and checks the enemies placed in its
 * waves.
 */
using Scuffle.Tests.Enemies;

namespace Scuffle.Tests.Stage;

/// <summary>The hazards of the Docks and the Foundry, which are made of clips and settings alone.</summary>
public sealed class MachineTests : ArenaTest
{
    private static bool GroundIsMarked => World.FindWithTag("Danger") is not null || World.FindComponent<AoeFiller>() is not null;

    [Theory]
    [InlineData("fire-vent")]
    [InlineData("drop-hammer")]
    [InlineData("swinging-cargo")]
    public void A_machine_warns_for_a_second_and_then_hurts_friend_and_foe(string machine)
    {
        Arena($"/Machine: {{ extends: hazards/{machine} }}");
        // The thug does not think, so any harm to Red comes from the machine.
        var thug = Enemy("thug", x: -0.6f, thinks: false).Require<ResourceSystem>();
        PlayUntil(() => GroundIsMarked, 4);
        Play(1);
        Assert.Equal(Health.MaxHp, Health.CurrentHp);
        PlayUntil(() => Health.CurrentHp < Health.MaxHp && thug.CurrentHp < thug.MaxHp, 1.5f);
    }

    [Fact]
    public void A_struck_canister_leaves_time_to_run_and_sets_off_its_neighbour()
    {
        // Red at 0 is 2.6 from Near and stays unhurt, while the thug is 2.8 from Near but 1.4 from
        // Far. His wound therefore shows that Far went off too.
        Arena("/Near: { extends: props/gas-canister, at: [-2.6, 0, 0] }\n/Far: { extends: props/gas-canister, at: [-4, 0, 0] }");
        var thug = Enemy("thug", x: -5.4f, thinks: false).Require<ResourceSystem>();
        Strike(World.Find("Near")!.Require<BreakableObject>(), Blow());
        Play(1.5f);
        Assert.True(GroundIsMarked);
        Assert.NotNull(World.Find("Far"));
        PlayUntil(() => thug.CurrentHp < thug.MaxHp, 2.5f);
        Assert.Equal(Health.MaxHp, Health.CurrentHp);
    }

    [Fact]
    public void The_smugglers_take_the_marks_of_every_fight_room()
    {
        Session.LoadProfile();
        SceneLoader.LoadNow("Mission1");
        Frames(2);
        var waves = The<EnemyWaveSystem>().EnemyWaves;
        // The stage holds one wave more than the generated encounter.
        Assert.Equal(EnemyChallengeGenTester.currentEncounter!.waveList.Count + 1, waves.Count);
        Assert.All(waves, wave => Assert.InRange(wave.EnemyList.Count, 2, 5));
        Assert.All(waves.SelectMany(wave => wave.EnemyList), enemy => Assert.NotNull(enemy.Get<EnemyActions>()));
    }
}
