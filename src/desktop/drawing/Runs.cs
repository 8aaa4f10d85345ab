namespace Scuffle.Desktop;

/// <summary>
/// Work on a list of draws, cut into runs no longer than a given length, so that workers share a large draw between them
/// and none is left holding one while the rest idle. Each run keeps some of the corners of its draw where they lie; the
/// last of a draw's runs to finish moves what they all kept together, in their order, as one pass over the whole draw
/// would have left it.
/// </summary>
public sealed class Runs
{
    private Run[] runs = [];

    /// <summary>For each draw, its first run and how many it was cut into; its runs follow one another.</summary>
    private int[] firstRun = [], runCount = [];

    /// <summary>For each draw, how many of its runs have yet to finish.</summary>
    private int[] left = [];

    public int Count { get; private set; }

    /// <summary>Drops every run, for a list of so many draws.</summary>
    public void Clear(int draws)
    {
        if (firstRun.Length < draws)
        {
            (firstRun, runCount, left) = (new int[draws + draws / 4], new int[draws + draws / 4], new int[draws + draws / 4]);
        }

        runCount.AsSpan(0, draws).Clear();
        left.AsSpan(0, draws).Clear();
        Count = 0;
    }

    /// <summary>
    /// Cuts the items of a draw from one place to another into runs of at most so many, after any that it was cut into
    /// before; no other draw's may come between.
    /// </summary>
    public void Cut(int draw, int from, int to, int most)
    {
        for (var start = from; start < to; start += most)
        {
            Add(draw, start, Math.Min(to, start + most));
        }
    }

    /// <summary>Adds a run of the items of a draw from one place to another, after any it has; no other draw's may come between.</summary>
    public void Add(int draw, int from, int to)
    {
        if (runCount[draw] == 0)
        {
            firstRun[draw] = Count;
        }

        if (Count == runs.Length)
        {
            Array.Resize(ref runs, Math.Max(16, Count * 2));
        }

        runs[Count++] = new Run { Draw = draw, First = from, End = to };
        (runCount[draw], left[draw]) = (runCount[draw] + 1, left[draw] + 1);
    }

    public ref Run this[int run] => ref runs[run];

    /// <summary>Marks a run finished, from any thread; whether it was the last of its draw's.</summary>
    public bool Ends(int run) => Interlocked.Decrement(ref left[runs[run].Draw]) == 0;

    /// <summary>The runs of a draw, in order.</summary>
    public ReadOnlySpan<Run> Of(int draw) => runs.AsSpan(firstRun[draw], runCount[draw]);

    /// <summary>Where all the runs of a draw kept something.</summary>
    public Box Kept(int draw)
    {
        var kept = Box.Empty;
        foreach (var run in Of(draw))
        {
            kept = kept.Join(run.Kept);
        }

        return kept;
    }

    /// <summary>
    /// Moves the corners that the runs of a draw kept together from this place on, the fronts of all of them and then their
    /// backs, and gives how many of each there are. Each run's must lie no nearer the start than where they go.
    /// </summary>
    public (int Fronts, int Backs) Settle(int draw, Span<int> corners, int start)
    {
        var to = start;
        foreach (var run in Of(draw))
        {
            corners.Slice(run.FrontsAt, run.Fronts).CopyTo(corners[to..]);
            to += run.Fronts;
        }

        var fronts = to - start;
        foreach (var run in Of(draw))
        {
            corners.Slice(run.BacksAt, run.Backs).CopyTo(corners[to..]);
            to += run.Backs;
        }

        return (fronts, to - start - fronts);
    }
}

/// <summary>Some of the items of one draw, from the first to before the end, and where it kept which of them.</summary>
public struct Run
{
    public int Draw, First, End;
    public int FrontsAt, Fronts, BacksAt, Backs;

    /// <summary>Where on the target what it kept lies.</summary>
    public Box Kept;
}
