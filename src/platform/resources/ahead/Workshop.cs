using System.Collections.Concurrent;

namespace Scuffle.Platform.Resources;

/// <summary>
/// Makes meshes and sounds on other threads before they are wanted, so that no frame has to.
/// The rules never wait for it and cannot tell whether it is open.
/// </summary>
public static class Workshop
{
    /// <summary>The other cores are left to the frame and its drawing.</summary>
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private static readonly BlockingCollection<Job> ForTheScene = [], ForSpareTime = [];
    private static readonly Lazy<Thread[]> Staff = new(() => [.. Enumerable.Range(0, Workers).Select(_ => Hire())]);
    private static readonly Job<int> Code =
        new(() => Precompiler.Compile([.. TypeCatalogue.Assemblies, typeof(Jitter2.World).Assembly]));

    private static bool isOpen;

    /// <summary>The <see cref="StagedShot.early"/> pictures of the running scene, and of one on its way in.</summary>
    public static HashSet<StagedShot> EarlyShots { get; private set; } = [];

    /// <summary>For a host that shows the game. From now on every scene is looked through as soon as it is assembled.</summary>
    public static void Open()
    {
        isOpen = true;
        SceneLoader.Assembled += scene => Foresee([scene]);
        ContentFiles.ReadAhead();
    }

    /// <summary>
    /// Looks through the running scene, whose starts have added to what was assembled, and orders what any scene may need.
    /// </summary>
    public static void ForeseeScene()
    {
        if (isOpen)
        {
            EarlyShots.Clear();
            Foresee(World.Roots);
            var sounds = Content.All<SoundClip>().FindAll(sound => sound is not Song);
            sounds.ForEach(sound => Order(sound.Synthesis, ForSpareTime));
            Order(Code, ForSpareTime);
        }
    }

    internal static Job Order(IMadeAhead part) => Order(part.Job, ForTheScene);

    private static void Foresee(IEnumerable<SceneObject> roots)
    {
        var found = Survey.Of(roots);
        EarlyShots.UnionWith(found.OfType<StagedShot>().Where(shot => shot.early));
        var jobs = found.OfType<IMadeAhead>().Select(part => part.Job).ToList();
        if (jobs.Exists(job => job is { IsLong: true, IsOrdered: false, IsDone: false }))
        {
            // Building a set takes much memory, and what the last scene left is cleared best now, while nobody is playing.
            GC.Collect();
        }

        jobs.ForEach(job => Order(job, ForTheScene));
    }

    private static Job Order(Job job, BlockingCollection<Job> queue)
    {
        if (!job.IsOrdered)
        {
            job.IsOrdered = true;
            if (job.IsLong)
            {
                Task.Run(job.Finish);
            }
            else
            {
                _ = Staff.Value;
                queue.Add(job);
            }
        }

        return job;
    }

    private static Thread Hire()
    {
        var worker = new Thread(Work) { Name = "Workshop", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        worker.Start();
        return worker;
    }

    private static void Work()
    {
        while (true)
        {
            BlockingCollection<Job>.TakeFromAny([ForTheScene, ForSpareTime], out var job);
            job!.Finish();
        }
    }
}
