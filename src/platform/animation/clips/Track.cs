namespace Scuffle.Platform.Animation;

/// <summary>
/// The keys of one value of one object, written "Panel/Title Group.alpha: { 0: 0, 0.3: 1 }". With a plus, as in
/// "Door +position.y", the keys are offsets from the value that the animator found there.
/// </summary>
internal sealed class Track
{
    private readonly Node[] written;
    private readonly Timeline timeline;
    private readonly Dictionary<Type, Vector4[]> readAs = [];

    public Track(Entry entry, Ease ease, bool loops)
    {
        var space = entry.Name.LastIndexOf(' ');
        var member = entry.Name[(space + 1)..];
        Name = entry.Key;
        IsOffset = member[0] == '+';
        Target = (space < 0 ? "" : entry.Name[..space], member.TrimStart('+'));

        var keys = Timeline.InOrder(entry.Value as MapNode).DefaultIfEmpty((Time: 0, entry.Value)).ToArray();
        written = [.. keys.Select(key => ValueOf(key.Value))];
        Ease[] eases = [.. keys.Select(key => (key.Value as MapNode)?["ease"]?.As<Ease>() ?? ease)];
        timeline = new Timeline([.. keys.Select(key => key.Time)], eases, loops);
    }

    public Node Name { get; }

    public (string Path, string Member) Target { get; }

    public bool IsOffset { get; }

    public float End => timeline.Times[^1];

    /// <param name="type">What the target holds: only that tells the colour 000000 from a number.</param>
    public Vector4 At(float time, Type type)
    {
        var values = Values(type);
        var mix = timeline.At(time);
        return type == typeof(bool)
            ? values[mix.From]
            : values[mix.Before] * mix.Shares.X + values[mix.From] * mix.Shares.Y
                + values[mix.To] * mix.Shares.Z + values[mix.After] * mix.Shares.W;
    }

    private static Node ValueOf(Node key) => key is MapNode map ? map["to"] ?? throw map.Problem("expected 'to'") : key;

    private Vector4[] Values(Type type) => readAs.TryGetValue(type, out var values) ? values : readAs[type] = Read(type);

    private Vector4[] Read(Type type) => [.. written.Select(node => Dial.Pack(node.As(type)))];
}
