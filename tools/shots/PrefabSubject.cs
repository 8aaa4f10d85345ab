namespace Scuffle.Tools;

/// <summary>
/// Prefabs or <c>shapes/NAME</c>, with commas between them, in a row on a studio floor. A set, which brings its own atmosphere,
/// takes the floor's place and is seen as in the game.
/// </summary>
public class PrefabSubject(ShotRequest request) : Subject(request)
{
    private const float Spacing = 1.5f;
    private const float SetMiddle = -7;

    private bool inSet;

    protected List<SceneObject> Placed { get; } = [];

    protected override float UsualMoment => IsEffect && FrameCount > 1 ? 0.02f : IsEffect ? 0.1f : base.UsualMoment;

    private bool IsEffect => Placed.TrueForAll(item => item.Get<Particles>() is not null);

    public static PrefabSubject? For(ShotRequest request) =>
        request.Target.Split(',').All(name => Content.PrefabNames.Contains(name) || ShapeCalled(name) is not null)
            ? new PrefabSubject(request)
            : null;

    public override void SetUp()
    {
        var prefabs = Request.Target.Split(',').Select(Template).ToList();
        var set = prefabs.Find(prefab => prefab.GetInChildren<Atmosphere>(includeOff: true) is not null);
        inSet = set is not null && prefabs.Remove(set);
        _ = set?.Copy() ?? Studio.Build();

        var middle = inSet ? Request.LookAt?.X ?? SetMiddle : 0;
        foreach (var (index, prefab) in prefabs.Index())
        {
            // Effects that burst round their middle are shown at the height of a blow.
            var inAir = prefab.Get<Particles>()?.layers.TrueForAll(layer => layer.facing != SpriteFacing.Floor) == true;
            var place = new Vector3(middle + ((prefabs.Count - 1) / 2f - index) * Spacing, inAir ? 1.2f : 0, 0);
            Placed.Add(prefab.Copy(prefab.LocalPosition + place, prefab.LocalRotation));
        }
    }

    protected override void Aim(int frame)
    {
        // A sheet keeps its first framing, so that movement shows.
        if (frame == 0 || Request.Orbit != 0)
        {
            var framing = inSet
                ? StreetView(SetMiddle)
                : new Framing { yaw = Placed.Count > 1 || IsEffect ? 0 : 25, pitch = IsEffect ? 14 : 10 };
            Film(framing, frame, [.. Placed.SelectMany(item => item.GetAllInChildren<Visual>())]);
        }
    }

    private static Shape? ShapeCalled(string name) =>
        name.Split('/', 2) is ["shapes", var shape] ? Content.Find<Shape>(shape) : null;

    private static SceneObject Template(string name) =>
        Content.FindPrefab(name) ?? Content.Assemble(Yaml.Parse($"ShapeVisual: {{ shape: {ShapeCalled(name)!.Name} }}", name));
}
