/*
 * Stores each bundle as a file named by its hash in a folder named after the bundle. Both Load and
 * Store pass the bytes through Verified, so a bundle is returned only when its content matches the
 * hash asked for. PathOf checks name and hash before they become a path below Root.
 */
namespace Scuffle.Platform.Services;

/// <summary>Keeps downloaded bundles by name and hash.</summary>
public interface IBundleCache
{
    bool IsReady { get; }

    /// <summary>Null when that version is not stored whole.</summary>
    ContentBundle? Load(string name, string hash);

    /// <exception cref="ServiceException">The bytes do not have that hash, or cannot be stored.</exception>
    ContentBundle Store(string name, string hash, byte[] bytes);

    void ClearOtherVersions(string name, string hash);

    void ClearAllVersions(string name);
}

/// <summary>
/// The cache as files "bundles/name/hash" of the data folder, or of a folder of its own for a temporary profile.
/// </summary>
internal sealed class LocalBundleCache : IBundleCache, IDisposable
{
    private DirectoryInfo? temporary;

    public bool IsReady => true;

    /// <summary>
    /// Without a data folder, the first use creates a temporary one, which is kept for later calls
    /// and deleted by Dispose.
    /// </summary>
    private string Root => DataFolder.PathOf("bundles") ?? (temporary ??= Directory.CreateTempSubdirectory("scuffle-")).FullName;

    public ContentBundle? Load(string name, string hash)
    {
        try
        {
            return Verified(File.ReadAllBytes(PathOf(name, hash)), hash);
        }
        catch (Exception error) when (error is ServiceException || IsFileError(error))
        {
            // A missing, cut-off or altered file looks the same to the caller: there is no such
            // version, and it can be stored again.
            return null;
        }
    }

    public ContentBundle Store(string name, string hash, byte[] bytes)
    {
        try
        {
            var path = PathOf(name, hash);
            // Checked before anything is written, so bytes with the wrong hash do not reach the
            // disk.
            var bundle = Verified(bytes, hash);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // If this breaks off halfway, the partial file fails the hash check in Load.
            File.WriteAllBytes(path, bytes);
            return bundle;
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw new ServiceException($"The bundle {name} cannot be stored: {error.Message}");
        }
    }

    public void ClearOtherVersions(string name, string hash)
    {
        if (IsSafeName(name) && new DirectoryInfo(Path.Combine(Root, name)) is { Exists: true } folder)
        {
            // Case is ignored because the hash may come in capitals while PathOf writes file names
            // in lower case.
            foreach (var version in folder.GetFiles().Where(file => !file.Name.Equals(hash, StringComparison.OrdinalIgnoreCase)))
            {
                version.Delete();
            }
        }
    }

    public void ClearAllVersions(string name) => ClearOtherVersions(name, "");

    public void Dispose() => temporary?.Delete(recursive: true);

    /// <summary>
    /// InvalidDataException is what ContentBundle throws for bytes that are no zip archive.
    /// </summary>
    private static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>
    /// The name becomes one folder: "ui-1.2" passes, while "a/b" fails on the slash and ".." on its
    /// first letter.
    /// </summary>
    private static bool IsSafeName(string name) =>
        name != "" && name[0] != '.' && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_');

    private static ContentBundle Verified(byte[] bytes, string hash) =>
        ContentBundle.HashOf(bytes).Equals(hash, StringComparison.OrdinalIgnoreCase)
            ? new ContentBundle(bytes)
            : throw new ServiceException("The bundle does not match the hash of its manifest.");

    private string PathOf(string name, string hash) => IsSafeName(name) && ContentBundle.IsValidHash(hash)
        ? Path.Combine(Root, name, hash.ToLowerInvariant())
        : throw new ServiceException($"\"{name}\" is no name for a bundle.");
}
