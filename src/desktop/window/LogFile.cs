namespace Scuffle.Desktop;

/// <summary>Writes this run's log to scuffle.log in the data folder.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault on every frame must not fill the disk.</summary>
    private const int MostEntries = 5000;

    // Opened at the first entry: a second copy of the game, turned away from the folder, must not wipe the log of the first.
    private readonly Lazy<StreamWriter> writer;
    private int entries;

    public LogFile(string folder) => writer = new(() =>
        new(new FileStream(Path.Combine(folder, "scuffle.log"), FileMode.Create, FileAccess.Write, FileShare.ReadWrite)));

    /// <summary>The first fault, or error that no rule logs by design.</summary>
    public string? FirstError { get; private set; }

    public void Dispose() => Attempt(static file => file.Dispose(), writer.IsValueCreated);

    public void Write(LogEntry entry)
    {
        lock (writer)
        {
            FirstError ??= RuleErrors.IsFailure(entry) ? entry.Text : null;
            Attempt(file => Append(file, entry), entries++ < MostEntries);
        }
    }

    private static void Append(StreamWriter file, LogEntry entry)
    {
        file.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
        file.Flush();
    }

    private void Attempt(Action<StreamWriter> work, bool wanted)
    {
        try
        {
            if (wanted)
            {
                work(writer.Value);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk ends the log, not the game.
            entries = MostEntries;
        }
    }
}
