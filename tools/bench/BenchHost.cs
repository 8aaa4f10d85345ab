namespace Scuffle.Tools;

/// <summary>The game as its own program hosts it, with picture and sound, but with nobody to wait for.</summary>
public sealed class BenchHost : IDisposable
{
    private readonly float[] samples = new float[2 * Mixer.SampleRate / Clock.FramesPerSecond];
    private readonly Window window;
    private readonly Renderer renderer;

    public BenchHost()
    {
        Workshop.Open();
        VirtualScreen.Ensure();
        window = new Window(1280, 720, hidden: true);
        renderer = new Renderer();
        Mixer.IsHeard = true;
    }

    public void Tick()
    {
        World.Tick();
        Mixer.Mix(samples);
    }

    /// <summary>Plays so many ticks and shows the last.</summary>
    public void Frame(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            Tick();
        }

        renderer.Draw();
        window.Present();
        Renderer.WaitUntilDrawn();
    }

    /// <summary>Shows this moment until every picture in it is painted.</summary>
    public void Settle()
    {
        do
        {
            Frame(ticks: 0);
        }
        while (Pictures.Pending);
    }

    public DrawCost TimeDrawing(int frames) => DrawTimer.Measure(window, renderer, frames);

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}
