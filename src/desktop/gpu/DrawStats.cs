namespace Scuffle.Desktop;

/// <summary>What the frame being drawn has sent to the graphics card so far.</summary>
public static class DrawStats
{
    public static int Calls { get; private set; }
    public static int Triangles { get; private set; }

    /// <summary>Notes one draw call.</summary>
    public static void Count(int triangles)
    {
        Calls++;
        Triangles += triangles;
    }

    internal static void BeginFrame() => (Calls, Triangles) = (0, 0);
}
