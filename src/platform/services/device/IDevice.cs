namespace Scuffle.Platform.Services;

/// <summary>The machine the game runs on.</summary>
public interface IDevice
{
    DeviceInfo Info { get; }

    /// <summary>Filled in by whoever opens the window.</summary>
    GraphicsInfo Graphics { get; set; }

    bool IsReachable { get; }

    /// <summary>Shows a web page in the player's browser.</summary>
    void OpenPage(string address);
}

/// <summary>The hardware and system, as a bug report wants them.</summary>
public sealed record DeviceInfo(string Model, string OperatingSystem, string Processor, int MemoryMegabytes);

/// <summary>The graphics device; its memory is 0 when the driver does not tell.</summary>
public sealed record GraphicsInfo(string Name, string Api, string Version, int MemoryMegabytes);
