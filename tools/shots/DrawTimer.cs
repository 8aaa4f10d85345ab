using System.Diagnostics;

namespace Scuffle.Tools;

/// <summary>What it costs to draw the running scene, next to a frame with nothing in it.</summary>
/// <param name="SendingMilliseconds">
/// The processor time of the threads that send the frame, where the system keeps it for each thread. Without a graphics
/// card they decide the frame once the renderer has cores to spare.
/// </param>
public sealed record DrawCost(double Milliseconds, double EmptyMilliseconds, int DrawCalls, double? SendingMilliseconds = null)
{
    public double Ratio => Milliseconds / EmptyMilliseconds;
}

/// <summary>Times whole frames, from the first call to the last pixel shown.</summary>
public static class DrawTimer
{
    /// <summary>Takes the two kinds of frame in turn and gives their medians, so that a busy machine slows both alike.</summary>
    public static DrawCost Measure(Window window, Renderer renderer, int frames = 60)
    {
        List<double> full = [], empty = [], sending = [];
        for (var i = 0; i < frames; i++)
        {
            empty.Add(Time(window, Renderer.DrawNothing));
            var before = ThreadClock.Milliseconds() + renderer.SideSendingMilliseconds;
            full.Add(Time(window, renderer.Draw));
            sending.Add(ThreadClock.Milliseconds() + renderer.SideSendingMilliseconds - before);
        }

        return new DrawCost(
            Median(full), Median(empty), DrawStats.Calls, ThreadClock.IsKept ? Median(sending) : null);
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double Time(Window window, Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw();
        window.Present();
        Renderer.WaitUntilDrawn();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
