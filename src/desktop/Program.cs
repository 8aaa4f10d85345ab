/*
 * Turns the command line into one call of GameHost.Run, whose result is the exit code unless
 * parsing failed.
 */
using System.CommandLine;
using Scuffle.Desktop;

// DoNotVerify gives the path even where the folder is missing; otherwise it would come back empty
// and leave the default a relative path.
var dataFolder = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where the profile and the log are kept",
    DefaultValueFactory = _ => new DirectoryInfo(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Scuffle")),
};
var scene = new Option<string>("--scene") { Description = "Start in this scene instead of the first" };
var selfTest = new Option<int>("--self-test")
{
    Description = "Play this many frames, then exit: with 1 if the picture is blank or an error was logged",
    HelpName = "frames",
};

var command = new RootCommand("Scuffle, a side-scrolling brawler. F11 switches full screen.") { dataFolder, scene, selfTest };
command.SetAction(
    given => GameHost.Run(given.GetRequiredValue(dataFolder).FullName, given.GetValue(scene), given.GetValue(selfTest)));

var parsed = command.Parse(args);
var exitCode = parsed.Invoke();
// Bad arguments exit with 2, whatever Invoke returned, which keeps them apart from a failed
// self-test's 1.
return parsed.Errors.Count > 0 ? 2 : exitCode;
