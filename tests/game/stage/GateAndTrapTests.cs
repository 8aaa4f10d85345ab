/*
 * Checks what stands in an arena and acts on whoever comes near: gates, shock floors, breakable
 * props, lightning and searchlights. The base class supplies the arena, the fighter and the
 * enemies, and each test adds its object from a prefab. Time then runs in real steps, and the
 * tests judge by position, health and which objects are still active. Where a warning comes first,
 * they wait for the mark and not for a fixed time.
 */
using Scuffle.Tests.Enemies;

namespace Scuffle.Tests.Stage;

public class GateAndTrapTests : ArenaTest
{
    [Theory]
    [InlineData("key")]
    [InlineData("joypad")]
    [InlineData("pointer")]
    public void A_gate_opens_to_a_long_hold_and_not_to_a_short_one(string device)
    {
        Arena("/Gate: { extends: stage/gate, at: [-2, 0, 0] }");
        // Right stays down for the whole test. Walking that way lowers X, so the closed gate stops
        // the fighter above -2 and the open one lets him through to below -3.
        Keyboard.Push(Key.Right);
        Play(1);
        // The spot is taken while the lock is still on screen, since the button can't be found
        // once the gate is open.
        var button = Pressables.Find("Lock/Open")!.Value.Point!.Value;

        HoldFor(0.8f);
        Assert.True(Red.Position.X > -2);
        HoldFor(1.4f);
        Assert.True(Red.Position.X < -3);
        Assert.Null(Pressables.Find("Lock/Open"));

        void HoldFor(float seconds)
        {
            Set(true);
            Play(seconds);
            Set(false);
            // Leaves time after the release for the gate to open and the fighter to walk on.
            Play(2);
        }

        void Set(bool down)
        {
            // Both lines run for every device, but with a false value unless it is the one under
            // test, so the other inputs stay up.
            Keyboard.Set(Key.Z, down && device == "key");
            Joypad.Set(PadButton.West, down && device == "joypad");
            if (device == "pointer" && down)
            {
                Pointers.Push(button);
            }
            else if (device == "pointer")
            {
                Pointers.Lift(button);
            }
        }
    }

    [Fact]
    public void A_shock_floor_warns_before_every_shock_and_spares_neither_side()
    {
        Arena("/Plate: { extends: hazards/shock-floor, with: { w: 14, d: 5 } }");
        // The brute stands on the same wide plate and does not think, so the floor is what hurts
        // it.
        var brute = Enemy("brute", thinks: false).Require<ResourceSystem>();
        var mark = The<TimedHazard>().mark;
        for (var round = 0; round < 2; round++)
        {
            var (hers, his) = (Health.CurrentHp, brute.CurrentHp);
            // At nine tenths of the warning neither side may have lost health; within the next 1.5
            // seconds both must. Health is read afresh each round, so the second shock has to hurt
            // as well.
            PlayUntil(() => mark.Owner.Active && mark.progress > 0.9f);
            Assert.Equal((hers, his), (Health.CurrentHp, brute.CurrentHp));
            Play(1.5f);
            Assert.True(Health.CurrentHp < hers && brute.CurrentHp < his);
        }
    }

    [Fact]
    public void A_smashed_fuse_box_kills_its_floor()
    {
        Arena("""
            /Plate: { extends: hazards/shock-floor }
            /Box: { extends: props/fuse-box, at: [-3, 0, -2], with: { cut: Plate/Current > SetActive(false) } }
            """);
        // Breaking the box fires its cut event, which switches off the plate's Current. Eight
        // seconds without a scratch then show that the floor is dead.
        Strike(The<BreakableObject>(), Blow(damage: 99));
        Play(8);
        Assert.Equal(Health.MaxHp, Health.CurrentHp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prop_in_a_corner_gives_way_to_a_fighter_who_falls_on_it(bool floored)
    {
        // The wall's face is at X = -4.1 + 0.5 = -3.6, which leaves a narrow gap beside the crate.
        // The fighter is dropped in from above, partly over the crate.
        Arena("""
            /Wall: { layer: Barrier, at: [-4.1, 5, 0], BoxCollider: { size: [1, 12, 10] } }
            /Crate: { extends: props/crate, at: [-3, 0, -2] }
            """);
        var enemy = Enemy("thug", x: 3, thinks: false);
        Red.Position = new Vector3(-3.3f, 1.3f, -2.45f);
        if (floored)
        {
            var blow = Blow(knockDown: true);
            // Gives the knock-down an attacker, so the blow comes from somebody.
            blow.inflictor = enemy.Owner;
            Red.Hit(blow, out _, out _, true, out _);
        }

        Play(4);
        Assert.Equal(UNITSTATE.IDLE, Red.Require<UnitState>().currentState);
        // Standing idle at floor height shows that he is neither perched on the crate nor stuck in
        // the corner.
        Assert.InRange(Red.Position.Y, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lightning_strikes_where_the_fighter_stood_unless_it_is_called_off(bool calledOff)
    {
        // The storm itself is placed away from the fighter, so it can hurt him only by striking
        // where he stood.
        Arena("/Lightning: { extends: hazards/lightning, active: true, at: [5, 0, 2] }");
        var storm = The<TimedHazard>();
        PlayUntil(() => storm.mark.Owner.Active);
        // Switched off between warning and strike, the storm must do no damage and leave neither
        // mark nor harm behind.
        storm.Owner.SetActive(!calledOff);
        Play(2);
        Assert.Equal(calledOff, Health.CurrentHp == Health.MaxHp);
        Assert.False(storm.mark.Owner.Active || storm.harm.Active);
    }

    /// <summary>
    /// Both lights have the same sweep of 3 along X and differ only in where they stand: at -1 the
    /// fighter is caught, at -5 he is out of reach.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(-5, false)]
    public void A_searchlight_has_only_those_it_catches_shelled(int x, bool caught)
    {
        Arena($"/Light: {{ extends: hazards/searchlight, at: [{x}, 0, 0], Searchlight: {{ sweep: [3, 0] }} }}");
        Play(8);
        Assert.Equal(caught, Health.CurrentHp < Health.MaxHp);
    }
}
