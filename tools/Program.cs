/*
 * Runs the development tools by handing the arguments to the matching command, and turns its
 * result, a parse error or an exception into an exit code.
 */
using System.CommandLine;
using Scuffle.Tools;

var commands = new RootCommand("Scuffle's development tools. Besides these, ./dev has 'build' and 'test [filter]'.")
{
    CheckCommand.Create(),
    PlayCommand.Create(),
    MonkeyCommand.Create(),
    KillCommand.Create(),
    Victim.Create(),
    BenchCommand.Create(),
    SoundCommand.Create(),
    ShotCommand.Create(),
};

var parsed = commands.Parse(args);
try
{
    // The library's own handler is off so that exceptions reach the catch below, which still
    // closes the output with a line of JSON.
    var exitCode = parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    return parsed.Errors.Count > 0 ? ToolRun.BadArguments : exitCode;
}
catch (Exception exception)
{
    // Broken content and unwritable files explain themselves; anything else is a bug, and needs its stack trace.
    var speaksForItself = exception is ContentException or IOException or UnauthorizedAccessException;
    Console.Error.WriteLine(speaksForItself ? exception.Message : exception);
    Console.WriteLine("""{"errors":1}""");
    return 1;
}
