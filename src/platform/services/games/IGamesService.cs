namespace Scuffle.Platform.Services;

/// <summary>The device's games service: who is playing, and their achievements.</summary>
public interface IGamesService
{
    /// <summary>Raised with an achievement's identifier the first time it is completed.</summary>
    event Action<string>? Unlocked;

    /// <summary>Null until authenticated.</summary>
    GamesPlayer? Player { get; }

    /// <summary>Makes the service the active one and says what to ask of the player's account.</summary>
    void Activate(GamesConfiguration configuration);

    Pending<GamesPlayer> Authenticate();

    void SignOut();

    Pending ReportProgress(string achievement, double percent);

    Pending Increment(string achievement, int steps, int stepsToComplete);

    Pending<IReadOnlyList<AchievementProgress>> LoadAchievements();
}

/// <summary>What a sign-in asks the games service for.</summary>
public sealed record GamesConfiguration(
    bool Email = false, bool ServerAuthCode = false, bool IdToken = false, bool DebugLog = false);

/// <summary>The authenticated player. What the configuration did not ask for is empty.</summary>
public sealed record GamesPlayer(string Id, string Name, string Email, string ServerAuthCode);

/// <summary>How far the player has come with one achievement.</summary>
public sealed record AchievementProgress(string Id, double Percent);
