/*
 * Pins down when the engine creates, enables, starts, steps and destroys components, and what
 * copying, loading and ending a game do to them. Witness components write their callbacks into one
 * shared list, and the tests compare the text that Witness.Take returns. Take also empties the
 * list, so a call whose result is dropped clears away the notes of the set-up. Where a Take stands
 * relative to Frames therefore decides which callbacks the next comparison sees.
 */
namespace Scuffle.Tests.Scenes;

public sealed class LifeCycleTests : GameTest
{
    [Fact]
    public void A_frame_runs_its_steps_in_the_promised_order()
    {
        Frames(1);
        var a = Spawn("{ name: A, BoxCollider: { isTrigger: true }, Witness: { notesFrames: true } }").Require<Witness>();
        Spawn("{ name: Ball, Body: { useGravity: false }, SphereCollider: {} }");
        // These are queued in another order than the one expected, so the result shows the
        // engine's order and not that of the calls. A delay of 0.01 s is shorter than a frame of
        // 1/60 s, so both timed entries fall due in the single frame that runs.
        a.Run(a.After(Wait.EndOfFrame, "end"));
        a.Run(a.After(Wait.Seconds(0.01f), "routine"));
        a.Run(a.After(Wait.PhysicsStep, "stepped"));
        a.CallLater(nameof(a.Ping), 0.01f);
        // Destroying only dooms the object: it still gets the whole frame, and disable and destroy
        // come last.
        a.Owner.Destroy();
        Frames(1);
        Assert.Equal(
            "A.create A.enable A.start A.physics A.enter(Ball) A.stepped A.frame A.ping A.routine A.animate A.late A.end "
            + "A.disable A.destroy",
            Witness.Take());
    }

    [Fact]
    public void A_load_destroys_the_old_scene_then_creates_everything_before_anything_starts()
    {
        Scene("{ /Old: { Witness: }, /Kept: { Witness: } }");
        World.Find("Kept")!.KeepAcrossScenes();
        Frames(1);
        Witness.Take();
        SceneLoader.Loaded += _ => Witness.Seen.Add("loaded");
        Scene("{ /A: { Witness: }, /B: { Witness: { enabled: false } }, /C: { active: false, Witness: } }");
        Frames(1);
        // B is created but switched off, so it is neither enabled nor started; C is inactive and
        // is not even created; Kept is carried over and notes nothing.
        Assert.Equal("Old.disable Old.destroy A.create B.create A.enable loaded A.start", Witness.Take());
        Assert.NotNull(World.Find("Kept"));
    }

    [Fact]
    public void A_background_load_waits_at_ready_until_it_is_let_in()
    {
        var old = new SceneObject("Old");
        var load = SceneLoader.LoadInBackground("EmptyFixture");
        load.AllowActivation = false;
        Play(1f);
        Assert.Equal((SceneLoad.Ready, true), (load.Progress, old.Exists()));
        load.AllowActivation = true;
        Frames(1);
        Assert.Equal(("EmptyFixture", false), (SceneLoader.CurrentName, old.Exists()));
    }

    [Fact]
    public void An_object_switched_off_before_its_start_starts_once_it_is_on_again()
    {
        var parent = Spawn("/A: { Witness: }");
        parent.SetActive(false);
        Frames(2);
        Assert.Equal("A.create A.enable A.disable", Witness.Take());
        // Switching off the parent leaves the child's own flag alone and changes only its state in
        // the scene.
        Assert.Equal((true, false), (parent.Children[0].Active, parent.Children[0].ActiveInScene));
        parent.SetActive(true);
        Assert.Equal("A.enable", Witness.Take());
        Frames(2);
        Assert.Equal("A.start", Witness.Take());
    }

    [Fact]
    public void Components_keep_their_order_after_being_switched_off_and_on()
    {
        var first =
            Spawn("{ name: A, Witness: { notesFrames: true }, /B: { Witness: { notesFrames: true } } }").Require<Witness>();
        Frames(1);
        first.Enabled = false;
        Frames(1);
        first.Enabled = true;
        Witness.Take();
        Frames(1);
        Assert.Contains("A.frame B.frame", Witness.Take());
    }

    [Fact]
    public void What_is_doomed_is_not_found_and_what_is_destroyed_is_absent()
    {
        var item = Spawn("{ name: A, /B: { tag: Enemy, Witness: } }");
        var witness = The<Witness>();
        item.Destroy();
        Assert.True(witness.Exists());
        // Searches pass over a doomed object at once, though it goes on existing until the next
        // frame has run.
        Assert.Null(World.FindWithTag("Enemy"));
        Frames(1);
        Assert.False(item.Exists() || witness.Exists());
        Assert.Null(witness.Live());
    }

    [Fact]
    public void A_copy_is_deep_remaps_inner_references_and_keeps_outer_ones()
    {
        Scene("""
            /Outside:
            /A:
              Witness: { friend: Outside, pocket: { things: Hand }, onPoke: Hand > SetActive(false) }
              /Hand:
            """);
        var original = The<Witness>();
        Frames(1);
        Witness.Take();
        var copy = original.Copy();
        Assert.Equal("A.create A.enable", Witness.Take());
        copy.pocket.coins = 9;
        copy.onPoke.Raise();
        Assert.Equal(3, original.pocket.coins);
        // The friend lies outside the copied tree and stays shared, while Hand lies inside it and
        // is replaced by the copy's own Hand, also as the target of onPoke.
        Assert.Same(original.friend, copy.friend);
        Assert.Same(copy.Owner.Child("Hand"), copy.pocket.things[0]);
        Assert.Equal((true, false), (original.pocket.things[0].Active, copy.pocket.things[0].Active));
        Assert.False(copy.pocket.things[0].Copy().Active);
        Frames(1);
        Assert.Equal("A.start", Witness.Take());
    }

    [Fact]
    public void A_fault_is_logged_with_its_path_and_the_frame_goes_on()
    {
        var witness = Spawn("{ name: A, /B: { Witness: } }").GetInChildren<Witness>()!;
        witness.CallLater(nameof(witness.Break), 0f);
        witness.CallLater(nameof(witness.Ping), 0f);
        Frames(1);
        // Ping was queued after Break, so its note proves that the exception did not stop the
        // remaining calls.
        Assert.EndsWith("B.ping", Witness.Take());
        Assert.StartsWith("A/B (Witness)", Assert.Single(Logged, entry => entry.Severity == Severity.Fault).Text);
        Logged.Clear();
    }

    [Fact]
    public void A_new_game_forgets_all_class_wide_state()
    {
        Spawn("Witness:");
        Clock.Scale = 0.5f;
        Frames(3);
        Session.Dispose();
        Session = new GameSession(null, 1, Logged.Add);
        // The create, enable and start notes were not taken before, so an empty Take shows that
        // the static list was emptied too.
        Assert.Equal((0, 1f, "", null), (Clock.Frame, Clock.Scale, Witness.Take(), World.FindComponent<Witness>()));
    }
}
