using System.Diagnostics;

namespace Scuffle.Tools;

/// <summary>What it costs to draw the running scene, next to a frame with nothing in it.</summary>
public sealed record DrawCost(double Milliseconds, double EmptyMilliseconds, int DrawCalls)
{
    public double Ratio => Milliseconds / EmptyMilliseconds;
}

/// <summary>Times whole frames, from the first call to the last pixel shown.</summary>
public static class DrawTimer
{
    /// <summary>Takes the two kinds of frame in turn and gives their medians, so that a busy machine slows both alike.</summary>
    public static DrawCost Measure(Window window, Renderer renderer, int frames = 60)
    {
        List<double> full = [], empty = [];
        for (var i = 0; i < frames; i++)
        {
            empty.Add(Time(window, Renderer.DrawNothing));
            full.Add(Time(window, renderer.Draw));
        }

        return new DrawCost(full.Order().ElementAt(frames / 2), empty.Order().ElementAt(frames / 2), DrawStats.Calls);
    }

    private static double Time(Window window, Action draw)
    {
        var start = Stopwatch.GetTimestamp();
        draw();
        window.Present();
        Renderer.WaitUntilDrawn();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
