using System.Runtime.CompilerServices;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Scuffle.Tests;

/// <summary>Gives each test a fresh game without a window, and fails it if any callback threw.</summary>
public abstract class GameTest : IDisposable
{
    static GameTest()
    {
        ContentFiles.Include(FixtureFolder());
        TypeCatalogue.Include(typeof(GameTest).Assembly);
    }

    protected GameTest() => Session = new GameSession(null, seed: 1, Logged.Add);

    protected GameSession Session { get; set; }

    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        Session.Dispose();
        var fault = Logged.Find(entry => entry.Severity == Severity.Fault);
        Assert.True(fault.Text == null, fault.Text);
    }

    /// <summary>Makes a scene, written as a scene file is, the running one. Nothing in it has started yet.</summary>
    protected static void Scene(string yaml) => SceneLoader.Enter("Test", Content.Assemble(Yaml.Parse(yaml, "test")));

    /// <summary>Adds one object, written as a prefab is, to the running scene.</summary>
    protected static SceneObject Spawn(string yaml) => Content.Assemble(Yaml.Parse(yaml, "test")).Copy();

    protected static T The<T>()
        where T : class => World.FindComponent<T>()
            ?? throw new InvalidOperationException($"The scene has no live {typeof(T).Name}.");

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Tick();
        }
    }

    /// <summary>Plays on for so many real seconds.</summary>
    protected static void Play(float seconds) => Frames(Maths.RoundToInt(seconds * Clock.FramesPerSecond));

    /// <summary>Plays until something holds, and fails the test if it does not in time.</summary>
    protected static void PlayUntil(
        Func<bool> condition, float seconds = 10f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds * Clock.FramesPerSecond; !condition(); left--)
        {
            Assert.True(left > 0, $"Not within {seconds} s: {what}");
            World.Tick();
        }
    }

    private static string FixtureFolder() => Path.Combine(ContentFiles.Folder, "..", "tests", "content");
}
