using System.CommandLine;
using System.Text.Json;

namespace Scuffle.Tools;

/// <summary>
/// What every command shares: a game to work in, a count of what went wrong in it, and the closing line of JSON.
/// </summary>
public sealed class ToolRun : IDisposable
{
    public const int BadArguments = 2;

    public static readonly Option<string?> DataDir =
        new("--data-dir") { Description = "Keep the profile here, not in a temporary one." };
    public static readonly Option<int> Seed = new("--seed") { Description = "Seeds the dice.", DefaultValueFactory = _ => 1 };
    public static readonly Option<bool> Verbose = new("--verbose") { Description = "Print the whole log." };

    private const int MostErrorsPrinted = 20;

    private readonly bool verbose;

    public ToolRun(ParseResult arguments)
        : this(arguments.GetValue(Seed), arguments.GetValue(DataDir), arguments.GetValue(Verbose))
    {
    }

    public ToolRun(int seed, string? dataFolder = null, bool verbose = false)
    {
        this.verbose = verbose;
        Session = new GameSession(dataFolder, seed, Hear);
    }

    public GameSession Session { get; }

    /// <summary>Errors and faults logged so far, but for the errors the rules log by design.</summary>
    public int Errors { get; private set; }

    /// <summary>A command that takes the options all commands have.</summary>
    public static Command NewCommand(string name, string description) => new(name, description) { DataDir, Seed, Verbose };

    /// <summary>Prints the closing line and gives the exit code.</summary>
    public int Finish(object result, bool succeeded = true)
    {
        Console.WriteLine(JsonSerializer.Serialize(result));
        return succeeded && Errors == 0 ? 0 : 1;
    }

    public void Dispose() => Session.Dispose();

    private void Hear(LogEntry entry)
    {
        var isError = RuleErrors.IsFailure(entry);
        Errors += isError ? 1 : 0;
        if (verbose || (isError && Errors <= MostErrorsPrinted))
        {
            Console.Error.WriteLine(FormattableString.Invariant($"[{Clock.RealNow:0.00}] {entry}"));
        }
    }
}
