/*
 * Exercises the download, caching and refusal of content bundles against a small HTTP server on
 * the loopback address. Publish puts an archive and its manifest into files, Serve answers from
 * there on a background task, and Load runs the loader frame by frame until it is done. News then
 * shows which version is in use, and downloads shows whether the network was needed. Two tests
 * give the loader a folder path instead of the server's address.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Scuffle.Tests.Online;

public sealed class BundleTests : SavedGameTest
{
    /// <summary>
    /// Port 0 lets the system choose a free port. The real number is known only after Start, so
    /// Address must not be read earlier.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Concurrent because the test changes it while Serve reads it on another thread.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> files = [];
    private int downloads;

    public BundleTests()
    {
        server.Start();
        Task.Run(Serve);
    }

    private static string? News => AssetBundleLoader.bundleDict.GetValueOrDefault("extras")?.Text("news.txt");

    private string Address => $"http://{server.LocalEndpoint}/extras";

    public override void Dispose()
    {
        // Stopping the listener makes the pending accept throw, which is what ends the endless
        // loop in Serve.
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_bundle_downloads_once_with_its_window_and_a_new_version_replaces_it()
    {
        Publish("first");
        Assert.Equal("100%", Load());
        Reopen();
        // The same version comes from disk: no window, and still one download after four requests
        // in all.
        Assert.Null(Load());
        Assert.Equal(("first", 1), (News, downloads));

        var old = AssetBundleLoader.bundleDict["extras"];
        Publish("second");
        Load();
        // Other contents mean another hash, so the archive is fetched anew, the old bundle is
        // unloaded and its file is replaced.
        Assert.Equal(("second", false), (News, old.IsLoaded));
        Assert.Single(Directory.GetFiles(PathOf("bundles/extras")));

        AssetBundleLoader.ClearAllCachedAssetBundle("extras");
        Assert.Empty(Directory.GetFiles(PathOf("bundles/extras")));
    }

    [Theory]
    [InlineData("/extras", "these are not the bytes", "does not match")]
    [InlineData("/extras", null, "404")]
    [InlineData("/extras.manifest", null, "doesn't contain")]
    [InlineData("/extras.manifest", "ManifestFileVersion: 0", "Invalid hash")]
    public void A_bad_answer_is_refused_and_the_good_copy_kept(string file, string? answer, string error)
    {
        Publish("good");
        Load();
        // Publishes a new hash so that the loader has a reason to fetch. The tampering must
        // follow, since Publish writes both entries; a null answer leaves the path out and gives a
        // 404.
        Publish("bad");
        files.Remove(file, out _);
        if (answer != null)
        {
            files[file] = Encoding.UTF8.GetBytes(answer);
        }

        Load();

        Assert.Contains(Logged, entry => entry.Severity == Severity.Error && entry.Text.Contains(error));
        Assert.Equal("good", News);
        Assert.Single(Directory.GetFiles(PathOf("bundles/extras")));
    }

    [Fact]
    public void A_download_that_breaks_off_takes_its_window_away_and_the_next_may_try_again()
    {
        Publish("from disk");
        // Only the manifest is there, so the loader learns the hash and then fails on the archive.
        File.WriteAllBytes(PathOf("extras.manifest"), files["/extras.manifest"]);

        Load(Folder + "/extras");
        Assert.Contains(Logged, entry => entry.Severity == Severity.Error && entry.Text.StartsWith("uwr error: "));

        File.WriteAllBytes(PathOf("extras"), files["/extras"]);
        Load(Folder + "/extras");
        Assert.Equal("from disk", News);
    }

    [Fact]
    public void A_loader_that_dies_does_not_block_the_next_and_a_folder_serves_as_well()
    {
        Publish("from disk");
        File.WriteAllBytes(PathOf("extras"), files["/extras"]);
        File.WriteAllBytes(PathOf("extras.manifest"), files["/extras.manifest"]);
        var doomed = NewLoader();
        doomed.LoadAssetBundle(Folder + "/extras");
        // Waits for the window so that the loader is destroyed in the middle of its work; Load
        // later checks that no window is left.
        PlayUntil(() => World.FindComponent<ProgressWindow>() != null);
        doomed.Owner.Destroy();
        Frames(2);

        Load(Folder + "/extras");

        Assert.Equal("from disk", News);
        // Hash and bytes agree, so only the name, which would lead out of the bundle folder, can
        // be the reason for refusal.
        Assert.Throws<ServiceException>(() =>
            Backend.Bundles.Store("..", ContentBundle.HashOf(files["/extras"]), files["/extras"]));
    }

    private static AssetBundleLoader NewLoader() =>
        Spawn("AssetBundleLoader: { progressWindow: 'prefab:ui/progress-window' }").Require<AssetBundleLoader>();

    /// <summary>
    /// Asks twice in one frame and plays to the end. Gives the last percentage shown, or null if no window was.
    /// </summary>
    private string? Load(string? address = null)
    {
        var loader = NewLoader();
        loader.LoadAssetBundle(address ?? Address);
        loader.LoadAssetBundle(address ?? Address);
        string? shown = null;
        // The limit is in real time, because the server answers on its own thread while the game
        // clock moves only with Frames.
        Assert.True(SpinWait.SpinUntil(Step, TimeSpan.FromSeconds(30)));
        Assert.Null(World.FindComponent<ProgressWindow>());
        return shown;

        bool Step()
        {
            Frames();
            // The window is gone by the last step, so the last text seen is kept.
            shown = World.FindComponent<ProgressWindow>()?.progressPercentage.Text ?? shown;
            return !AssetBundleLoader.gettingBundle;
        }
    }

    private void Publish(string news)
    {
        var bytes = new MemoryStream();
        // Both must be closed before the bytes are taken: the zip directory is written only when
        // the archive is disposed.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = new StreamWriter(archive.CreateEntry("news.txt").Open()))
        {
            entry.Write(news);
        }

        var hash = ContentBundle.HashOf(files["/extras"] = bytes.ToArray());
        files["/extras.manifest"] =
            Encoding.UTF8.GetBytes($"ManifestFileVersion: 0\nName: extras\nFiles: 1\nHashes:\n  Archive:\n    Hash: {hash}\n");
    }

    private async Task Serve()
    {
        while (true)
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var request = new StreamReader(stream);
            // A request line such as "GET /extras?v=1 HTTP/1.1" splits into GET, /extras and the
            // rest, so index 1 is the path without its query.
            var path = (await request.ReadLineAsync())!.Split(' ', '?')[1];
            // Reads past the headers up to the blank line that ends them.
            while (await request.ReadLineAsync() is { Length: > 0 })
            {
            }

            downloads += path == "/extras" ? 1 : 0;
            var status = files.TryGetValue(path, out var body) ? "200 OK" : "404 Not Found";
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 {status}\r\nContent-Length: {body?.Length ?? 0}\r\n\r\n"));
            await stream.WriteAsync(body);
        }
    }
}
