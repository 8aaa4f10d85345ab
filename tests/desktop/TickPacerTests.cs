/*
 * Checks that TickPacer keeps to sixty ticks a second whatever the length of the frames.
 */
using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class TickPacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    public void The_game_ticks_sixty_times_a_second_on_any_display(int hertz)
    {
        var pacer = new TickPacer();

        // Ten seconds make 600 ticks, with one to spare either way for rounding.
        Assert.InRange(Enumerable.Range(0, hertz * 10).Sum(_ => pacer.Advance(1.0 / hertz)), 599, 601);
    }

    [Fact]
    public void Jitter_gives_one_tick_a_frame_and_a_stall_is_not_made_up()
    {
        var pacer = new TickPacer();

        // Frames alternate between about 14.7 and 18.7 ms, so simply adding up time would give no
        // tick on the first.
        Assert.All(
            Enumerable.Range(0, 100), frame => Assert.Equal(1, pacer.Advance(1.0 / 60 + (frame % 2 == 0 ? -0.002 : 0.002))));
        // The stall is worth 1,800 ticks; the next frame shows that none are owed later.
        Assert.InRange(pacer.Advance(30), 1, 5);
        Assert.InRange(pacer.Advance(1.0 / 60), 1, 2);
    }
}
