namespace Scuffle.Platform.Rendering;

/// <summary>Everything switched on that has a say in the picture, in the order it was switched on.</summary>
public static class DrawRoster
{
    public static List<Visual> Visuals { get; private set; } = [];
    public static List<Camera> Cameras { get; private set; } = [];
    public static List<Atmosphere> Atmospheres { get; private set; } = [];
}
