/*
 * Opens the log, the game session, the window, the renderer and the speaker, then loops until the
 * window is to close, the game has quit or the frame limit is reached. Each pass of the loop turns
 * elapsed time into whole ticks, feeds input once, runs the ticks and draws at most one picture. A
 * storage refusal in normal play is reported on the error stream and again in a second window with
 * a session of its own. The exit code is 1 after a reported failure and otherwise 0.
 */
using System.Diagnostics;
using System.Globalization;

namespace Scuffle.Desktop;

/// <summary>Runs the game in its window until that is closed or the game quits.</summary>
public static class GameHost
{
    /// <param name="testFrames">If above 0, plays only so many frames and then judges the picture and the log.</param>
    /// <returns>The program's exit code.</returns>
    public static int Run(string dataFolder, string? scene, int testFrames)
    {
        try
        {
            // Disposal runs in reverse order, so the log outlives the session, whose own disposal
            // still quits the world, and the renderer goes before its window.
            using var log = new LogFile(dataFolder);
            using var game = new GameSession(dataFolder, seed: Environment.TickCount, log.Write);
            Workshop.Open();
            using var window = new Window(1280, 720);
            using var renderer = new Renderer();
            using var speaker = new Speaker();
            Localisation.Start(CultureInfo.CurrentUICulture);
            if (scene is null)
            {
                game.Launch();
            }
            else
            {
                game.LoadProfile();
                SceneLoader.LoadNow(scene);
            }

            Play(window, renderer, testFrames > 0 ? testFrames : int.MaxValue);
            var blank = testFrames > 0 && IsBlank(window, renderer);
            World.Quit();
            // A blank picture outranks a logged error, and outside a test run neither changes the
            // exit code.
            return blank ? Fail("the picture is blank.") : testFrames > 0 && log.FirstError is { } error ? Fail(error) : 0;
        }
        catch (StorageException refusal) when (testFrames == 0)
        {
            // The first session and window are already disposed here, so Explain can open its own.
            var exitCode = Fail(refusal.Message);
            Explain(refusal);
            return exitCode;
        }
        catch (Exception exception) when (Cause(exception) is ContentException or IOException or UnauthorizedAccessException)
        {
            return Fail(Cause(exception).Message);
        }
    }

    /// <summary>What went wrong. A class that looks for its files as it is first used wraps the reason it could not.</summary>
    private static Exception Cause(Exception exception) =>
        exception is TypeInitializationException { InnerException: { } inner } ? inner : exception;

    /// <summary>Says in a window, too, why the game cannot start.</summary>
    private static void Explain(StorageException refusal)
    {
        try
        {
            using var game = new GameSession(dataFolder: null, seed: 0, log: _ => { });
            using var window = new Window(1280, 720);
            using var renderer = new Renderer();
            Localisation.Start(CultureInfo.CurrentUICulture);
            DataFolder.Report(refusal.Problem, refusal.Message);
            SceneLoader.LoadNow(nameof(CannotStart));
            Play(window, renderer, int.MaxValue);
        }
        catch (IOException exception)
        {
            Fail(exception.Message);
        }
    }

    private static void Play(Window window, Renderer renderer, int lastFrame)
    {
        var input = new DesktopInput();
        var pacer = new TickPacer();
        var watch = Stopwatch.StartNew();
        var before = 0.0;
        var drawnAt = 0;
        while (!window.CloseRequested && !World.HasQuit && Clock.Frame < lastFrame)
        {
            var now = watch.Elapsed.TotalSeconds;
            var ticks = pacer.Advance(now - before);
            // Set before the wait below, so that each stretch of time is counted once.
            before = now;
            if (ticks == 0)
            {
                // With 5 ms owed, about 11.7 ms remain and the cast gives 11. The floor of 1 keeps
                // a remainder under a millisecond from becoming no sleep.
                Thread.Sleep(Math.Max(1, (int)(pacer.SecondsUntilDue * 1000)));
                continue;
            }

            window.Poll();
            input.Feed();
            for (var i = 0; i < ticks && !World.HasQuit; i++)
            {
                World.Tick();
                if (Keyboard.Pressed(Key.F11))
                {
                    window.SwitchFullScreen();
                }
            }

            // Multiplying avoids a rounded interval: at 60 frames a second and a limit of 30, one
            // frame gives 30 and waits, two give 60 and draw.
            if ((Clock.Frame - drawnAt) * Screen.FrameRateLimit >= Clock.FramesPerSecond)
            {
                drawnAt = Clock.Frame;
                renderer.Draw();
                window.Present();
                Screen.PicturesShown++;
            }
        }
    }

    private static bool IsBlank(Window window, Renderer renderer)
    {
        // Drawn afresh because the capture reads what is not yet presented.
        renderer.Draw();
        using var snapshot = window.Capture();
        return snapshot.IsBlank;
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine($"Scuffle failed: {reason}");
        return 1;
    }
}
