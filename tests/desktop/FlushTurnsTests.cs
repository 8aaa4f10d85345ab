using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class FlushTurnsTests
{
    /// <summary>
    /// Two threads as a frame has them: the side one takes the first and the third turn, flushing as it goes where it
    /// may; the drawing thread takes the second. Whatever the timing, the flushes reach the queue in turn order.
    /// </summary>
    [Fact]
    public async Task Every_turn_flushes_only_after_the_turns_before_it_whatever_the_timing()
    {
        var turns = new FlushTurns();
        for (var round = 0; round < 200; round++)
        {
            var queued = new List<int>();
            turns.Reset();
            var side = Task.Run(() =>
            {
                Send(turns, turn: 0, flushes: 4, queued);
                Send(turns, turn: 2, flushes: 2, queued);
            });
            Send(turns, turn: 1, flushes: 3, queued);
            await side;

            Assert.Equal(queued.Order(), queued);
            Assert.Equal([0, 1, 2], queued.Distinct());
        }
    }

    [Fact]
    public async Task A_turn_passes_only_after_the_turns_before_it_unless_a_failure_lets_them_all_go()
    {
        var turns = new FlushTurns();
        Assert.Equal((true, false), (turns.IsDue(0), turns.IsDue(1)));

        // A later turn with nothing to send still ends after the earlier ones.
        var later = Task.Run(() => turns.Pass(1));
        Assert.NotSame(later, await Task.WhenAny(later, Task.Delay(50)));
        turns.Pass(0);
        await later;
        Assert.Equal((true, false), (turns.IsDue(2), turns.IsDue(3)));

        var waiting = Task.Run(() => turns.WaitFor(5));
        turns.Release();
        await waiting;
        turns.Reset();
        Assert.False(turns.IsDue(1));
    }

    /// <summary>Sends like a group of meshes: flushes on the way only when due, and always once at the end.</summary>
    private static void Send(FlushTurns turns, int turn, int flushes, List<int> queued)
    {
        for (var flush = 1; flush <= flushes; flush++)
        {
            Thread.SpinWait(Random.Shared.Next(4000));
            if (flush < flushes && !turns.IsDue(turn))
            {
                continue;
            }

            turns.WaitFor(turn);
            lock (queued)
            {
                queued.Add(turn);
            }
        }

        turns.Pass(turn);
    }
}
