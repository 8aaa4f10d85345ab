namespace Scuffle.Desktop;

/// <summary>Writes this run's log to scuffle.log in the data folder.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault on every frame must not fill the disk.</summary>
    private const int MostEntries = 5000;

    private readonly StreamWriter writer;
    private int entries;

    public LogFile(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = new FileStream(Path.Combine(folder, "scuffle.log"), FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(file) { AutoFlush = true };
    }

    public string? FirstError { get; private set; }

    public void Dispose() => writer.Dispose();

    public void Write(LogEntry entry)
    {
        lock (writer)
        {
            FirstError ??= entry.Severity >= Severity.Error ? entry.Text : null;
            if (entries++ < MostEntries)
            {
                writer.WriteLine($"{DateTime.Now:HH:mm:ss} {entry}");
            }
        }
    }
}
