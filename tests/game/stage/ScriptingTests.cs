/*
 * Checks the small components that scenes are scripted with: movers, spawners, triggers, pointer
 * controls, a lift, fading walls and cannons. Most tests write a scene as text, let a set time
 * pass and compare a position, a count or a flag. The two big theories append their row to a
 * shared scene whose YAML anchors (once, made, make) the rows refer to, so the object that defines
 * an anchor must stay ahead of Thing. Other tests add a counting handler to an event and look at
 * how often it fired.
 */
using Scuffle.Tests.Enemies;

namespace Scuffle.Tests.Stage;

/// <summary>
/// Names in the scene texts must match the components as spelled, odd spellings included.
/// </summary>
public class ScriptingTests : ArenaTest
{
    /// <summary>Each row is an object called Thing, and where it stands a second later.</summary>
    [Theory]
    [InlineData("TrainMove: { speed: 2 }", -2, 0, 0)]
    [InlineData("Car: { speed: 2 }", 0, 0, -2)]
    [InlineData("Backgound2: { speed: -2 }", -2, 0, 0)]
    [InlineData("Train_Move: { speed: 10, spawnTestDelay: 0.5, spawnChance: 100 }", -5, 0, 0)]
    [InlineData("Train_Move: { speed: 10, spawnChance: 100, allowedSpawn: false }", 0, 0, 0)]
    [InlineData("AnimateTowards: { speed: 2, distance: 3 }, "
        + "EnableTrigger: { <<: *once, onTriggerEvents: [AnimateTowards.goUp(), AnimateTowards.goUp()] }", 0, 3, 0)]
    [InlineData("at: [5, 3, 1], MoveObjectTo: { obj: . }, "
        + "EnableTrigger: { <<: *once, onTriggerEvents: MoveObjectTo.MoveToPlayerXZ() }", 0, 3, 0)]
    [InlineData("at: 5, ObjectMover: { target: Anchor }, "
        + "EnableTrigger: { <<: *once, onTriggerEvents: ObjectMover.MoveToTarget(.) }", 0, 0, 0)]
    [InlineData("TimeScaleSetter: {}, TimeLineTest: {}, "
        + "TimelinePlayer: { seconds: 0.5, tracks: [MoveTrack: { subject: ., keys: { at: 2 } }] }, "
        + "EnableTrigger: { <<: *once, onTriggerEvents: TimeLineTest.AtivarTimeline() }", 2, 2, 2)]
    [InlineData("at: [3, 0, 0], CameraControler: { minX: 0, maxX: 2 }", 1, 0, 0)]
    public void Movers_move_as_told(string thing, float x, float y, float z)
    {
        // Anchor defines the trigger settings that rows merge with <<: *once; they fire after 0.1
        // seconds, well inside the second played. Two goUp calls must still end at 3, not 6, and
        // Train_Move waits 0.5 seconds and then covers 5 at speed 10.
        Arena("/Anchor: { EnableTrigger: &once { activated: true, destroyOnEnable: false, delay: 0.1 } }"
            + "\n/Thing: { " + thing + " }");
        Play(1);
        // The tolerance of 0.45 absorbs start-up frames and the trigger delay.
        Assert.True(Vector3.Distance(new(x, y, z), World.Find("Thing")!.Position) < 0.45f, $"{World.Find("Thing")!.Position}");
    }

    /// <summary>Each row is something that makes objects tagged Made, and how many there are after a while.</summary>
    [Theory]
    [InlineData("CarSpawner: { car: *made, spawnPoint: ., spawnTestDelay: 1, spawnChance: 100, destroyTime: 60 }", 1)]
    [InlineData("SpawnGraffitti: { template: *made, sprites: portraits/thug, spawnPoint: ., destroyTime: 60 }", 1)]
    [InlineData("tag: Generator, CheckDifficulty: { hard: *made }", 1)]
    [InlineData("tag: Generator, CheckDifficulty: { normal: *made }", 0)]
    [InlineData("BoxCollider: { isTrigger: true }, AreaTrigger: { onTriggerEvents: *make }", 1)]
    [InlineData("SelfDestroy: { destroyDelay: 1 }, DisableTrigger: { onTriggerEvents: *make }", 1)]
    [InlineData("RoomEventTrigger: { roomID: -1, onTriggerEvents: *make }", 1)]
    [InlineData("at: [-9, 1, 0], layer: Debris, BoxCollider: {}, Backgound2: { speed: 3 }, "
        + "EventOnCamera: { OnCameraEnter: *make }", 1)]
    [InlineData("CallMethodTrigger: { roomID: -1, OnEnter: true, methodName: ToString, onEntered: *make }", 1)]
    public void Spawners_and_triggers_fire_as_often_as_they_should(string thing, int count)
    {
        // Set before the arena is built, so that CheckDifficulty finds it. With 2 the hard slot
        // makes its object and the normal slot makes none.
        Preferences.SetInt("Mission Difficulty", 2);
        // Maker supplies the template (made) and the call that copies it (make). The row that
        // expects 0 also shows that Maker adds nothing by itself.
        Arena("""
            /Maker:
              GOInstantiator: { originalObject: &made { tag: Made, SpriteVisual: {} } }
              EnableTrigger: { onTriggerEvents: &make Maker > GOInstantiator.Instantiate(0) }
            """ + "\n/Thing: { " + thing + " }");
        // Long enough for repeats to show up, while a destroyTime of 60 keeps early copies in the
        // count. The object that starts at x -9 with speed 3 crosses the whole view in this time
        // and must fire once.
        Play(12);
        Assert.Equal(count, World.FindAllWithTag("Made").Count);
    }

