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

    private static readonly Lazy<BlockingCollection<Job>> Orders = new(Hire);

    private static readonly Job<int> Code = new(() => Precompiler.Compile([.. TypeCatalogue.Assemblies, typeof(Jitter2.World).Assembly]));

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

    /// <summary>Looks through the running scene, whose starts have added to what was assembled, and orders what any scene may need.</summary>
    public static void ForeseeScene()
    {
        if (isOpen)
        {
            EarlyShots.Clear();
            Foresee(World.Roots);
            Content.All<SoundClip>().FindAll(sound => sound is not Song).ForEach(sound => Order(sound.Synthesis));
            Order(Code);
        }
    }

    internal static Job Order(IMadeAhead part) => Order(part.Job);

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

        jobs.ForEach(job => Order(job));
    }

    private static Job Order(Job job)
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
                Orders.Value.Add(job);
            }
        }

        return job;
    }

    private static BlockingCollection<Job> Hire()
    {
        var orders = new BlockingCollection<Job>();
        for (var i = 0; i < Workers; i++)
        {
            new Thread(Work) { Name = "Workshop", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
        }

        return orders;

        void Work()
        {
            while (true)
            {
                orders.Take().Finish();
            }
        }
    }
}
