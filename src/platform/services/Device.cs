using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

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

/// <summary>A desktop computer.</summary>
internal sealed class LocalDevice(Outages outages) : IDevice
{
    public DeviceInfo Info => new(
        $"Desktop ({RuntimeInformation.RuntimeIdentifier})",
        RuntimeInformation.OSDescription,
        $"{RuntimeInformation.ProcessArchitecture}, {Environment.ProcessorCount} cores",
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20));

    public GraphicsInfo Graphics { get; set; } = new("Unknown", "OpenGL", "Unknown", 0);

    public bool IsReachable => !outages[ServiceCall.Web].Fails;

    public void OpenPage(string address)
    {
        // The shell would just as gladly run a program.
        if (!LocalWeb.IsWebAddress(address))
        {
            Log.Error($"\"{address}\" is not the address of a web page.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(address) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Error($"No browser could be opened: {error.Message}");
        }
    }
}
