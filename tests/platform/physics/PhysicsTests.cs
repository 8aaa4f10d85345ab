/*
 * Checks bodies, triggers and probes against a small arena that the constructor builds afresh for
 * each test. A hero stands at the origin, a foe at x = -2 and a wall beyond it, all on a floor
 * whose top is y = 0. Tests move the hero by position or through RunAt, let time pass with Play or
 * Frames, and compare where things end up. Trigger events are read from Witness, whose notes Take
 * hands over and clears.
 */
using Scuffle.Tests.Scenes;

namespace Scuffle.Tests.Physics;

public sealed class PhysicsTests : GameTest
{
    /// <summary>
    /// With the centre at half the height, the capsule's lowest point is the object's origin, so a
    /// fighter standing on the floor has y = 0.
    /// </summary>
    private const string Capsule = "CapsuleCollider: { radius: 0.4, height: 1.8, center: [0, 0.9, 0] }";

    private readonly Body hero;

    public PhysicsTests()
    {
        // The wall is 2 thick and centred on x = -6, so its near face is at x = -5.
        Scene("""
            /Floor: { layer: Ground, at: [-40, -1, 0], BoxCollider: { size: [140, 2, 20] } }
            /Wall: { layer: Environment, at: [-6, 5, 0], BoxCollider: { size: [2, 10, 20] }, Witness: }
            /Hero: { layer: Player, Body: {}, CapsuleCollider: { radius: 0.4, height: 1.8, center: [0, 0.9, 0] } }
            /Foe: { layer: Enemy, at: [-2, 0, 0], Body: {}, CapsuleCollider: { radius: 0.4, height: 1.8, center: [0, 0.9, 0] } }
            """);
        hero = The<Body>();
        Frames(1);
        // Clears whatever was noted during set-up, so that a later Take returns only the test's
        // own events.
        Witness.Take();
    }

    [Fact]
    public void A_dropped_body_comes_to_rest_on_the_floor_without_drifting()
    {
        hero.Position = new Vector3(3f, 6f, 1f);
        Play(20f);
        Assert.InRange(Vector3.Distance(hero.Position, new Vector3(3f, 0f, 1f)), 0f, 0.03f);
        Assert.InRange(hero.Velocity.Length(), 0f, 0.01f);
    }

    [Fact]
    public void A_runner_passes_other_fighters_and_stops_at_a_wall_without_clinging_to_it()
    {
        // The hero jumps as it runs, so it meets the wall in the air. Ending at y = 0 shows that
        // it slid down although still pushed against the wall. It stops at -5 + 0.4 = -4.6, the
        // face plus its radius.
        hero.Velocity = new Vector3(0f, 6f, 0f);
        RunAt(-8f, seconds: 2f);
        Assert.InRange(Vector3.Distance(hero.Position, new Vector3(-4.6f, 0f, 0f)), 0f, 0.05f);
        Assert.Equal(-2f, World.Find("Foe")!.Position.X, 2);
    }

