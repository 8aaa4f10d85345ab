using Microsoft.Data.Sqlite;

namespace Scuffle.Tests.Online;

/// <summary>
/// A game on a data folder of its own and a calendar that stands still, which a test can close and launch again.
/// </summary>
public abstract class SavedGameTest : GameTest
{
    protected const string Wallet = "users-wallet/local-player";
    protected const string User = "users/local-player";

    protected SavedGameTest() => Reopen();

    protected static CharacterSettings Player => PlayerProfile.player;

    protected static (int, int, int) Purse =>
        (PlayerProfile.VudozuAmount, PlayerProfile.ObsidianAmount, PlayerProfile.StaminaAmount);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("scuffle-test-").FullName;

    protected StillCalendar Calendar { get; } = new();

    protected string[] SetAside => Directory.Exists(PathOf("damaged")) ? Directory.GetFiles(PathOf("damaged")) : [];

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    protected string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>Closes the game and opens a new one on the same folder, not yet launched.</summary>
    protected void Reopen(Action? whileClosed = null)
    {
        Session.Dispose();
        whileClosed?.Invoke();
        Session = new GameSession(Folder, seed: 1, Logged.Add);
        Clock.Calendar = Calendar;
    }

    protected void Relaunch(Action? whileClosed = null)
    {
        Reopen(whileClosed);
        Session.LoadProfile();
    }

    /// <summary>Runs a statement on a connection of its own, as another program would.</summary>
    protected object? Sql(string file, string statement)
    {
        using var connection = new SqliteConnection($"Data Source={PathOf(file)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        return command.ExecuteScalar();
    }

    protected void WriteRemotely(string document, string key, string sqlValue) =>
        Sql("database.db", $"UPDATE documents SET value = json_set(value, '$.{key}', {sqlValue}) WHERE key = '{document}'");

    protected object? Stored(string document, string key) =>
        Sql("database.db", $"SELECT json_extract(value, '$.{key}') FROM documents WHERE key = '{document}'");

    protected sealed class StillCalendar : TimeProvider
    {
        private DateTimeOffset now = new(2030, 3, 4, 10, 0, 0, TimeSpan.Zero);

        public void Advance(double hours = 0, double seconds = 0) => now = now.AddHours(hours).AddSeconds(seconds);

        public override DateTimeOffset GetUtcNow() => now;
    }
}
