using System.IO.Compression;
using System.Security.Cryptography;

namespace Scuffle.Platform.Services;

/// <summary>A loaded bundle: a zip archive of content files, whose version is the hash of its bytes.</summary>
public sealed class ContentBundle
{
    private const int HashBytes = 16;

    private ZipArchive? archive;

    /// <exception cref="InvalidDataException">The bytes are no archive.</exception>
    internal ContentBundle(byte[] bytes) => archive = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);

    public bool IsLoaded => archive != null;

    /// <summary>The first 128 bits of the SHA-256, as lower-case hexadecimal text.</summary>
    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, HashBytes);

    public static bool IsValidHash(string hash) =>
        hash.Length == 2 * HashBytes && hash.All(char.IsAsciiHexDigit) && hash.Any(digit => digit != '0');

    /// <summary>Null when the bundle has no such file or is unloaded.</summary>
    public string? Text(string file)
    {
        using var reader = archive?.GetEntry(file) is { } entry ? new StreamReader(entry.Open()) : null;
        return reader?.ReadToEnd();
    }

    public void Unload()
    {
        archive?.Dispose();
        archive = null;
    }
}
