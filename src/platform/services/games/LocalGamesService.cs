/*
 * Keeps one percentage for each achievement in a key-value store and signs in the player named by
 * the settings. ReportProgress and Increment both pass a function to Advance, which applies it to
 * the stored value inside a queued call and raises Unlocked when that call completes the
 * achievement. Progress does not depend on Player.
 */
namespace Scuffle.Platform.Services;

/// <summary>A games service with one player, who keeps the best progress ever reported for each achievement.</summary>
internal sealed class LocalGamesService(CallQueue calls, ServiceSettings settings) : IGamesService, IDisposable
{
    private const double Complete = 100;

    // Steps that add up to the whole must complete it, whatever the rounding of their shares.
    private const double Rounding = 1e-6;

    private readonly KeyValueStore progress = new("achievements.db", "progress");
    private GamesConfiguration configuration = new();

    public event Action<string>? Unlocked;

    public GamesPlayer? Player { get; private set; }

    public void Activate(GamesConfiguration configuration) => this.configuration = configuration;

    public Pending<GamesPlayer> Authenticate() => calls.Start(ServiceCall.GamesSignIn, () =>
    {
        // The configuration is read when the call's work runs, so the latest Activate before that
        // counts.
        var authCode = configuration.ServerAuthCode ? settings.playerId : "";
        return Player = new GamesPlayer(settings.playerId, settings.playerName, Email: "", authCode);
    });

    /// <summary>
    /// Forgets just the player; the configuration and the progress stay.
    /// </summary>
    public void SignOut() => Player = null;

    public Pending ReportProgress(string achievement, double percent) => Advance(achievement, _ => percent);

    /// <summary>
    /// Three steps of 12 add 25, so a stored 50 becomes 75.
    /// </summary>
    public Pending Increment(string achievement, int steps, int stepsToComplete) =>
        Advance(achievement, percent => percent + steps * Complete / stepsToComplete);

    public Pending<IReadOnlyList<AchievementProgress>> LoadAchievements() =>
        calls.Start<IReadOnlyList<AchievementProgress>>(ServiceCall.Achievement, () =>
            [.. progress.Keys.Order(StringComparer.Ordinal).Select(id => new AchievementProgress(id, PercentOf(id)))]);

    public void Commit() => progress.Commit();

    public void Dispose() => progress.Dispose();

    private double PercentOf(string achievement)
    {
        // A value of another type would fail the cast below, so it is set aside and the
        // achievement starts again from 0.
        if (progress[achievement] is { } stored and not double)
        {
            DataFolder.KeepAside(achievement, stored, "it is no percentage");
            progress[achievement] = null;
        }

        return progress[achievement] as double? ?? 0;
    }

    private Pending Advance(string achievement, Func<double, double> change)
    {
        var report = calls.Start(ServiceCall.Achievement, () =>
        {
            var before = PercentOf(achievement);
            // Progress never falls: a report of 40 leaves a stored 60 as it is.
            var after = Math.Max(before, change(before));
            progress[achievement] = after >= Complete - Rounding ? Complete : after;
            // True just for the call that crosses the line: from 90 to 100 it is, and for a second
            // report of 100 it is not.
            return before < Complete && PercentOf(achievement) >= Complete;
        });
        report.Then(done =>
        {
            if (done.Result)
            {
                Unlocked?.Invoke(achievement);
            }
        });
        return report;
    }
}
