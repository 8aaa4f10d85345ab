using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Draws a frame into the window: pictures that are due, every camera in its order, then the canvas.</summary>
public sealed unsafe class Renderer : IDisposable
{
    private const int FramesBetweenSweeps = 1200;
    private static readonly TimeSpan PictureTime = TimeSpan.FromMilliseconds(20);

    /// <summary>Without a graphics card, a second context that sends part of each frame, when the system has one to give.</summary>
    private readonly SideContext? side = Gl.IsSoftware ? SideContext.Open() : null;
    private readonly WorldPainter painter;
    private readonly CanvasRenderer canvas = new();
    private readonly List<Camera> cameras = [];
    private Easel? screenEasel;
    private string? scene;
    private int framesToSweep;

    public Renderer()
    {
        Log.Info($"Drawing with {Gl.DriverName}{(side is null ? "" : ", sent from two threads")}.");
        painter = new WorldPainter(side);
        Backend.Device.Graphics = new(Gl.DriverName, "OpenGL", Gl.DriverVersion, 0);
    }

    /// <summary>
    /// Whether edges are smoothed by drawing the world larger than the window, which is on when there is a graphics card.
    /// Otherwise it is drawn at most 720 pixels high and its edges are softened afterwards.
    /// </summary>
    public bool Supersample
    {
        get => painter.Supersample;
        set => painter.Supersample = value;
    }

    public void Draw()
    {
        DrawStats.BeginFrame();
        FollowScene();
        var interfaceMesh = canvas.Paint();
        Pictures.PaintPending(painter, PictureTime);
        DrawCameras(onScreen: !interfaceMesh.HidesWorld);
        WorldPainter.HandBack();
        canvas.Draw(interfaceMesh, painter);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Fills the window with one picture, on grey.</summary>
    public void DrawOnly(Picture picture)
    {
        var texture = Pictures.Texture(picture);
        while (Pictures.Pending)
        {
            Pictures.PaintPending(painter, PictureTime);
        }

        WorldPainter.HandBack();
        Gl.Erase(Gl.ColourBuffer, new Colour(0.2f, 0.2f, 0.25f));
        var size = new Vector2(picture.Aspect, 1) * Math.Min(Screen.Height, Screen.Width / picture.Aspect);
        var (whole, place) = (new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle((Screen.Size - size) / 2, size));
        Raylib.DrawTexturePro(texture, whole, place, Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public static void DrawNothing()
    {
        Window.BindScreen();
        Gl.Erase(Gl.ColourBuffer | Gl.DepthBuffer, Colour.Black);
    }

    /// <summary>The processor time that the side context's thread has spent sending, in all.</summary>
    public double SideSendingMilliseconds => side?.WorkMilliseconds ?? 0;

    /// <summary>Waits until all that has been drawn is really done, for timing.</summary>
    public static void WaitUntilDrawn() => Gl.Finish();

    public void Dispose()
    {
        Pictures.Release();
        screenEasel?.Dispose();
        painter.Dispose();
        canvas.Dispose();
        side?.Dispose();
    }

    private void DrawCameras(bool onScreen)
    {
        var scale = Supersample ? (Screen.Height <= 1080 ? 2 : 1) : Math.Min(1, 720f / Screen.Height);
        Easel? screen = null;
        foreach (var camera in CamerasInOrder())
        {
            if (camera.target is { } picture)
            {
                var easel = painter.EaselFor(picture.Width, picture.Height);
                painter.Paint(easel, camera);
                painter.Finish(easel, Atmosphere.Current, Pictures.SurfaceOf(picture), smooth: true);
            }
            else if (onScreen)
            {
                if (screen is null)
                {
                    screen = ScreenEasel(Math.Max(1, (int)(Screen.Width * scale)), (int)(Screen.Height * scale));
                    painter.GatherGlowOfLastFrame(screen);
                }

                painter.Paint(screen, camera);
            }
        }

        if (screen is null)
        {
            DrawNothing();
        }
        else
        {
            painter.Finish(screen, Atmosphere.Current, picture: null, smooth: scale <= 1);
        }
    }

    /// <summary>Replaced at once when the size changes: dragging the window's edge passes through hundreds of sizes.</summary>
    private Easel ScreenEasel(int width, int height)
    {
        if (screenEasel is null || screenEasel.Scene.Width != width || screenEasel.Scene.Height != height)
        {
            screenEasel?.Dispose();
            screenEasel = new Easel(width, height);
        }

        return screenEasel;
    }

    /// <summary>Cameras with a picture come first, since the others may show it.</summary>
    private List<Camera> CamerasInOrder()
    {
        cameras.Clear();
        cameras.AddRange(DrawRoster.Cameras);
        cameras.Sort(static (a, b) => (a.target is null, a.order).CompareTo((b.target is null, b.order)));

        // One that starts by filling the screen, as a close-up does, leaves nothing to be seen of those before it.
        var first = cameras.FindIndex(static camera => camera.target is null);
        var filling = cameras.FindLastIndex(
            static camera => camera is { target: null, clear: CameraClear.Sky or CameraClear.Colour });
        if (filling > first)
        {
            cameras.RemoveRange(first, filling - first);
        }

        return cameras;
    }

    /// <summary>Has what a new scene will need made, and frees what is no longer shown.</summary>
    private void FollowScene()
    {
        if (scene != SceneLoader.CurrentName)
        {
            // The next sweep comes at once, and takes the pictures that the new scene has not shown.
            (scene, framesToSweep) = (SceneLoader.CurrentName, 2);
            screenEasel?.HoldsFrame = false;
            painter.ForgetMeshes();
            Pictures.Sweep();
            NativeHeap.Trim();
            Workshop.ForeseeScene();
        }
        else if (--framesToSweep <= 0)
        {
            framesToSweep = FramesBetweenSweeps;
            painter.Sweep();
            Pictures.Sweep();
        }
    }
}
