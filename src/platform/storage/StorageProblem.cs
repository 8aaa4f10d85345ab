namespace Scuffle.Platform.Storage;

/// <summary>Trouble with the saved data that the player is told about.</summary>
public enum StorageProblem
{
    /// <summary>A value or a file was unreadable; a copy is in the data folder's "damaged/".</summary>
    Damaged,

    /// <summary>The disk is full or read-only; the last good save stands.</summary>
    CannotWrite,

    /// <summary>Another copy of the game has the data folder.</summary>
    InUse,
}

/// <summary>A store could not be opened or written. The message is fit to show to the player.</summary>
public sealed class StorageException(string message, StorageProblem problem = StorageProblem.CannotWrite) : IOException(message)
{
    public StorageProblem Problem => problem;
}
