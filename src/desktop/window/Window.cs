using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>The game's one window and its OpenGL context.</summary>
public sealed unsafe class Window : IDisposable
{
    private const string NoOpenGl = "OpenGL 3.3 is not available";

    /// <summary>The numbers are the window library's: no OpenGL at all, not this version, no suitable pixel format.</summary>
    private static readonly (string Start, string Reason)[] FatalMessages =
    [
        ("GLFW: Failed to initialize GLFW", "there is no display"),
        ("GLFW: Failed to initialize Window", NoOpenGl),
        ("GLFW: Error: 65542", NoOpenGl),
        ("GLFW: Error: 65543", NoOpenGl),
        ("GLFW: Error: 65545", NoOpenGl),
    ];

    private static bool opening;

    private readonly PosixSignalRegistration[] signals = [];
    private volatile bool interrupted;

    /// <summary>Ends the program with one line and exit code 1 when there is no display, or no OpenGL 3.3.</summary>
    public Window(int width, int height, bool hidden = false)
    {
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibMessage);
        Raylib.SetConfigFlags(hidden ? ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        opening = true;
        Raylib.InitWindow(width, height, "Scuffle");
        opening = false;
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!hidden)
        {
            Raylib.SetWindowMinSize(640, 360);
            signals = [CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGTERM)];
        }

        Screen.Resize(width, height);
    }

    public bool CloseRequested => interrupted || Raylib.WindowShouldClose();

    /// <summary>Takes in what has happened to the window and its devices since the last call.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        if (!Raylib.IsWindowMinimized())
        {
            Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    public void SwitchFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Shows what has been drawn.</summary>
    public void Present() => Raylib.SwapScreenBuffer();

    /// <summary>What has been drawn and not yet presented.</summary>
    public Snapshot Capture() => new(Raylib.LoadImageFromScreen());

    public void Dispose()
    {
        Array.ForEach(signals, signal => signal.Dispose());
        Raylib.CloseWindow();
    }

    internal static void BindScreen()
    {
        // On a dense display a window has more pixels than its size says.
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>The first signal closes the window, so that the game can save; a second one ends the program at once.</summary>
    private PosixSignalRegistration CloseOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => (context.Cancel, interrupted) = (!interrupted, true));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibMessage(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Info(message);

        // Raylib carries on after these and crashes in its first OpenGL call, so the program must end here.
        var reason = Array.Find(FatalMessages, fatal => message.StartsWith(fatal.Start, StringComparison.Ordinal)).Reason;
        if (opening && reason is not null)
        {
            Console.Error.WriteLine($"Scuffle cannot open its window: {reason}.");
            Environment.Exit(1);
        }
    }
}
