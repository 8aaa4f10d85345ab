using System.Security.Cryptography;
using System.Text;

namespace Scuffle.Platform.Storage;

/// <summary>Preferences stored in plain form with a signature beside them, so that an edit by hand can be noticed.</summary>
public static class VerifiedPreferences
{
    private const string SignatureSuffix = ".signature";

    private static string? secret;

    /// <summary>Signs with these keys from now on. Without any, this installation's own key signs.</summary>
    public static void SetKeys(IReadOnlyCollection<string> keys) => secret = keys.Count > 0 ? string.Join('\n', keys) : null;

    public static void SetBool(string key, bool value)
    {
        Preferences.SetBool(key, value);
        Sign(key);
    }

    public static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Sign(key);
    }

    public static bool Verify(string key) => Preferences.GetString(key + SignatureSuffix) == Signature(key);

    private static void Sign(string key) => Preferences.SetString(key + SignatureSuffix, Signature(key));

    private static string Signature(string key) => Convert.ToHexStringLower(HMACSHA256.HashData(
        Encoding.UTF8.GetBytes(secret ?? Backend.Settings.verificationKey),
        Encoding.UTF8.GetBytes($"{key}={Preferences.AsText(key)}")));
}
