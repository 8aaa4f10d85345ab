/*
 * Prints every problem the audit finds, one to a line, and finishes with an error count that adds
 * those problems to the run's own errors, while the pass flag looks at the problems alone.
 */
using System.CommandLine;

namespace Scuffle.Tools;

/// <summary>./dev check: proves the content before anyone plays it.</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var command = ToolRun.NewCommand("check", "Loads all content and resolves every name in it.");
        command.SetAction(arguments =>
        {
            using var run = new ToolRun(arguments);
            var problems = Audit.Run().Found;
            foreach (var problem in problems)
            {
                Console.WriteLine(problem);
            }

            return run.Finish(new { errors = problems.Count + run.Errors }, problems.Count == 0);
        });
        return command;
    }
}
