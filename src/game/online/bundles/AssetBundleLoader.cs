/*
 * Downloads a content bundle only when the cache lacks the version its manifest names.
 * LoadAssetBundle starts GetBundle, which waits for the cache, reads the hash from the manifest,
 * and then takes the cached bundle or runs Download. Either way the bundle ends up in the static
 * bundleDict under the last part of its address. The static busy field is shared by all loaders
 * and blocks further requests until CleanUp frees it.
 */
namespace Scuffle.Game.Online;

/// <summary>Fetches a content bundle into the versioned cache, one at a time, and keeps the loaded bundles by name.</summary>
public sealed class AssetBundleLoader : Component
{
    private const string ManifestMark = "ManifestFileVersion";
    private const int HashLine = 5;
    private const float SecondsAtFull = 1;

    public static Dictionary<string, ContentBundle> bundleDict = [];

    private static AssetBundleLoader? busy;

    /// <summary>The template of the window shown while a new version downloads.</summary>
    public ProgressWindow progressWindow = null!;

    private ProgressWindow? window;
    private WebRequest? request;

    public static bool gettingBundle => busy.Exists();

    /// <summary>Forgets the loaded bundle and every cached version but the given one; an invalid hash spares none.</summary>
    public static void ClearCachedAssetBundle(string bundleName, string hash)
    {
        if (bundleDict.Remove(bundleName, out var loaded))
        {
            loaded.Unload();
        }

        if (ContentBundle.IsValidHash(hash))
        {
            Backend.Bundles.ClearOtherVersions(bundleName, hash);
        }
        else
        {
            Backend.Bundles.ClearAllVersions(bundleName);
        }
    }

    public static void ClearAllCachedAssetBundle(string bundleName) => ClearCachedAssetBundle(bundleName, "");

    /// <summary>A request made while a download runs is dropped.</summary>
    public void LoadAssetBundle(string url)
    {
        if (!gettingBundle)
        {
            Run(GetBundle(url));
        }
    }

    public IEnumerable<Wait> GetBundle(string url)
    {
        // Taken before the first wait, so that LoadAssetBundle drops other requests while this
        // routine still waits for the cache.
        busy = this;
        while (!Backend.Bundles.IsReady)
        {
            yield return Wait.Frame;
        }

        // The random number keeps caches along the way from answering.
        Log.Info($"Loading manifest:{url}.manifest");
        // The local keeps this routine on its own request, while the field lets CleanUp dispose of
        // the current one when the component is disabled.
        var manifest = request = Backend.Web.Get($"{url}.manifest?r={Random.Shared.Next(10000000)}");
        yield return Wait.Until(() => manifest.IsDone);
        if (ReadHash(manifest, url) is { } hash)
        {
            var name = url[(url.LastIndexOf('/') + 1)..];
            if (Backend.Bundles.Load(name, hash) is { } cached)
            {
                Log.Info("Bundle with this hash is already cached!");
                // TryAdd keeps a bundle already held under this name, whereas a fresh download
                // replaces it.
                bundleDict.TryAdd(name, cached);
            }
            else
            {
                Log.Info("No cached version found for this hash..");
                // Waited for, because CleanUp below disposes of the request and destroys the
                // window that Download works with.
                yield return Wait.For(Run(Download(url, name, hash)));
            }
        }

        CleanUp();
    }

    protected override void OnDisable()
    {
        // A stopped routine does not reach its own CleanUp, so the call below has to free the
        // request, the window and busy in its place.
        StopRoutines();
        CleanUp();
    }

    private static string? ReadHash(WebRequest manifest, string url)
    {
        // HashLine counts from zero, so this reads the sixth line and takes what stands between
        // its first and second colon. A manifest that is too short, or has no colon there, does
        // not throw but fails the hash check below.
        var hash = manifest.Text.Split('\n').ElementAtOrDefault(HashLine)?.Split(':').ElementAtOrDefault(1)?.Trim() ?? "";
        // The first check that matches names the problem, so a network failure is not logged as a
        // bad manifest.
        var problem = manifest.IsNetworkError ? $"www error: {manifest.Error}"
            : !manifest.Text.Contains(ManifestMark) ? $"Manifest doesn't contain string '{ManifestMark}': {url}.manifest"
            : !ContentBundle.IsValidHash(hash) ? $"Invalid hash:{hash}"
            : null;
        if (problem != null)
        {
            Log.Error(problem);
        }

        return problem == null ? hash : null;
    }

    private IEnumerable<Wait> Download(string url, string name, string hash)
    {
        var download = request = Backend.Web.Get(url);
        window = progressWindow.Copy();
        while (!download.IsDone)
        {
            ShowProgress(download, window);
            yield return Wait.Frame;
        }

        // Nothing has been stored or cleared yet, so a failed download leaves the bundle in use as
        // it was.
        if (download.Error != null)
        {
            Log.Error($"uwr error: {download.Error}");
            yield break;
        }

        // The loop ends without drawing the finished state, so it is drawn here and held for
        // SecondsAtFull.
        ShowProgress(download, window);
        yield return Wait.RealSeconds(SecondsAtFull);
        try
        {
            // Verified and stored first: a damaged download must not cost the good version.
            var bundle = Backend.Bundles.Store(name, hash, download.Body);
            // Clearing unloads whatever bundleDict holds under this name, so it must come before
            // the new bundle is entered. The version just stored is spared by its hash.
            ClearCachedAssetBundle(name, hash);
            bundleDict[name] = bundle;
        }
        catch (ServiceException error)
        {
            Log.Error(error.Message);
        }
    }

    private static void ShowProgress(WebRequest download, ProgressWindow window)
    {
        if (window.maxSize == "" && download.ContentLength is { } total)
        {
            window.SetMaxSize(total);
        }

        window.UpdateProgress(download.Progress, download.DownloadedBytes);
    }

    private void CleanUp()
    {
        request?.Dispose();
        window.Live()?.Owner.Destroy();
        (request, window) = (null, null);
        // Only the loader at work gives busy up, so disabling another one does not let a second
        // download in.
        busy = busy == this ? null : busy;
    }
}
