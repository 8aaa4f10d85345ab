namespace Scuffle.Platform.Services;

/// <summary>The profile database: a JSON tree addressed by paths such as "users/id/username".</summary>
public interface IDatabase
{
    /// <summary>Asks for the data to be kept on the device.</summary>
    /// <exception cref="ServiceException">The platform refuses.</exception>
    void EnablePersistence();

    Pending<DatabaseSnapshot> Read(string path);

    /// <summary>Replaces everything at the path; null removes it. Writes apply in the order they were made.</summary>
    Pending Write(string path, string? json);

    /// <summary>
    /// Calls the listener once with the present content, even when there is none, and again after every change.
    /// </summary>
    void Listen(string path, Action<ValueChange> listener);
}

/// <summary>What a listener receives: the content of its path, or the error that kept it from being read.</summary>
public sealed record ValueChange(DatabaseSnapshot Snapshot, DatabaseError? Error = null);

/// <summary>A failure reported to a listener.</summary>
public sealed record DatabaseError(int Code, string Message, string Details)
{
    public const int PermissionDenied = -3;
}
