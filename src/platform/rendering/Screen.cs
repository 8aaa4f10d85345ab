namespace Scuffle.Platform.Rendering;

/// <summary>The size in pixels of what the game is shown on. The window keeps it current.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The most pictures drawn in a second. The rules tick at their own rate whatever this is.</summary>
    public static int FrameRateLimit { get; set; } = Clock.FramesPerSecond;

    /// <summary>Counted by the window. A slow machine shows fewer pictures than the rules tick.</summary>
    public static int PicturesShown { get; set; }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