    [Fact]
    public void A_backdrop_spins_scrolls_and_slides_against_the_camera()
    {
        Scene("""
            /Eye: { Car: { speed: 2 } }
            /Sign: { Lad: { speed: 90 }, MeshVisual: {}, Anuncio: { speed: 1 } }
            /Hills: { Parallax: { backGround: ., speedMultipliers: 0.5, smoothing: 50, cameraToUse: Eye } }
            """);
        Play(1);
        Assert.Equal(90, The<Lad>().Owner.Yaw, 2f);
        Assert.Equal(0.1f, The<MeshVisual>().Material.pictureOffset.X, 0.005f);
        // The eye moves 2 toward negative Z, and a multiplier of 0.5 slides the hills 1 the other
        // way.
        Assert.Equal(1, The<Parallax>().Position.Z, 0.05f);
    }

    [Fact]
    public void Leaving_a_scene_fires_its_disable_triggers_too()
    {
        Scene("/Thing: { DisableTrigger: {} }");
        var fired = 0;
        The<DisableTrigger>().onTriggerEvents.Add(() => fired++);
        // Loading an empty scene is what removes Thing; nothing disables it directly.
        Scene("{}");
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// Held for 5 seconds, a 2-second control could fire at 2 and again at 4, but must fire once.
    /// The fill has to be back at zero after release in both rows.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(5, 1)]
    public void A_hold_control_fires_once_when_held_long_enough(float seconds, int times)
    {
        Scene("/Canvas:\n  Canvas: {}\n"
            + "  /Hold: { Rect: {}, Image: {}, GenericHoldTrigger: { holdTriggerTime: 2, fillImage: . } }");
        var fired = 0;
        The<GenericHoldTrigger>().onTrigger.Add(() => fired++);
        Frames();
        Pointers.Push(Screen.Size / 2);
        Play(seconds);
        Pointers.Lift(Screen.Size / 2);
        Play(1);
        Assert.Equal((times, 0), (fired, The<Image>().fill));
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(-300, false)]
    public void A_drag_turns_the_preview_only_when_it_began_on_it(float fromMiddle, bool turns)
    {
        // Area covers the right half of the screen. Both drags end on it at 400 right of the
        // middle, so the starting point alone decides: 300 is on it, -300 is not.
        Scene("/Model: {}\n"
            + "/Canvas: { Canvas: {}, /Area: { Rect: { x: 50%..100% }, Image: {}, SpinLogic: { character: Model } } }");
        var start = Screen.Size / 2 + new Vector2(fromMiddle, 0);
        Frames();

        Pointers.Push(start);
        Frames();
        Pointers.Move(Screen.Size / 2 + new Vector2(400, 0));
        Frames(2);

        // A drag to the right leaves the yaw above 180, while an untouched model stays at 0.
        Assert.Equal(turns, World.Find("Model")!.Yaw > 180);
    }

    [Fact]
    public void A_room_trigger_leaves_its_delayed_calls_behind_when_it_goes()
    {
        Arena("""
            /Shutter: { AnimateTowards: { speed: 2, distance: 3, isUp: true } }
            /Room:
              GauntletRoomTrigger:
                { roomID: -1, destroyAfterEnter: true, methods: { obj: Shutter, methodName: goDown, delay: 1 } }
            """);
        var shutter = World.Find("Shutter")!;

        // By 0.9 seconds the room is gone and its call, delayed by 1, is still pending. The
        // shutter must come down all the same, so the wait cannot depend on the room living on.
        Play(0.9f);
        Assert.Equal((null, 0), (World.Find("Room"), shutter.Position.Y));
        Play(1);
        Assert.Equal(-3, shutter.Position.Y);
    }

    [Fact]
    public void The_lift_stops_for_each_group_and_opens_the_exit_after_the_last()
    {
        Scene("""
            /One: { active: false }
            /Two: { active: false }
            /Gate: {}
            /Storey: { LiftView: { lift: Shaft, storey: 8 } }
            /Shaft:
              turn: [0, 0, 180]
              Background_Elevator: { floors: [0, 30, 60], speed: 20, waves: [One, Two], colliders: Gate }
            """);
        var lift = The<Background_Elevator>();
        // World.Find passes over inactive objects, so finding One means that the lift has switched
        // it on. The same holds for Two below.
        PlayUntil(() => World.Find("One") is not null, 1.2f);
        PlayUntil(() => lift.Position.Y > 70);
        // WaveX reports the group as beaten, and the lift needs one call per group before it moves
        // on.
        lift.WaveX();
        PlayUntil(() => World.Find("Two") is not null);
        Assert.True(lift.stopped && lift.Position.Y < 1);
        lift.WaveX();
        PlayUntil(() => World.Find("Gate") is null);
        Play(10);
        Assert.Equal(30, lift.Position.Y, 1f);
        // The view moves opposite to the lift and is shifted by whole storeys: at a lift height of
        // 30, -30 plus three storeys of 8 gives -6.
        Assert.Equal(24 - lift.Position.Y, The<LiftView>().Position.Y, 0.01f);
    }

    [Fact]
    public void Fading_walls_swap_with_each_pass()
    {
        Arena("""
            /Door:
              at: [3, 0, 0]
              BoxCollider: { isTrigger: true }
              FadeWall: { wall1: A, wall2: B, duration: 0.3 }
              /A: { MeshVisual: {} }
              /B: { MeshVisual: {} }
            """);
        var door = The<FadeWall>();
        // The first pass leaves wall1 opaque and wall2 clear, and the second reverses them.
        foreach (var expected in new[] { (1f, 0f), (0f, 1f) })
        {
            Red.Position = door.Position;
            Play(0.5f);
            Assert.Equal(expected, (door.wall1.Material.colour.A, door.wall2.Material.colour.A));
            // She has to leave the trigger, with time for that to register, or the next placement
            // would not count as a new pass.
            Red.Position = Vector3.Zero;
            Play(0.1f);
        }
    }

    [Fact]
    public void Cannons_keep_one_rhythm_however_often_they_are_started()
    {
        Scene("""
            /Ship:
              Animator: {}
              CannonController: { shipAnim: ., cannons: Gun }
              ShipBombardment: { shipAnim: . }
              /Gun: { Animator: {}, Cannon: { time: 2 } }
            """);
        var (ship, gun) = (The<CannonController>(), The<Cannon>().Require<Animator>());
        ship.ExitShip();
        ship.EnterShip();
        // Entering after leaving must also clear the exit flag, or both would be set at once.
        Assert.Equal((true, false), (ship.shipAnim.GetBool("EnterBarrage"), ship.shipAnim.GetBool("ExitBarrage")));
        ship.BarrageStart();
        ship.BarrageStart();
        // With time: 2, one shot every two seconds makes 10 in 20 seconds, the lower bound.
        Assert.InRange(ShotsIn(20), 10, 20);
        ship.BarrageEnd();
        Assert.Equal(0, ShotsIn(5));

        // Runs 60 frames per second and counts those in which the trigger was set. Resetting it
        // before each frame keeps one shot from being counted again.
        int ShotsIn(int seconds) => Enumerable.Range(0, seconds * 60).Count(_ =>
        {
            gun.ResetTrigger("Shoot");
            Frames();
            return gun.GetBool("Shoot");
        });
    }

    [Fact]
    public void The_old_projectile_strikes_enemies_and_the_showcase_camera_finds_a_fighter()
    {
        Arena("/Show: { at: [30, 3, 12], turn: 180, Camera: { order: -1 }, SmoothFollow2D: { cameraController: Camera } }");
        var thug = Enemy("thug", thinks: false);
        Spawn("at: [1, 1, 0]\nBody: { useGravity: false }\nSphereCollider: { isTrigger: true }\n"
            + "Projectile: { direction: Right, destroyOnHit: true, damage: { damage: 9 } }");
        Play(2);
        // The thug has 52 health and loses 9, which leaves 43; Red must lose nothing.
        Assert.Equal((43, Health.MaxHp), (thug.Require<ResourceSystem>().CurrentHp, Health.CurrentHp));
        Assert.InRange(The<SmoothFollow2D>().Position.X, -7, 1);
    }
}
