namespace Scuffle.Desktop;

/// <summary>What the frame being drawn has sent to the graphics card so far, from every thread that sends.</summary>
public static class DrawStats
{
    private static int calls, triangles;

    [ThreadStatic]
    private static int trianglesHere;

    public static int Calls => calls;
    public static int Triangles => triangles;

    /// <summary>The triangles that this thread has sent, ever; differences of it count a stretch of its sending.</summary>
    internal static int TrianglesHere => trianglesHere;

    /// <summary>Notes one draw call.</summary>
    public static void Count(int sent)
    {
        Interlocked.Increment(ref calls);
        Interlocked.Add(ref triangles, sent);
        trianglesHere += sent;
    }

    internal static void BeginFrame() => (calls, triangles) = (0, 0);
}
