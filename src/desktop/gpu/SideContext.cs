using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Scuffle.Desktop;

/// <summary>
/// A second OpenGL context that shares the window's objects and is current on a thread of its own. A software renderer
/// does all the work of sending on the thread that sends, so two threads that each send part of a frame finish it
/// sooner. Only where the window's context is a GLX one; elsewhere <see cref="Open"/> gives none.
/// </summary>
/// <remarks>
/// Objects that hold others (framebuffers, vertex arrays) are each context's own, so the side thread makes its own
/// copies of them, and frees them through <see cref="FreeThere"/>. Textures, buffers and programs are shared; a program's
/// inputs are part of it, so the two threads never use the same program.
/// </remarks>
internal sealed unsafe class SideContext : IDisposable
{
    private const int FbConfigId = 0x8013, ScreenNumber = 0x800C, DrawableType = 0x8010, PbufferBit = 4;
    private const int RenderType = 0x8011, RgbaBit = 1, PbufferWidth = 0x8041, PbufferHeight = 0x8040;
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfile = 1;
    private const uint DepthFunction = 0x0B74;

    private static SideContext? opened;

    [ThreadStatic]
    private static bool isCurrent;

    private readonly ConcurrentQueue<Action> frees = [];
    private readonly SemaphoreSlim given = new(0), done = new(0);
    private readonly nint display, context, surface;
    private readonly int depthFunction;
    private readonly Thread thread;
    private Action? work;
    private ExceptionDispatchInfo? failure;
    private bool busy, stopping, made;

    private SideContext(nint display, nint context, nint surface)
    {
        (this.display, this.context, this.surface) = (display, context, surface);
        var function = 0;
        Gl.GetIntegerv(DepthFunction, &function);
        depthFunction = function;
        thread = new Thread(Serve) { IsBackground = true, Name = "side context" };
        thread.Start();
    }

    /// <summary>Whether the calling thread sends to the side context.</summary>
    public static bool IsCurrent => isCurrent;

    /// <summary>The processor time that the side thread has spent on its work, in all.</summary>
    public double WorkMilliseconds { get; private set; }

    /// <summary>Makes one, sharing the objects of the context current on this thread; none if that cannot be done.</summary>
    public static SideContext? Open()
    {
        if (!OperatingSystem.IsLinux() || opened is not null || !Glx.IsThere)
        {
            return null;
        }

        var display = Glx.GetCurrentDisplay();
        var main = Glx.GetCurrentContext();
        if (display == 0 || main == 0)
        {
            return null;
        }

        using var errors = new XErrorTrap(display);
        int id = 0, screen = 0, count = 0;
        Glx.QueryContext(display, main, FbConfigId, &id);
        Glx.QueryContext(display, main, ScreenNumber, &screen);
        var wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
        var configs = Glx.ChooseFbConfig(display, screen, wanted, &count);
        if (configs == null || count == 0)
        {
            return null;
        }

        var config = configs[0];
        Glx.Free(configs);
        var version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
        var context = Glx.CreateContextAttribs(display, config, main, 1, version);
        var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
        var surface = context == 0 ? 0 : Glx.CreatePbuffer(display, config, size);
        if (errors.Caught || surface == 0)
        {
            if (context != 0)
            {
                Glx.DestroyContext(display, context);
            }

            return null;
        }

        // Made current while the trap still catches what that might raise.
        var side = new SideContext(display, context, surface);
        side.Start(side.MakeCurrent);
        side.Wait();
        if (!side.made || errors.Caught)
        {
            Log.Info("The second context cannot be made current: sending from one thread.");
            side.Dispose();
            return null;
        }

        return opened = side;
    }

    /// <summary>
    /// Frees objects of the side context there, before its next work. Once it is closed there is nothing to free: its
    /// objects went with it.
    /// </summary>
    public static void FreeThere(Action free) => opened?.frees.Enqueue(free);

    /// <summary>
    /// Frees at once what <see cref="FreeThere"/> has been given: objects of the side context hold on to shared ones, such
    /// as the vertex buffers of a scene that has just been left.
    /// </summary>
    public void FreeQueued()
    {
        Start(static () => { });
        Wait();
    }

    /// <summary>Hands work to the side thread, once the work before it is done.</summary>
    public void Start(Action next)
    {
        Wait();
        (work, busy) = (next, true);
        given.Release();
    }

    /// <summary>Waits until the work handed over last is done, and throws what it threw.</summary>
    public void Wait()
    {
        if (!busy)
        {
            return;
        }

        done.Wait();
        busy = false;
        if (failure is { } thrown)
        {
            failure = null;
            thrown.Throw();
        }
    }

    public void Dispose()
    {
        try
        {
            Wait();
        }
        finally
        {
            stopping = true;
            given.Release();
            thread.Join();
            Glx.DestroyPbuffer(display, surface);
            Glx.DestroyContext(display, context);
            opened = opened == this ? null : opened;
        }
    }

