/*
 * Records engine callbacks as short notes such as "A.start", so that tests can compare the order
 * of events as one string. All instances write to one static list, which interleaves the notes of
 * several objects, and Take reads and empties it. The public fields and methods give tests
 * something to copy, to call by name or to run as a routine.
 */
namespace Scuffle.Tests.Scenes;

/// <summary>Writes down everything the engine does to it, under its object's name.</summary>
public class Witness : Component
{
    public bool notesFrames;
    public SceneObject? friend;
    public Pocket pocket = new();
    public SceneEvent onPoke = new();
    public SceneEvent<float> onValue = new();

    public static List<string> Seen { get; private set; } = [];

    public static string Take()
    {
        var seen = string.Join(' ', Seen);
        Seen.Clear();
        return seen;
    }

    public void Note(string what) => Seen.Add($"{Owner.Name}.{what}");

    /// <summary>
    /// Invariant formatting keeps 0.5 as "#0.5" whatever the machine's culture.
    /// </summary>
    public void Note(float number) => Note(FormattableString.Invariant($"#{number}"));

    public void Ping() => Note("ping");

    public void Ping(bool loudly) => Note($"ping({loudly})");

    public void Pong() => Note("pong");

    public void Break() => throw new InvalidOperationException("broken");

    /// <summary>
    /// This is an iterator, so nothing happens until something advances it, and the note comes only
    /// once the wait is over.
    /// </summary>
    public IEnumerable<Wait> After(Wait wait, string what)
    {
        yield return wait;
        Note(what);
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => NoteEachFrame("physics");

    protected override void OnFrame() => NoteEachFrame("frame");

    protected override void OnAnimate() => NoteEachFrame("animate");

    protected override void OnLateFrame() => NoteEachFrame("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnTriggerEnter(Collider other) => Note($"enter({other.Owner.Name})");

    protected override void OnTriggerExit(Collider other) => Note($"exit({other.Owner.Name})");

    private void NoteEachFrame(string what)
    {
        if (notesFrames)
        {
            Note(what);
        }
    }

    public sealed class Pocket
    {
        public int coins = 3;
        public List<SceneObject> things = [];
    }
}

public sealed class StarWitness : Witness;
