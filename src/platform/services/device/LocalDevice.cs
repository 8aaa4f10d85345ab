/*
 * Describes the computer from what the runtime reports, and hands web addresses to the system's
 * shell. The configured outages decide whether the network counts as reachable.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Scuffle.Platform.Services;

/// <summary>A desktop computer.</summary>
internal sealed class LocalDevice(Outages outages) : IDevice
{
    /// <summary>
    /// Shifting by 20 turns bytes into megabytes: 8,589,934,592 becomes 8192.
    /// </summary>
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
            // Start may return null when a running browser takes the page; disposing the handle
            // does not close the browser.
            Process.Start(new ProcessStartInfo(address) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Error($"No browser could be opened: {error.Message}");
        }
    }
}