    private void MakeCurrent()
    {
        made = isCurrent = Glx.MakeContextCurrent(display, surface, surface, context) != 0;
        if (made)
        {
            Gl.DepthFunc((uint)depthFunction);
        }
    }

    private void Serve()
    {
        while (true)
        {
            given.Wait();
            FreeAll();
            if (stopping)
            {
                if (isCurrent)
                {
                    Glx.MakeContextCurrent(display, 0, 0, 0);
                }

                return;
            }

            var before = ThreadClock.Milliseconds();
            try
            {
                work!();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }

            WorkMilliseconds += ThreadClock.Milliseconds() - before;
            done.Release();
        }
    }

    private void FreeAll()
    {
        while (isCurrent && frees.TryDequeue(out var free))
        {
            free();
        }
    }

    /// <summary>The few calls of the X window system's OpenGL binding that a second context needs.</summary>
    private static class Glx
    {
        private static readonly nint Library = NativeLibrary.TryLoad("libGL.so.1", out var library) ? library : 0;

        public static readonly delegate* unmanaged<nint> GetCurrentDisplay = (delegate* unmanaged<nint>)Find("glXGetCurrentDisplay");
        public static readonly delegate* unmanaged<nint> GetCurrentContext = (delegate* unmanaged<nint>)Find("glXGetCurrentContext");
        public static readonly delegate* unmanaged<nint, nint, int, int*, int> QueryContext =
            (delegate* unmanaged<nint, nint, int, int*, int>)Find("glXQueryContext");
        public static readonly delegate* unmanaged<nint, int, int*, int*, nint*> ChooseFbConfig =
            (delegate* unmanaged<nint, int, int*, int*, nint*>)Find("glXChooseFBConfig");
        public static readonly delegate* unmanaged<nint, nint, int*, nint> CreatePbuffer =
            (delegate* unmanaged<nint, nint, int*, nint>)Find("glXCreatePbuffer");
        public static readonly delegate* unmanaged<nint, nint, void> DestroyPbuffer =
            (delegate* unmanaged<nint, nint, void>)Find("glXDestroyPbuffer");
        public static readonly delegate* unmanaged<nint, nint, void> DestroyContext =
            (delegate* unmanaged<nint, nint, void>)Find("glXDestroyContext");
        public static readonly delegate* unmanaged<nint, nint, nint, nint, int> MakeContextCurrent =
            (delegate* unmanaged<nint, nint, nint, nint, int>)Find("glXMakeContextCurrent");
        public static readonly delegate* unmanaged<nint, nint, nint, int, int*, nint> CreateContextAttribs =
            (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Look("glXCreateContextAttribsARB");
        public static readonly delegate* unmanaged<void*, int> Free = (delegate* unmanaged<void*, int>)XErrorTrap.Find("XFree");

        public static bool IsThere { get; } = GetCurrentDisplay != null && GetCurrentContext != null && QueryContext != null
            && ChooseFbConfig != null && CreatePbuffer != null && DestroyPbuffer != null && DestroyContext != null
            && MakeContextCurrent != null && CreateContextAttribs != null && Free != null;

        private static nint Find(string name) =>
            Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;

        /// <summary>Calls newer than the binding itself are handed out by the driver.</summary>
        private static nint Look(string name)
        {
            var lookUp = (delegate* unmanaged<byte*, nint>)Find("glXGetProcAddress");
            if (lookUp == null)
            {
                return 0;
            }

            fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            {
                return lookUp(text);
            }
        }
    }

    /// <summary>
    /// Catches the X errors of a few calls, which would otherwise end the program: making a context can fail that way.
    /// </summary>
    private sealed class XErrorTrap : IDisposable
    {
        private static readonly nint Library = NativeLibrary.TryLoad("libX11.so.6", out var library) ? library : 0;
        private static readonly delegate* unmanaged<nint, nint> SetErrorHandler =
            (delegate* unmanaged<nint, nint>)Find("XSetErrorHandler");
        private static readonly delegate* unmanaged<nint, int, int> Sync = (delegate* unmanaged<nint, int, int>)Find("XSync");

        private static bool caught;
        private readonly nint display, before;

        public XErrorTrap(nint display)
        {
            (this.display, caught) = (display, false);
            before = SetErrorHandler == null ? 0 : SetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnError);
        }

        public bool Caught
        {
            get
            {
                if (Sync != null)
                {
                    Sync(display, 0);
                }

                return caught || SetErrorHandler == null;
            }
        }

        public static nint Find(string name) =>
            Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;

        public void Dispose()
        {
            if (SetErrorHandler != null)
            {
                Sync(display, 0);
                SetErrorHandler(before);
            }
        }

        [UnmanagedCallersOnly]
        private static int OnError(nint display, nint error)
        {
            caught = true;
            return 0;
        }
    }
}
