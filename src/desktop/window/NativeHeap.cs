using System.Runtime.InteropServices;

namespace Scuffle.Desktop;

/// <summary>Without a graphics card, textures and meshes live on the C library's heap.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3, Megabyte = 1 << 20;

    /// <summary>
    /// Left to itself, Linux's library learns from one large picture to keep all such blocks after they are freed.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        var set = (delegate* unmanaged<int, int, int>)Find("mallopt");
        if (set is not null)
        {
            set(MapThreshold, Megabyte / 4);
            set(TrimThreshold, 16 * Megabyte);
        }
    }

    /// <summary>Gives the system back the gaps between blocks.</summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
        if (trim is not null)
        {
            trim(0);
        }
    }

    private static nint Find(string name) =>
        NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
