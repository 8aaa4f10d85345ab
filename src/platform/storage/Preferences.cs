/*
 * Keeps typed preferences in one shared KeyValueStore, which holds a long, a double or a string
 * under each key. The setters convert to those three kinds and the getters match on them. A stored
 * value that the getter cannot take is copied aside and deleted by Discard, and the caller gets
 * its default, as for a missing key. DataFolder opens and closes the store along with the folder.
 */
using System.Globalization;
using System.Text.Json;

namespace Scuffle.Platform.Storage;

/// <summary>The device's preference store. It saves itself: what one frame changed is committed together.</summary>
public static class Preferences
{
    private static KeyValueStore? store;

    /// <summary>
    /// Opens on first use. Without a data folder that store has no file, and its values are gone
    /// once DataFolder.Open, which begins by closing, has run.
    /// </summary>
    private static KeyValueStore Store => store ?? Open();

    public static bool Has(string key) => Store[key] != null;

    public static void Delete(string key) => Store[key] = null;

    /// <summary>
    /// A long beyond the int range, say 3000000000, is discarded as a text would be, not cut to
    /// fit.
    /// </summary>
    public static int GetInt(string key, int missing = 0) => Store[key] switch
    {
        long number and >= int.MinValue and <= int.MaxValue => (int)number,
        var other => Discard(key, other, missing),
    };

    public static float GetFloat(string key, float missing = 0) => Store[key] switch
    {
        double number => (float)number,
        long number => number,
        var other => Discard(key, other, missing),
    };

    public static string GetString(string key, string missing = "") => Store[key] as string ?? Discard(key, Store[key], missing);

    public static bool GetBool(string key) => GetInt(key) == 1;

    /// <summary>The record stored as JSON; null when there is none, or when it is unreadable and has been set aside.</summary>
    public static T? GetJson<T>(string key) where T : class
    {
        var text = GetString(key);
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException error)
        {
            DataFolder.KeepAside(key, text, error.Message);
            Delete(key);
            return null;
        }
    }

    /// <summary>
    /// The cast matters: a boxed int would match no pattern in GetInt and be discarded on the next
    /// read.
    /// </summary>
    public static void SetInt(string key, int value) => Store[key] = (long)value;

    public static void SetFloat(string key, float value) => Store[key] = float.IsFinite(value) ? (double)value : 0.0;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void SetJson<T>(string key, T record) => SetString(key, Json.Write(record));

    internal static KeyValueStore Open() => store = new KeyValueStore("preferences.db", "preferences");

    internal static void Commit() => store?.Commit();

    internal static void Close()
    {
        store?.Dispose();
        store = null;
    }

    /// <summary>
    /// Culture-invariant, because VerifiedPreferences signs this text and a real number must read
    /// the same under any locale.
    /// </summary>
    internal static string AsText(string key) => Convert.ToString(Store[key], CultureInfo.InvariantCulture) ?? "";

    private static T Discard<T>(string key, object? stored, T missing)
    {
        if (stored != null)
        {
            DataFolder.KeepAside(key, stored, $"it is no {typeof(T).Name}");
            Delete(key);
        }

        return missing;
    }
}
