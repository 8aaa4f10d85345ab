using System.Collections.Concurrent;

namespace Scuffle.Platform.Resources;

/// <summary>The files of the content folder, by their path inside it. Each is parsed once.</summary>
public static class ContentFiles
{
    private const string Extension = ".yaml";

    private static readonly SortedDictionary<string, string> OnDisk = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Node> Parsed = [];

    static ContentFiles() => Include(Folder);

    /// <summary>The nearest "content" folder beside or above the program, whatever the working folder is.</summary>
    public static string Folder { get; } = FindFolder();

    /// <summary>Adds another folder's files, as tests do with theirs. Call it before anything is loaded.</summary>
    public static void Include(string folder)
    {
        // Hidden files are skipped: editors and file managers leave theirs in any folder.
        foreach (var file in Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true }))
        {
            var path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            OnDisk[path.EndsWith(Extension, StringComparison.Ordinal) ? path[..^Extension.Length] : path] = file;
        }
    }

    public static bool Has(string path) => OnDisk.ContainsKey(path);

    /// <summary>
    /// The paths of the files at any depth in a folder, in a stable order. YAML files go without their extension.
    /// </summary>
    public static IEnumerable<string> Under(string folder) =>
        OnDisk.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));

    public static string ReadText(string path) => OnDisk.TryGetValue(path, out var file)
        ? File.ReadAllText(file)
        : throw new ContentException(new Place($"content/{path}"), "the file is missing");

    public static Node Read(string path) =>
        Parsed.GetOrAdd(path, static path => Yaml.Parse(ReadText(path), $"content/{path}{Extension}"));

    /// <summary>Starts parsing every file on other threads. A broken one is left for whoever needs it to report.</summary>
    internal static void ReadAhead() => Task.Run(() => Parallel.ForEach(
        OnDisk.Where(file => file.Value.EndsWith(Extension, StringComparison.Ordinal)),
        new ParallelOptions { MaxDegreeOfParallelism = 2 },
        file => new Job<Node>(() => Read(file.Key)).Finish()));

    private static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", "layers" + Extension)))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException($"The game's content folder is missing from {AppContext.BaseDirectory}.");
    }
}
