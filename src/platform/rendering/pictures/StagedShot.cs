namespace Scuffle.Platform.Rendering;

/// <summary>
/// What lies behind the subject. The patterns run from the sky's horizon colour in the middle to its top colour.
/// </summary>
public enum ShotBackdrop
{
    /// <summary>Transparent.</summary>
    None,
    Sky,
    Dots,
    Rays,
}

/// <summary>
/// A picture of the game's own models. Its subject is assembled but never enters the scene,
/// so taking the picture runs none of its behaviour and cannot disturb the game.
/// </summary>
public sealed class StagedShot : Picture, IChecked
{
    public Vector2 size = new(256, 256);

    /// <summary>A prefab's name, or an object written in place, with as many children as the picture needs.</summary>
    public Node subject = null!;

    /// <summary>For the subject, or by path for its children: a pose, or a clip and the second of it, as in "jab 0.1".</summary>
    public string pose = "";
    public Dictionary<string, string> poses = [];

    /// <summary>How long the subject's particle effects have been playing.</summary>
    public float effectSeconds = 0.12f;
    public Framing camera = new();
    public ShotBackdrop backdrop;

    /// <summary>Fields of <see cref="Atmosphere"/>, laid over the subject's own or over a clear studio light.</summary>
    public MapNode? light;

    /// <summary>
    /// Painted as soon as a scene that names it is on its way in: for what must be there the moment it is shown.
    /// </summary>
    public bool early;

    public override int Width => (int)size.X;
    public override int Height => (int)size.Y;

    /// <summary>Orders the meshes that it shows from the <see cref="Workshop"/>.</summary>
    public List<Job> Prepare()
    {
        var visuals = new List<Visual>();
        CollectVisuals(SetStage().Stage, visuals);
        return [.. visuals.SelectMany(visual => visual.Owner.GetAll<Component>()).OfType<IMadeAhead>().Select(Workshop.Order)];
    }

    /// <summary>Sets the stage, fills the list with what the camera sees of it, and gives the light to draw that in.</summary>
    public Atmosphere Describe(DrawList list)
    {
        var (stage, air) = SetStage();
        var visuals = new List<Visual>();
        CollectVisuals(stage, visuals);
        foreach (var effect in visuals.OfType<Particles>().Where(effect => effect.autoPlay))
        {
            effect.Seek(effectSeconds);
        }

        var (position, rotation) = camera.Aim(visuals, Aspect);
        list.Begin(new Viewpoint(position, rotation, camera.fieldOfView, Aspect, near: 0.1f), air.floorHeight);
        list.Gather(visuals, LayerMask.All);
        return air;
    }

    public void Check(Problems problems) => SetStage();

    private (SceneObject Stage, Atmosphere Air) SetStage()
    {
        var description = subject ?? throw new ContentException(Place, "a staged shot needs a subject");
        var stage = Content.Assemble(
            subject is TextNode ? new MapNode(subject.Place, [new Entry(subject.Saying("extends"), subject)]) : description);
        Pose(stage, pose);
        foreach (var (path, childPose) in poses)
        {
            Pose(stage.Descendant(path) ?? throw subject.Problem($"there is no '{path}' to pose"), childPose);
        }

        var air = stage.GetInChildren<Atmosphere>(includeOff: true) ?? new Atmosphere { fogDensity = 0 };
        return (stage, light?.Fill(air) ?? air);
    }

    private void Pose(SceneObject actor, string words)
    {
        if (words != "")
        {
            var rig = actor.GetInChildren<Rig>(includeOff: true) ?? throw subject.Problem($"'{actor.Name}' has no rig to pose");
            rig.Freeze(subject.Saying(words));
        }
    }

    private void CollectVisuals(SceneObject item, List<Visual> into)
    {
        if (item.Active)
        {
            // A cut-out has no floor for a shadow to lie on.
            into.AddRange(item.GetAll<Visual>().Where(
                visual => visual.Enabled && (backdrop != ShotBackdrop.None || visual is not BlobShadow)));
            foreach (var child in item.Children)
            {
                CollectVisuals(child, into);
            }
        }
    }
}
