/*
 * Runs a new routine's first step at once, and keeps it for later moments only while it is
 * unfinished.
 */
namespace Scuffle.Platform.Scenes;

/// <summary>Every routine that is waiting, oldest first.</summary>
internal static class Routines
{
    private static List<Routine> waiting = [];

    public static void Start(Routine routine)
    {
        routine.Resume();
        if (routine.IsRunning)
        {
            waiting.Add(routine);
        }
    }

    public static void ResumeDue(WaitKind moment)
    {
        // Routines started during the pass land beyond this count, so they wait for a later one.
        for (int i = 0, count = waiting.Count; i < count; i++)
        {
            waiting[i].ResumeIfDue(moment);
        }

        waiting.RemoveAll(static routine => !routine.IsRunning);
    }
}
