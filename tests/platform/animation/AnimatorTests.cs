/*
 * Tests the animator's triggers, moves, cues, tracks, root motion and content check on small
 * graphs and clips written as YAML. Start spawns one object carrying both an Animator and a
 * CueListener and stores them in the two fields, so it must run before a test uses either. Cues
 * and tracks reach the listener by member name, and the tests read its records to learn what
 * fired. Expected frame numbers rest on 60 frames to the second.
 */
namespace Scuffle.Tests.Animation;

public sealed class AnimatorTests : GameTest
{
    /// <summary>
    /// Rest ends a move under way. Shut and Open are used as triggers without being declared under
    /// parameters. The fork state has one exit for each value of Pick, so where it leads shows
    /// whether its behaviour ran before the exits were tested.
    /// </summary>
    private const string Graph = """
        Animator:
          graph:
            endsMoves: Rest
            parameters: { Dead: bool, Pick: int }
            states:
              idle: { to: { open: Open } }
              open: { clip: { length: 1 }, to: { idle: Shut } }
              dead: { on: Dead, locked: true, to: { idle: not Dead } }
              fork: { on: Fork, behaviours: PickSecond, to: { idle: Pick == 0, open: Pick == 1 } }
              pulse: { on: Pulse, clip: { loop: true, length: 0.1, events: { 0: Note start, 0.05: Count 2 } } }
            moves:
              Jab: { length: 0.5, events: { 0.1: Note jab } }
              Hurt: { length: 0.5, events: { 0: Note hurt } }
        CueListener:
        """;

    private Animator animator = null!;
    private CueListener heard = null!;

    [Fact]
    public void A_trigger_waits_until_a_transition_can_use_it()
    {
        Start(Graph);
        animator.SetTrigger("Shut");
        Frames(5);
        // The idle state has no exit on Shut, so the trigger stays set instead of being dropped.
        Assert.True(animator.GetBool("Shut"));

        animator.SetTrigger("Open");
        Frames();
        // One frame made two transitions: Open led from idle to open, and the waiting Shut led
        // straight back. Each used up its trigger.
        Assert.Equal(("idle", false, false), (animator.StateName, animator.GetBool("Shut"), animator.GetBool("Open")));

        animator.SetTrigger("Jab");
        // Setting a trigger to false withdraws it before a frame can act on it.
        animator.SetBool("Jab", false);
        Frames();
        Assert.Equal("idle", animator.StateName);
    }

    [Theory]
    [InlineData("Jab Hurt", "Hurt")]
    [InlineData("Hurt Jab", "Jab")]
    [InlineData("Rest Jab", "Jab")]
    [InlineData("Fork", "open")]
    public void Of_one_frames_triggers_the_last_wins_and_none_is_left_over(string triggers, string expected)
    {
        Start(Graph);
        Array.ForEach(triggers.Split(' '), animator.SetTrigger);
        // The extra frames give a leftover trigger time to show itself by changing the state. For
        // Fork, Pick starts at 0, which would lead to idle; the open state proves that PickSecond
        // set it to 1 on entry.
        Frames(3);
        Assert.Equal(expected, animator.StateName);
    }

    /// <summary>
    /// At speed 1 the cue at 0.1 seconds falls on frame 6, and the half-second move fills 30 frames
    /// and returns on the 31st. At speed 2 the cue comes on frame 3, and the move fills 15 frames
    /// and returns on the 16th.
    /// </summary>
    [Theory]
    [InlineData(1f, 6, 31)]
    [InlineData(2f, 3, 16)]
    public void A_move_cues_once_on_its_frame_and_then_returns(float speed, int cueFrame, int returnFrame)
    {
        Start(Graph);
        animator.speed = speed;
        animator.SetTrigger("Jab");
        Frames(cueFrame - 1);
        Assert.Empty(heard.Notes);
        Frames();
        Assert.Equal(["jab"], heard.Notes);
        Frames(returnFrame - cueFrame - 1);
        Assert.Equal("Jab", animator.StateName);
        Frames();
        Assert.Equal(("idle", 1), (animator.StateName, heard.Notes.Count));
    }

    [Fact]
    public void A_move_that_is_cut_short_sends_no_more_cues_and_a_locked_state_cannot_be_cut()
    {
        Start(Graph);
        animator.SetTrigger("Jab");
        // Two frames are about 0.03 seconds, short of the jab's cue at 0.1, so a note heard later
        // would come from a move that had already been ended.
        Frames(2);
        animator.SetTrigger("Rest");
        Frames(10);
        animator.SetBool("Dead", true);
        Frames();
        // Hurt has a cue at 0, so even a brief entry into the move would leave a note.
        animator.SetTrigger("Hurt");
        Frames(10);
        Assert.Equal("dead", animator.StateName);
        Assert.Empty(heard.Notes);
    }

