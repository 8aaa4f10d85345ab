using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Scuffle.Tools;

/// <summary>Gives tools that draw a display on a Linux machine that has none.</summary>
public static class VirtualScreen
{
    /// <summary>Starts Xvfb on a free display if need be. It ends by itself when this program lets go of it.</summary>
    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -nolisten tcp -screen 0 1920x1080x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            var server = Process.Start(start)!;
            var number = server.StandardOutput.ReadLine();
            var display = ":" + (number ?? throw new IOException($"Xvfb failed: {server.StandardError.ReadToEnd()}"));
            Environment.SetEnvironmentVariable("DISPLAY", display);

            // Native libraries do not see the runtime's own copy of the environment.
            SetNativeVariable("DISPLAY", display, overwrite: 1);
        }
        catch (Win32Exception)
        {
            throw new IOException("There is no display, and Xvfb is not installed.");
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
