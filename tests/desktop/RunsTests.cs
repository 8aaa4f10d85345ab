using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class RunsTests
{
    [Theory]
    [InlineData("shorter than a run", 5, 8)]
    [InlineData("some runs and a short one", 23, 4)]
    [InlineData("runs of one", 7, 1)]
    public void Sorting_a_draw_run_by_run_leaves_what_one_pass_over_it_leaves(string draw, int length, int most)
    {
        // Each item is a front when it is even and a back when its third is, as one pass would sort them: every front in
        // order, then every back. Each run writes its fronts where its own items lie, and its backs as far again along.
        var items = Enumerable.Range(0, length).Select(item => item * 7 % 11).ToArray();
        var corners = new int[3 + 2 * length];
        var runs = new Runs();
        runs.Clear(2);
        runs.Cut(1, 0, length, most);
        var settled = (Fronts: 0, Backs: 0);
        foreach (var index in Enumerable.Range(0, runs.Count).Reverse())
        {
            ref var run = ref runs[index];
            (run.FrontsAt, run.BacksAt) = (3 + run.First, 3 + length + run.First);
            foreach (var item in items[run.First..run.End])
            {
                corners[item % 2 == 0 ? run.FrontsAt + run.Fronts++ : run.BacksAt + run.Backs++] = item;
                if (item % 2 == 0 && item % 3 == 0)
                {
                    corners[run.BacksAt + run.Backs++] = item;
                }
            }

            Assert.True(runs.Ends(index) == (index == 0), $"{draw}: the run that ends the draw");
            if (index == 0)
            {
                settled = runs.Settle(1, corners, 3);
            }
        }

        int[] fronts = [.. items.Where(item => item % 2 == 0)];
        int[] backs = [.. items.Where(item => item % 2 == 1 || item % 3 == 0)];
        Assert.Equal((fronts.Length, backs.Length), settled);
        Assert.Equal([.. fronts, .. backs], corners[3..(3 + fronts.Length + backs.Length)]);
    }

    [Fact]
    public void Hiding_the_runs_of_fronts_and_of_backs_in_place_keeps_fronts_before_backs_in_their_order()
    {
        // Two draws, whose kept corners lie one after the other: ten fronts and six backs, then four fronts and no backs.
        // Each run keeps those of its items that are not a multiple of three, moved up to its start.
        var corners = Enumerable.Range(0, 20).ToArray();
        var runs = new Runs();
        runs.Clear(2);
        runs.Cut(0, 0, 10, 4);
        runs.Cut(0, 10, 16, 4);
        runs.Cut(1, 0, 4, 4);
        for (var index = 0; index < runs.Count; index++)
        {
            ref var run = ref runs[index];
            var (start, backs) = (run.Draw == 0 ? 0 : 16, run.Draw == 0 && run.First >= 10);
            run.FrontsAt = run.BacksAt = start + run.First;
            var kept = corners[(start + run.First)..(start + run.End)].Where(corner => corner % 3 != 0).ToArray();
            kept.CopyTo(corners, run.FrontsAt);
            (run.Fronts, run.Backs) = backs ? (0, kept.Length) : (kept.Length, 0);
        }

        Assert.Equal(5, runs.Of(0).Length);
        Assert.Equal((6, 4), runs.Settle(0, corners, 0));
        Assert.Equal((3, 0), runs.Settle(1, corners, 16));
        Assert.Equal([1, 2, 4, 5, 7, 8, 10, 11, 13, 14], corners[..10]);
        Assert.Equal([16, 17, 19], corners[16..19]);
    }

    [Fact]
    public void A_draw_ends_with_its_last_run_to_finish_whatever_the_order_and_its_bounds_join_its_runs()
    {
        var runs = new Runs();
        runs.Clear(3);
        runs.Cut(0, 0, 6, 2);
        runs.Cut(2, 0, 4, 2);
        runs.Cut(2, 4, 5, 2);
        runs[1].Kept = new Box(new(1, 2), new(3, 4));
        runs[2].Kept = new Box(new(-1, 3), new(2, 8));
        runs[0].Kept = Box.Empty;

        Assert.Equal([false, false, false, false, true, true], new[] { 1, 4, 0, 3, 5, 2 }.Select(runs.Ends));
        Assert.Equal(new Box(new(-1, 2), new(3, 8)), runs.Kept(0));
        Assert.Equal(0, runs.Of(1).Length);
        Assert.Equal([(2, 0, 2), (2, 2, 4), (2, 4, 5)], runs.Of(2).ToArray().Select(run => (run.Draw, run.First, run.End)));
    }
}
