using System.Globalization;
using System.Text;

namespace Scuffle.Platform.Storage;

/// <summary>
/// The folder that holds everything the game stores. Until one is opened, all stores live in memory and end with the game.
/// </summary>
public static class DataFolder
{
    private static FileStream? claim;
    private static Queue<StorageProblem> problems = new();

    /// <summary>The open folder; null while the profile is a temporary one.</summary>
    public static string? Location { get; private set; }

    /// <summary>Claims the folder for this process. Call it before anything reads a preference or calls a service.</summary>
    /// <exception cref="StorageException">The folder cannot be written, or another copy of the game has it.</exception>
    public static void Open(string folder)
    {
        Close();
        folder = Path.GetFullPath(folder);
        var lockFile = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new StorageException($"Another copy of the game is already running on {folder}.", StorageProblem.InUse);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StorageException($"The data folder {folder} cannot be written: {error.Message}");
        }

        Location = folder;
        try
        {
            Preferences.Open();
            Backend.Start();
        }
        catch (IOException)
        {
            Close();
            throw;
        }
    }

    /// <summary>Stores what is still unsaved and lets go of the folder.</summary>
    public static void Close()
    {
        Backend.Stop();
        Preferences.Close();
        claim?.Dispose();
        claim = null;
        Location = null;
    }

    public static string? PathOf(string name) => Location == null ? null : Path.Combine(Location, name);

    /// <summary>Hands out, once each, the problems the player should hear of.</summary>
    public static bool TryTakeProblem(out StorageProblem problem) => problems.TryDequeue(out problem);

    public static void Report(StorageProblem problem, string detail)
    {
        Log.Error(detail);
        if (!problems.Contains(problem))
        {
            problems.Enqueue(problem);
        }
    }

    /// <summary>Keeps a value that could not be understood in "damaged/", so that nothing is lost by replacing it.</summary>
    public static void KeepAside(string name, object value, string reason)
    {
        try
        {
            if (Location != null)
            {
                var bytes = value as byte[] ?? Encoding.UTF8.GetBytes(Convert.ToString(value, CultureInfo.InvariantCulture)!);
                File.WriteAllBytes(AsidePath(Uri.EscapeDataString(name) + ".txt"), bytes);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Report(StorageProblem.CannotWrite, $"No copy of {name} could be kept: {error.Message}");
        }

        Report(StorageProblem.Damaged, $"The stored {name} is unreadable and was set aside: {reason}");
    }

    /// <summary>A name in "damaged/" that no file has yet.</summary>
    internal static string AsidePath(string name)
    {
        var folder = Directory.CreateDirectory(PathOf("damaged")!).FullName;
        var stamp = Clock.Calendar.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{stamp}-{name}");
        for (var copy = 2; File.Exists(path); copy++)
        {
            path = Path.Combine(folder, $"{stamp}-{copy}-{name}");
        }

        return path;
    }

    // EWOULDBLOCK on Linux and on macOS, ERROR_SHARING_VIOLATION on Windows.
    private static bool IsSharingViolation(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);
}
