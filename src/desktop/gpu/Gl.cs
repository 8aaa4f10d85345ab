/*
 * Binds OpenGL functions to typed function pointers, once, when the class is first initialised.
 * Find looks each name up in the system library and falls back on the driver's own lookup. The
 * driver's name is then read through one of those pointers, and decides whether drawing counts as
 * software. Since that calls OpenGL, a context must be current on the thread that first touches
 * the class. Switch and Erase are small helpers on top of the pointers.
 */
using System.Runtime.InteropServices;

namespace Scuffle.Desktop;

/// <summary>The few OpenGL 3.3 calls that Raylib's own layer does not pass on. Usable once the window is open.</summary>
internal static unsafe class Gl
{
    public const uint Triangles = 0x0004, UnsignedInt = 0x1405;
    public const int Float = 0x1406, UnsignedByte = 0x1401;
    public const uint DepthTest = 0x0B71, CullFace = 0x0B44, Blend = 0x0BE2;
    /// <summary>
    /// These two are bits, unlike the other names here, so callers may join them with | to clear
    /// both at once.
    /// </summary>
    public const uint ColourBuffer = 0x4000, DepthBuffer = 0x0100;
    public const uint Clockwise = 0x0900, CounterClockwise = 0x0901;
    public const uint Zero = 0, One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303;
    public const uint ArrayBuffer = 0x8892, IndexBuffer = 0x8893, StreamDraw = 0x88E0;
    private const uint RendererText = 0x1F01, VersionText = 0x1F02;

    /// <summary>
    /// Must stay above the pointers: static initialisers run in the order they are written, and
    /// Find reads this field. Load throws if the library is missing, which makes the whole class
    /// unusable.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// Each signature here must match the C function exactly, as nothing checks the cast: a wrong
    /// width or count of arguments corrupts the call instead of failing to compile. OpenGL's
    /// booleans are passed as byte, 0 or 1, and buffer sizes and offsets as nint.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find("glDepthMask");
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find("glDepthFunc");
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glBlendFuncSeparate");
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)Find("glDrawElements");
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv =
        (delegate* unmanaged<int, int, void*, void>)Find("glUniform4fv");
    public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, void*, void>)Find("glUniformMatrix4fv");
    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<uint, sbyte*> GetString = (delegate* unmanaged<uint, sbyte*>)Find("glGetString");

    /// <summary>
    /// Must come after GetString, which it calls. The text belongs to the driver and is copied into
    /// a string here; a null pointer becomes an empty name, which matches none of the software
    /// renderers below.
    /// </summary>
    public static string DriverName { get; } = Marshal.PtrToStringUTF8((nint)GetString(RendererText)) ?? "";
    public static string DriverVersion { get; } = Marshal.PtrToStringUTF8((nint)GetString(VersionText)) ?? "";

    /// <summary>True when there is no graphics card, and the processor does the drawing.</summary>
    public static bool IsSoftware { get; } =
        ((string[])["llvmpipe", "softpipe", "software"]).Any(
            name => DriverName.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Picks one of the two pointers and calls it, so on = false gives glDisable(feature).
    /// </summary>
    public static void Switch(uint feature, bool on) => (on ? Enable : Disable)(feature);

    /// <summary>
    /// Clears the chosen buffers of whichever target is bound, so bind the target first. Without a
    /// colour it clears to transparent black.
    /// </summary>
    public static void Erase(uint buffers, Colour colour = default)
    {
        ClearColor(colour.R, colour.G, colour.B, colour.A);
        // A clear of depth does nothing while depth writing is off, as SpritePass.Draw leaves it.
        // The mask stays on afterwards, ready for solid drawing.
        DepthMask(1);
        Clear(buffers);
    }

    /// <summary>
    /// The library's exports are tried first because on Windows wglGetProcAddress does not hand out
    /// the oldest calls, such as glClear, which opengl32.dll exports itself. Newer ones, such as
    /// glBufferData, are found only through the lookup, and there only while a context is current.
    /// </summary>
    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var address))
        {
            return address;
        }

        // Calls newer than the system's library are handed out by the driver.
        var lookUp = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress");
        // The lookup expects a C string, so the name gets a closing zero byte, and fixed keeps the
        // array from moving during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            // The address is passed on unchecked. A name the driver does not know may come back as
            // 0, and would fail only when the pointer is called.
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
        }
    }
}
