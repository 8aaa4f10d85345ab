/*
 * Remembers what one subscriber last heard: LocalDatabase sets MayHaveNews after a change, and
 * Tell calls the handler if the content differs.
 */
namespace Scuffle.Platform.Services;

/// <summary>One subscription to the local database. It hears of a content once, however many writes made it.</summary>
internal sealed class Listener(string path, Action<ValueChange> handler)
{
    private string? lastHeard;

    public string Path => path;

    public string Document { get; } = DocumentTree.DocumentOf(path);

    public bool MayHaveNews { get; set; } = true;

    public int FramesToWait { get; set; }

    public void Tell(DatabaseSnapshot snapshot, bool denied)
    {
        // Cleared before the handler runs, so a write made inside it can wake this listener again.
        MayHaveNews = false;
        var content = snapshot.RawJson;
        if (content == lastHeard)
        {
            return;
        }

        // A refusal forgets the content, which then counts as new when access returns.
        lastHeard = denied ? null : content;
        var error = denied ? new DatabaseError(DatabaseError.PermissionDenied, "Permission denied", path) : null;
        World.Guard(path, () => handler(new ValueChange(denied ? new DatabaseSnapshot(snapshot.Key, null) : snapshot, error)));
    }
}
