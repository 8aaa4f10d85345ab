/*
 * Checks routines, delayed calls and sent messages, mostly by counting frames at 60 to the second.
 * A witness made afresh for each test does the waiting, and its notes show what ran and in which
 * order. Clock.Scale stretches or stops the scaled waits, while Frames and Play move the game on.
 */
namespace Scuffle.Tests.Scenes;

public sealed class TimingTests : GameTest
{
    private readonly Witness a;

    public TimingTests()
    {
        a = Spawn("{ name: A, Witness: }").Require<Witness>();
        // This frame uses up the start, so that after the Take the tests see only their own notes.
        Frames(1);
        Witness.Take();
    }

    /// <summary>
    /// Half a second is 30 frames, or 120 at quarter speed. A real-time wait ignores a scale of 0,
    /// and a wait of zero or less still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 1f, 30)]
    [InlineData(0.5f, false, 0.25f, 120)]
    [InlineData(0.5f, true, 0f, 30)]
    [InlineData(0f, false, 0f, 1)]
    [InlineData(-1f, false, 1f, 1)]
    public void A_wait_lasts_the_frames_its_clock_says(float seconds, bool real, float scale, int frames)
    {
        Clock.Scale = scale;
        a.Run(a.After(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds), "done"));
        Frames(frames - 1);
        Assert.Equal("", Witness.Take());
        Frames(1);
        Assert.Equal("A.done", Witness.Take());
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_on_to_its_next_wait_and_never_cleans_up()
    {
        // StopRoutines does not interrupt the code that calls it, so the rest runs up to the
        // yield. The enumerator is then neither resumed nor disposed, which is why the finally
        // block stays silent.
        IEnumerable<Wait> StopItself()
        {
            try
            {
                a.StopRoutines();
                a.Note("on");
                yield return Wait.Frame;
                a.Note("never");
            }
            finally
            {
                a.Note("clean-up");
            }
        }

        a.Run(StopItself());
        Assert.Equal("A.on", Witness.Take());
        Frames(3);
        Assert.Equal("", Witness.Take());
    }

    [Fact]
    public void Routines_end_by_name_or_with_their_object_while_delayed_calls_go_on()
    {
        var named = a.Run(a.After(Wait.Frame, "named"));
        a.Stop(nameof(a.After));
        Assert.False(named.IsRunning);
        a.Run(a.After(Wait.Frame, "running"));
        a.CallLater(nameof(a.Ping), 0f);
        a.Owner.SetActive(false);
        Assert.False(a.Run(a.After(Wait.Frame, "while off")).IsRunning);
        a.Owner.SetActive(true);
        a.CallLater(nameof(a.Pong), 0f);
        a.StopRoutines();
        Frames(3);
        // Ping outlives the switching off and Pong the StopRoutines call, whereas none of the
        // routines leaves a note.
        Assert.Equal("A.disable A.enable A.ping A.pong", Witness.Take());
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_the_one_it_waits_for_ends()
    {
        IEnumerable<Wait> Outer()
        {
            // Run gets as far as this wait at once; the first frame starts the inner routine, and
            // the second ends it and resumes the outer one.
            yield return Wait.Frame;
            yield return Wait.For(a.Run(a.After(Wait.Frame, "inner")));
            a.Note("outer");
        }

        a.Run(Outer());
        Frames(2);
        Assert.Equal("A.inner A.outer", Witness.Take());
    }

    [Fact]
    public void Delayed_calls_stack_keep_their_order_and_cancel_by_name()
    {
        foreach (var name in new[] { "Pong", "Ping", "Missing", "Break", "Pong" })
        {
            a.CallLater(name, 0.1f);
        }

        a.CancelCall("Break");
        // A full second at scale 0 brings calls due in 0.1 s no nearer.
        Clock.Scale = 0f;
        Play(1f);
        Assert.True(a.IsCallPending("Pong"));
        Clock.Scale = 1f;
        Play(0.1f);
        Assert.Equal("A.pong A.ping A.pong", Witness.Take());
    }

    [Fact]
    public void A_message_picks_the_overload_that_fits_its_argument()
    {
        a.Owner.Send("Ping", true);
        a.Owner.Send("Ping");
        a.Owner.Send("Pong", "ignored");
        // The whole number 2 reaches the float overload of Note and not the string one, hence
        // "#2".
        a.Owner.Send("Note", 2);
        Assert.Equal("A.ping(True) A.ping A.pong A.#2", Witness.Take());
    }
}