    /// <summary>
    /// Two radii of 0.4 make 0.8. An offset of (0.3, 0, 0.4) has length 0.5, so it is stretched to
    /// (0.48, 0, 0.64). One dropped from above comes to rest at 1.8, the height of the capsule
    /// below.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0.8f, 0f, 0f)]
    [InlineData(0.3f, 0f, 0.4f, 0.48f, 0f, 0.64f)]
    [InlineData(0f, 3f, 0f, 0f, 1.8f, 0f)]
    public void Enemies_that_meet_end_up_touching_along_the_line_between_them(
        float x, float y, float z, float endX, float endY, float endZ)
    {
        var foe = World.Find("Foe")!;
        var other = Spawn("{ layer: Enemy, Body: {}, CapsuleCollider: { radius: 0.4, height: 1.8, center: [0, 0.9, 0] } }");
        other.Position = foe.Position + new Vector3(x, y, z);
        Play(2f);
        Assert.InRange(Vector3.Distance(other.Position - foe.Position, new Vector3(endX, endY, endZ)), 0f, 0.03f);
        Assert.InRange(foe.Position.Y, -0.03f, 0.03f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_fighter_dropped_on_a_turned_crate_stands_on_it_without_sliding(float yaw)
    {
        // The crate is 1 high and centred on y = 0, so its top is at 0.5.
        Spawn($"{{ layer: Environment, at: [3, 0, 0], turn: {yaw}, BoxCollider: {{ size: [2, 1, 2] }} }}");
        hero.Position = new Vector3(3.5f, 3f, 0.2f);
        Play(2f);
        Assert.InRange(Vector3.Distance(hero.Position, new Vector3(3.5f, 0.5f, 0.2f)), 0f, 0.03f);
    }

    [Fact]
    public void A_box_that_turns_into_a_trigger_reports_the_body_already_in_it()
    {
        // The first run leaves the hero pressed against the solid wall, which must note nothing.
        // The second carries it through and out at the far side, giving one enter and one exit.
        RunAt(-8f, seconds: 1f);
        World.Find("Wall")!.Require<BoxCollider>().isTrigger = true;
        RunAt(-8f, seconds: 1f);
        Assert.Equal("Wall.enter(Hero) Wall.exit(Hero)", Witness.Take());
    }

    [Fact]
    public void A_moving_body_is_drawn_an_even_step_further_each_frame_even_in_slow_motion()
    {
        (hero.useGravity, hero.Velocity, Clock.Scale) = (false, new Vector3(6f, 0f, 0f), 0.1f);
        Frames(30);
        for (var i = 0; i < 30; i++)
        {
            var before = hero.Owner.DrawPosition.X;
            Frames(1);
            // A speed of 6 at a time scale of 0.1 is 0.6 a second, or 0.01 for each of 60 frames.
            Assert.Equal(0.01f, hero.Owner.DrawPosition.X - before, 3);
        }
    }

    /// <summary>
    /// The sizes are half extents. Turned by 90 degrees, the box reaches from x = -1 to -1.8 and
    /// touches the foe, whose near side is at -1.6; unturned it reaches only -1.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0)]
    [InlineData(90f, 0f, 1)]
    [InlineData(90f, 10f, 1)]
    [InlineData(0f, 10f, 0)]
    public void An_overlap_box_turns_with_its_rotation(float yaw, float roll, int found) => Assert.Equal(
        found, Probe.Box(new(-1f, 1f, 0f), new(0.1f, 0.1f, 0.8f), Maths.Euler(0f, yaw, roll), LayerMask.Of("Enemy"), []));

    [Fact]
    public void A_ray_lists_its_hits_nearest_first_and_a_layer_change_counts_at_once()
    {
        var hits = new List<RayHit>();
        // The ray starts inside the hero's own capsule, which is not among the hits. The foe's
        // near side is at 2 - 0.4 = 1.6.
        Probe.RayAll(Vector3.UnitY, -Vector3.UnitX, 20f, LayerMask.All, hits);
        Assert.Equal([("Foe", 1.6f), ("Wall", 5f)], hits.Select(hit => (hit.Collider.Owner.Name, MathF.Round(hit.Distance, 2))));
        Assert.Equal(Vector3.UnitX, hits[1].Normal);
        Assert.False(Probe.Ray(Vector3.UnitY, -Vector3.UnitX, 20f, LayerMask.Of("Default"), out _));
        // Layer 0 is Default. No frame runs before the next queries, so they must see the change
        // by themselves.
        World.Find("Foe")!.Layer = 0;
        Assert.False(Probe.Ray(Vector3.UnitY, -Vector3.UnitX, 20f, LayerMask.Of("Enemy"), out _));
        Assert.True(Probe.Ray(Vector3.UnitY, -Vector3.UnitX, 20f, LayerMask.Of("Default"), out var hit));
        Assert.Equal("Foe", hit.Collider.Owner.Name);
    }

    [Fact]
    public void A_query_finds_a_collider_that_was_switched_on_since_the_last_one()
    {
        var crate = Spawn("{ layer: Environment, at: [3, 1, 0], BoxCollider: {} }");
        crate.SetActive(false);
        // This query has to come between the two switches, so that the next one cannot answer from
        // what it found here.
        Assert.Equal(0, Probe.Sphere(new Vector3(3f, 1f, 0f), 0.5f, LayerMask.Of("Environment"), []));
        crate.SetActive(true);
        Assert.Equal(1, Probe.Sphere(new Vector3(3f, 1f, 0f), 0.5f, LayerMask.Of("Environment"), []));
    }

    [Fact]
    public void A_crowd_jostles_alike_whatever_else_the_solver_holds()
    {
        // The solver finds touching pairs in an order that other colliders change, and that each launch draws afresh.
        var alone = Jostle(strangers: 0);
        Assert.Equal(alone, Jostle(strangers: 5));
    }

    /// <summary>Where a tight ring of fighters stands once it has pushed itself apart, with crates far overhead.</summary>
    private static List<Vector3> Jostle(int strangers)
    {
        var crates = Enumerable.Range(0, strangers)
            .Select(i => $"/Crate{i}: {{ layer: Environment, at: [{i * 3}, 40, 0], BoxCollider: {{}} }}");
        // Invariant formatting keeps a decimal comma out of the YAML on machines with other
        // settings. The ring's radius of 0.3 is less than a fighter's 0.4, so all eight start
        // overlapped.
        var ring = Enumerable.Range(0, 8).Select(i => FormattableString.Invariant(
            $"/Foe{i}: {{ layer: Enemy, at: [{0.3f * MathF.Cos(i * 0.8f)}, 0, {0.3f * MathF.Sin(i * 0.8f)}], Body: {{}}, {Capsule} }}"));
        Scene(string.Join('\n', ["/Floor: { layer: Ground, at: [0, -1, 0], BoxCollider: { size: [40, 2, 20] } }", .. crates, .. ring]));
        Play(1f);
        // The crates have no Body and so are not listed; both runs give eight positions, compared
        // exactly.
        return [.. World.FindComponents<Body>().Select(body => body.Position)];
    }

    /// <summary>
    /// Sets the sideways speed anew before every frame, as contact with a wall would otherwise end
    /// the run. The other two axes are kept, so gravity and jumps go on.
    /// </summary>
    private void RunAt(float speed, float seconds)
    {
        for (var i = 0; i < seconds * Clock.FramesPerSecond; i++)
        {
            hero.Velocity = hero.Velocity with { X = speed };
            Frames(1);
        }
    }
}
