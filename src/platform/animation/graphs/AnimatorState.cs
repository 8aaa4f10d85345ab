namespace Scuffle.Platform.Animation;

/// <summary>One state of a graph: what it plays, and the ways into and out of it.</summary>
[Shared]
public sealed class AnimatorState
{
    public Clip? clip;
    public Blend? blend;
    public float speed = 1;

    /// <summary>Seconds of cross-fade into this state.</summary>
    public float fade;

    /// <summary>Leads here from any state.</summary>
    public Condition? on;

    /// <summary>The states this one leads to, and when. They are tried in order, before any <see cref="on"/>.</summary>
    public OrderedDictionary<string, Condition?> to = [];

    /// <summary>The state that follows when the clip has played through; without one, its last pose stays.</summary>
    public string then = "";

    /// <summary>No other state's <see cref="on"/> can end this one.</summary>
    public bool locked;

    public List<StateBehaviour> behaviours = [];

    public string Name { get; internal set; } = "";

    public IEnumerable<Clip> Clips => blend?.clips.Values.Distinct() ?? (clip == null ? [] : [clip]);

    internal (AnimatorState Target, Condition When)[] Exits { get; set; } = [];
}
