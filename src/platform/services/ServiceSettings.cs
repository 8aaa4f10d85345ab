using System.Security.Cryptography;
using System.Text.Json;

namespace Scuffle.Platform.Services;

/// <summary>
/// The addresses and identifiers of the services: "settings.json" in the data folder, written at the first start.
/// </summary>
public sealed class ServiceSettings
{
    private const string FileName = "settings.json";

    /// <summary>The sign-in front end: "GooglePlay" or "GameCenter".</summary>
    public string signIn = "GooglePlay";
    public string playerId = "local-player";
    public string playerName = "Player1";

    /// <summary>Fetched before signing in; when empty the probe succeeds without a connection being made.</summary>
    public string probeAddress = "";
    public string feedbackFormAddress = "";
    public string deviceFormAddress = "";
    public string videoGameId = "";

    /// <summary>Signs the verified preferences; made once for each installation.</summary>
    public string verificationKey = "";

    internal static ServiceSettings Load()
    {
        var settings = new ServiceSettings();
        var path = DataFolder.PathOf(FileName);
        var isSound = File.Exists(path) && settings.Read(path);
        if (settings.verificationKey == "")
        {
            settings.verificationKey = RandomNumberGenerator.GetHexString(64, lowercase: true);
            isSound = false;
        }

        if (!isSound && path != null)
        {
            settings.Save(path);
        }

        return settings;
    }

    /// <summary>Takes whatever can be read. False when something could not, and the text was set aside.</summary>
    private bool Read(string path)
    {
        var text = File.ReadAllText(path);
        try
        {
            Json.Overwrite(text, this);
            _ = Json.Read<ServiceSettings>(text) ?? throw new JsonException("The file is empty.");
            return true;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            DataFolder.KeepAside(FileName, File.ReadAllBytes(path), error.Message);
            return false;
        }
    }

    private void Save(string path)
    {
        try
        {
            File.WriteAllText(path + ".new", Json.Write(this));
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DataFolder.Report(StorageProblem.CannotWrite, $"{path} cannot be written: {error.Message}");
        }
    }
}
