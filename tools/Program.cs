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
var exitCode = parsed.Invoke();
return parsed.Errors.Count > 0 ? ToolRun.BadArguments : exitCode;