    [Fact]
    public void A_loop_cues_every_lap_however_long_the_step()
    {
        Start(Graph);
        animator.SetTrigger("Pulse");
        Frames(20);
        // Twenty frames last a third of a second. Notes fall at 0, 0.1, 0.2 and 0.3, and counts of
        // 2 at 0.05, 0.15 and 0.25, giving 4 and 6.
        Assert.Equal((4, 6), (heard.Notes.Count, heard.Total));
        // This single step spans three laps. It must send each lap's cues, adding three notes and
        // three counts of 2.
        animator.Advance(0.3f);
        Assert.Equal((7, 12), (heard.Notes.Count, heard.Total));
    }

    [Fact]
    public void Switched_off_it_can_still_be_read_and_switched_on_it_starts_afresh()
    {
        Start(Graph);
        animator.SetTrigger("Open");
        animator.SetInt("Pick", 3);
        Frames(30);
        animator.Owner.SetActive(false);
        Assert.Equal(("open", 3), (animator.StateName, animator.GetInt("Pick")));
        // Thirty frames are half of the one-second clip.
        Assert.Equal(0.5f, animator.NormalisedTime, 0.001f);
        animator.Owner.SetActive(true);
        Assert.Equal(("idle", 0), (animator.StateName, animator.GetInt("Pick")));
    }

    [Fact]
    public void Tracks_turn_objects_and_fields_while_the_game_is_paused_and_then_let_go()
    {
        Start("""
            CueListener:
            Animator:
              realTime: true
              clip:
                ease: linear
                tracks:
                  Door +position.y: { 0: 0, 1: 2 }
                  Lamp active: { 0: false, 0.75: true }
                  CueListener.tint: { 0: 000000, 1: ff0000 }
            /Door: { at: [3, 1, 0] }
            /Lamp:
            """);
        var (door, lamp) = (animator.Owner.Child("Door")!, animator.Owner.Child("Lamp")!);
        // The animator runs on real time, so stopping the game clock must not stop the tracks.
        Clock.Scale = 0;
        Play(0.5f);
        // The plus sign adds the track to the door's own place: halfway between 0 and 2 is 1,
        // which on top of the starting height of 1 gives 2.
        Assert.True(Vector3.Distance(new Vector3(3, 2, 0), door.LocalPosition) < 0.001f);
        Assert.Equal(0.5f, heard.tint.R, 0.001f);
        Assert.False(lamp.Active);

        Play(0.6f);
        // By now 1.1 seconds have passed and the last key lies at 1. A track that still held the
        // door would overwrite this position in the next frame.
        door.LocalPosition = Vector3.Zero;
        Frames();
        Assert.Equal((true, Vector3.Zero), (lamp.Active, door.LocalPosition));
    }

    [Fact]
    public void Root_motion_carries_the_object_by_the_clips_travel()
    {
        Start("{ turn: 90, CueListener: , Animator: { applyRootMotion: true, clip: { length: 0.5, travel: [0, 0, 2] } } }");
        Play(1);
        // The travel of 2 along z is turned by the object's 90 degrees to point along x. The clip
        // lasts half of the second played, so its travel must be applied once and not go on after
        // the end.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), animator.Position) < 0.001f);
    }

    [Theory]
    [InlineData("events: { 0: Nite a }", "the nearest is 'Note'")]
    [InlineData("events: { 0: Count many }", "does not take the argument 'many'")]
    [InlineData("tracks: { Dor scale: 1 }", "no child 'Dor'")]
    [InlineData("tracks: { CueListener.tnt: white }", "the nearest is 'tint'")]
    public void The_check_finds_cues_and_tracks_that_lead_nowhere(string clip, string expected)
    {
        var problems = new Problems();
        // The check works on an assembled template, so content can be examined without spawning
        // it.
        var template = Content.Assemble(Yaml.Parse($"{{ CueListener: , Animator: {{ clip: {{ {clip} }} }} }}"));
        template.Require<Animator>().Check(problems);
        Assert.Contains(expected, Assert.Single(problems.Found));
    }

    private void Start(string yaml)
    {
        var item = Spawn(yaml);
        (animator, heard) = (item.Require<Animator>(), item.Require<CueListener>());
    }
}

/// <summary>
/// Receives cues and a track by member name: the word after the cue's name becomes the argument, as
/// text for Note and as a whole number for Count. Renaming a member here breaks the YAML above, and
/// the expected messages too.
/// </summary>
public sealed class CueListener : Component
{
    public Colour tint;

    public List<string> Notes { get; } = [];

    public int Total { get; private set; }

    public void Note(string text) => Notes.Add(text);

    public void Count(int more) => Total += more;
}

/// <summary>
/// Changes the parameter on which the fork state's exits depend, at the moment the state is
/// entered.
/// </summary>
public sealed class PickSecond : StateBehaviour
{
    public override void OnEnter(Animator animator) => animator.SetInt("Pick", 1);
}
