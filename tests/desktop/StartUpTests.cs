/*
 * Runs the built game as a process of its own from a temporary folder without the content folder,
 * and checks its exit code and what it writes.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Scuffle.Tests.Desktop;

public sealed class StartUpTests
{
    [Fact]
    public async Task Without_its_content_folder_the_game_says_so_in_one_line_and_exits_with_1()
    {
        var (built, copy) = (AppContext.BaseDirectory, Directory.CreateTempSubdirectory("scuffle-"));
        try
        {
            // The program alone, far from any content folder, with the native libraries that it loads before it looks.
            Array.ForEach(Directory.GetFiles(built), file => File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file))));
            // GetFiles takes the top level only, so the content folder stays behind and the native
            // libraries of the running platform need a copy step of their own.
            var natives = Path.Combine("runtimes", RuntimeInformation.RuntimeIdentifier, "native");
            Directory.CreateDirectory(Path.Combine(copy.FullName, natives));
            Array.ForEach(Directory.GetFiles(Path.Combine(built, natives)),
                file => File.Copy(file, Path.Combine(copy.FullName, natives, Path.GetFileName(file))));

            var start = new ProcessStartInfo("dotnet", [Path.Combine(copy.FullName, "Scuffle.dll"), "--data-dir",
                Path.Combine(copy.FullName, "data")])
            { RedirectStandardError = true, RedirectStandardOutput = true };
            using var game = Process.Start(start)!;
            // Both pipes are read while the game runs, because waiting for the exit first could
            // hang once a pipe's buffer is full.
            var (said, complained) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
            await game.WaitForExitAsync();

            // FullName ends without a separator, so the expected text adds one. TrimEnd below
            // drops the closing line break, and a second line would fail the comparison.
            var missing = $"Scuffle failed: The game's content folder is missing from {copy.FullName}{Path.DirectorySeparatorChar}.";
            Assert.Equal((1, "", missing), (game.ExitCode, await said, (await complained).TrimEnd()));
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }
}
