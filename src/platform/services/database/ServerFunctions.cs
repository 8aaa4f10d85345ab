/*
 * Runs named functions through the call queue, reading and writing the local database at once.
 * Stamina rests on two values for each user: the amount, and a stamp in Unix seconds from which
 * growth is counted. RecoverStamina turns the time since the stamp into points and moves the stamp
 * on.
 */
using System.Globalization;

namespace Scuffle.Platform.Services;

/// <summary>Code that runs beside the database and is called by name.</summary>
public interface IServerFunctions
{
    Pending<string> Call(string name, IReadOnlyDictionary<string, object> arguments);
}

/// <summary>The server functions over the local database: the date, and stamina that grows while the game is closed.</summary>
internal sealed class LocalServerFunctions(CallQueue calls, LocalDatabase database) : IServerFunctions
{
    private const int FullStamina = 100;
    private const int SecondsPerPoint = 180;

    private static long Now => Clock.Calendar.GetUtcNow().ToUnixTimeSeconds();

    public Pending<string> Call(string name, IReadOnlyDictionary<string, object> arguments) =>
        calls.Start(ServiceCall.Function, () => name switch
        {
            "staminaUpdateTime" => Stamp(UserOf(arguments), Now),
            "staminaOfflineRecovery" => RecoverStamina(UserOf(arguments)),
            "date" => Clock.Calendar.GetUtcNow().ToString("O", CultureInfo.InvariantCulture),
            _ => throw new ServiceException($"There is no server function \"{name}\"."),
        });

    /// <summary>
    /// The id becomes one step of a database path, so a slash in it would lead to another place.
    /// </summary>
    private static string UserOf(IReadOnlyDictionary<string, object> arguments) =>
        arguments.GetValueOrDefault("uid") is string id && id != "" && !id.Contains('/')
            ? id
            : throw new ServiceException("The call names no user.");

    private static string StampPath(string user) => $"stamina-clocks/{user}/since";

    private string Stamp(string user, long time)
    {
        database.Set(StampPath(user), time);
        return "ok";
    }

    private string RecoverStamina(string user)
    {
        var staminaPath = $"users/{user}/StaminaAmount";
        // Without a usable stamp or amount, or with a stamp in the future, nothing is granted and
        // counting starts now.
        if (LocalDatabase.WholeNumber(database.Get(StampPath(user))) is not { } since || since > Now
            || LocalDatabase.WholeNumber(database.Get(staminaPath)) is not { } stored)
        {
            return Stamp(user, Now);
        }

        // With a stamp of 1000, a time of 1400 and 50 stored, this gives 2 points, stamina 52 and
        // a new stamp of 1360.
        var points = (Now - since) / SecondsPerPoint;
        var stamina = Math.Min(FullStamina, stored + points);
        // The amount goes first: if this write throws, the stamp stays and the waiting time is not
        // lost.
        database.Set(staminaPath, stamina);

        // The part of a point already waited for is carried over.
        return Stamp(user, stamina == FullStamina ? Now : since + points * SecondsPerPoint);
    }
}
