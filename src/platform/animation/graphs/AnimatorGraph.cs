namespace Scuffle.Platform.Animation;

/// <summary>The states an <see cref="Animator"/> can be in, and what takes it from one to another.</summary>
[AssetFolder("animators")]
public sealed class AnimatorGraph : Asset
{
    /// <summary>Stances of which a float parameter picks one by its index.</summary>
    public sealed class StanceChoice
    {
        public string by = "";
        public List<Pose> poses = [];
    }

    private const float MoveFade = 0.04f;

    /// <summary>How the body stands. A graph without one moves no body.</summary>
    public Pose? stance;

    public StanceChoice? stances;

    /// <summary>Swaps left and right in everything the body does.</summary>
    public bool mirror;

    /// <summary>Bools, floats and ints. Any other name that a condition uses is a trigger.</summary>
    public OrderedDictionary<string, ParameterKind> parameters = [];

    /// <summary>The animator starts in the first of these.</summary>
    public OrderedDictionary<string, AnimatorState?> states = [];

    /// <summary>Triggers that play a clip from any state and then return to the first. Each makes a state of its name.</summary>
    public OrderedDictionary<string, Clip?> moves = [];

    /// <summary>A trigger that cuts a move short. Every <c>on</c> that is taken clears it, so a stale one cuts nothing.</summary>
    public string endsMoves = "";

    private readonly Dictionary<int, AnimatorParameter> declared = [];
    private Controls[] wholeStances = [];

    public IReadOnlyList<AnimatorParameter> Parameters { get; private set; } = [];

    public IEnumerable<AnimatorState> States => states.Values.OfType<AnimatorState>();

    internal AnimatorState Start { get; private set; } = null!;

    /// <summary>The states that can be entered from any other.</summary>
    internal AnimatorState[] Openings { get; private set; } = [];

    internal int EndsMovesId { get; private set; }

    internal int StanceId { get; private set; }

    public bool Has(int id, ParameterKind kind) => declared.TryGetValue(id, out var parameter) && parameter.Kind == kind;

    internal ref readonly Controls Stance(int index) => ref wholeStances[Math.Clamp(index, 0, wholeStances.Length - 1)];

    protected internal override void OnLoaded()
    {
        foreach (var (name, kind) in parameters)
        {
            Declare(name, kind);
        }

        if (!States.Any())
        {
            states["idle"] = new AnimatorState();
        }

        AddMoves();
        foreach (var (name, state) in states.Where(entry => entry.Value != null))
        {
            Link(name, state!);
        }

        Start = States.First();
        Openings = [.. States.Where(state => state.on != null)];
        EndsMovesId = endsMoves == "" ? Animator.Id("") : Declare(endsMoves, ParameterKind.Trigger);
        StanceId = Animator.Id(stances == null ? "" : Declared(stances.by, Place));
        wholeStances = [.. stances?.poses.Select(pose => pose.Whole) ?? [stance?.Whole ?? Controls.Upright]];
        Parameters = [.. declared.Values];
    }

    private void AddMoves()
    {
        var home = states.First(entry => entry.Value != null).Key;
        foreach (var (trigger, clip) in moves.Where(entry => entry.Value != null))
        {
            var move = new AnimatorState { clip = clip, fade = MoveFade, on = Written(trigger), then = home };
            move.to[home] = endsMoves == "" ? null : Written(endsMoves);
            states[trigger] = move;
        }
    }

    private void Link(string name, AnimatorState state)
    {
        state.Name = name;
        var exits = state.to.Where(exit => exit.Value != null).Select(exit => (Target: exit.Key, When: exit.Value!)).ToList();
        if (state.then != "")
        {
            exits.Add((state.then, Written("end")));
        }

        state.Exits = [.. exits.Select(exit => (StateNamed(exit.Target, exit.When.Node), exit.When))];
        foreach (var condition in exits.Select(exit => exit.When).Append(state.on).OfType<Condition>())
        {
            foreach (var term in condition.Alternatives.SelectMany(terms => terms).Where(term => term.Id != Condition.Term.End))
            {
                Declare(term.IsBare ? term.Name : Declared(term.Name, condition.Node.Place), ParameterKind.Trigger);
            }
        }

        if (state.blend != null)
        {
            Declared(state.blend.by, Place);
            state.blend.Prepare();
        }
    }

    private Condition Written(string text) => Condition.Read(new TextNode(Place, text));

    private AnimatorState StateNamed(string name, Node asker) =>
        states.GetValueOrDefault(name) ?? throw asker.Unknown("state", name, states.Keys);

    private string Declared(string name, Place place) => parameters.ContainsKey(name)
        ? name
        : throw new ContentException(place, Spelling.Unknown("parameter", name, parameters.Keys));

    private int Declare(string name, ParameterKind kind)
    {
        var id = Animator.Id(name);
        declared.TryAdd(id, new AnimatorParameter(name, id, kind));
        return id;
    }
}
