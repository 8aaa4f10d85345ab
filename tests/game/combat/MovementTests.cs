/*
 * Drives the fighter around the lane with keys, joypad and direct calls, then checks her state,
 * position and velocity. Right on the keyboard is negative x in the world, so distances to the
 * right are measured by subtracting her later position from the earlier one. Several tests break a
 * jump or lunge off midway and then ask for ordinary movement, to show that nothing of it is left
 * over.
 */
namespace Scuffle.Tests.Combat;

public sealed class MovementTests : FighterTest
{
    private static Vector3 Velocity => Red.Require<Body>().Velocity;

    /// <summary>
    /// Walking covers 3.6 units a second along x and 2.6 in depth, running covers 6. In the third
    /// row both directions are held and right wins.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, Key.None, -3.6f, 0, UNITSTATE.WALK)]
    [InlineData(Key.Left, Key.LeftShift, 6, 0, UNITSTATE.RUN)]
    [InlineData(Key.Left, Key.Right, -3.6f, 0, UNITSTATE.WALK)]
    [InlineData(Key.Up, Key.None, 0, -2.6f, UNITSTATE.WALK)]
    public void Keys_walk_and_run_her(Key key, Key other, float x, float z, UNITSTATE state)
    {
        Start();
        Hold(0.3f, key, other);
        Assert.Equal((x, z, state), (MathF.Round(Velocity.X, 1), MathF.Round(Velocity.Z, 1), State));
        Play(0.1f);
        Assert.Equal(UNITSTATE.IDLE, State);
        Assert.True(Velocity.Length() < 0.01f);
    }

    [Fact]
    public void The_joypad_runs_at_full_tilt_and_its_trigger_turns_face_buttons_into_specials()
    {
        Start();
        Joypad.Tilt(new Vector2(0.6f, 0));
        Play(0.1f);
        Assert.Equal(UNITSTATE.WALK, State);
        // A tilt of 0.6 walks and a full tilt of 1 runs.
        Joypad.Tilt(Vector2.UnitX);
        Play(0.1f);
        Assert.Equal(UNITSTATE.RUN, State);
        // Fills the gauge so that the special has something to spend.
        Pools.SetSpecial(120);
        Joypad.Push(PadButton.RightTrigger);
        Joypad.Tap(PadButton.West);
        Frames();
        Assert.Equal("Burst", Red.lastAttack!.name);
    }

    [Fact]
    public void Keys_are_silent_while_the_game_is_paused()
    {
        Start();
        Clock.Scale = 0;
        Keyboard.Push(Key.Left);
        Press(Key.Z, 0.1f);
        Assert.Equal((UNITSTATE.IDLE, DIRECTION.Right), (State, Red.currentDirection));
    }

    [Fact]
    public void A_jump_carries_her_forward_and_lands()
    {
        Start();
        Keyboard.Push(Key.Right);
        Play(0.2f);
        var (from, peak) = (Red.Position.X, 0f);
        Press(Key.Space);
        // The peak is updated inside the condition as the jump plays. Landing counts only after
        // she has left the ground, and 1.2 s is the limit for it.
        PlayUntil(() => (peak = Math.Max(peak, Red.Position.Y)) > 0 && State == UNITSTATE.LAND, 1.2f);
        Assert.InRange(peak, 1.5f, 2f);
        Assert.InRange(from - Red.Position.X, 3.5f, 4.6f);
    }

    [Fact]
    public void A_flinch_during_take_off_ends_the_jump_instead_of_flinging_her()
    {
        Start();
        Hold(0.2f, Key.Right);
        // The jump is sent straight to the input hub and the blow follows with no frame between,
        // which catches her before she leaves the ground.
        InputManager.CombatInputEvent(INPUTACTION.JUMP);
        Strike(Blow(5));
        var from = Red.Position;
        Play(1.5f);
        Assert.Equal(UNITSTATE.IDLE, State);
        Assert.True(Vector3.Distance(from, Red.Position) < 0.5f);
    }

    [Fact]
    public void Switched_off_in_mid_jump_she_can_run_and_jump_again()
    {
        Start();
        Press(Key.Space, 0.2f);
        Red.Owner.SetActive(false);
        Red.Owner.SetActive(true);
        Play(1);
        Hold(0.3f, Key.Left, Key.LeftShift);
        Assert.Equal((UNITSTATE.RUN, 6), (State, MathF.Round(Velocity.X, 1)));
        Press(Key.Space, 0.2f);
        Assert.Equal(UNITSTATE.JUMPING, State);
    }

    [Fact]
    public void A_lunge_carries_her_through_an_enemy_right_ahead()
    {
        Start();
        AddTarget(x: -0.6f);
        // A speed of 4 for 0.5 s carries her 2 units, to about -2, well past the enemy at -0.6.
        Red.GetPlayerMovement().Lunge(4, 0.5f);
        Play(0.6f);
        Assert.InRange(Red.Position.X, -2.2f, -1.8f);
    }

    [Fact]
    public void She_can_walk_after_jumping_out_of_a_lunge()
    {
        Start();
        // This lunge would last 5 s, so it would still be pushing her during the walk below if the
        // jump had not ended it.
        Red.GetPlayerMovement().Lunge(1, 5);
        Press(Key.Space, 1.2f);
        Hold(0.2f, Key.Left);
        Assert.Equal(3.6f, Velocity.X, 0.1f);
    }

    [Fact]
    public void She_stops_at_the_edge_of_the_screen()
    {
        Start("/Camera: { RoomCamera: { limits: { from: 6, to: -6 } } }");
        // 4 s of walking would cover about 14 units, far beyond the limit at -6.
        Hold(4, Key.Right);
        Assert.InRange(Red.Position.X, -6, -4.5f);
    }
}
