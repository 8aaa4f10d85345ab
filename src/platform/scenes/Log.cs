namespace Scuffle.Platform.Scenes;

public enum Severity
{
    Info,
    Warning,
    Error,
    Fault,
}

public readonly record struct LogEntry(Severity Severity, string Text)
{
    public override string ToString() => $"{Severity}: {Text}";
}

/// <summary>
/// Where the game says what happened. An error is a failure it foresaw; a fault is a bug, and fails tests and tools.
/// </summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Written?.Invoke(new LogEntry(Severity.Info, text));

    public static void Warning(string text) => Written?.Invoke(new LogEntry(Severity.Warning, text));

    public static void Error(string text) => Written?.Invoke(new LogEntry(Severity.Error, text));

    public static void Fault(string where, Exception exception)
    {
        // A mistake in the content says where it is; a stack trace would only bury that.
        var what = exception is ContentException ? exception.Message : exception.ToString();
        Written?.Invoke(new LogEntry(Severity.Fault, $"{where}: {what}"));
    }

    public static void Fault(Component culprit, Exception exception) => Fault(culprit.ToString(), exception);
}
