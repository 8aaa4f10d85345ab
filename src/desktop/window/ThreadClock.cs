using System.Runtime.InteropServices;

namespace Scuffle.Desktop;

/// <summary>The processor time that the calling thread has used, on a system that keeps it for each thread.</summary>
public static class ThreadClock
{
    private const int ThisThread = 3;

    public static bool IsKept { get; } = OperatingSystem.IsLinux();

    /// <summary>Zero where the system does not keep it.</summary>
    public static double Milliseconds() =>
        IsKept && GetTime(ThisThread, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out Moment time);

    private readonly record struct Moment(long Seconds, long Nanoseconds);
}
