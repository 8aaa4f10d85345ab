namespace Scuffle.Platform.Scenes;

/// <summary>A named place in a scene's tree. What it does comes from its components.</summary>
public sealed partial class SceneObject : Entity
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> children = [];
    private int layer;

    /// <summary>Makes an empty object in the running scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Attach(parent);
        ActiveInScene = ShouldBeActive;
    }

    private SceneObject()
    {
    }

    public string Name { get; set; } = "";

    public string Tag { get; set; } = Untagged;

    /// <summary>Grows whenever any object changes layer, so that whatever is sorted by layer knows to sort again.</summary>
    internal static int LayerChanges { get; private set; }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer != (value & 31))
            {
                layer = value & 31;
                LayerChanges++;
            }
        }
    }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Templates stand outside the scene: they never run, and are there to be copied.</summary>
    public bool IsTemplate => Root.isTemplateRoot;

    /// <summary>Grows whenever this object's list of children changes.</summary>
    public int ChildrenVersion { get; private set; }

    /// <summary>The place among the parent's children. An index past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                Parent?.ChildrenVersion += 1;
            }
        }
    }

    /// <summary>The name with its "#2" suffix, by which content tells namesakes apart.</summary>
    internal string? ContentKey { get; set; }

    private List<SceneObject> Siblings => Parent?.children ?? World.RootList;

    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        parent = parent.Live();
        if (parent == Parent || IsDestroyed || parent?.IsWithin(this) == true)
        {
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var wasTemplate = IsTemplate;
        Detach();
        isTemplateRoot = wasTemplate && parent == null;
        IsPersistent = false;
        Attach(parent);
        MarkMoved();
        if (keepWorld)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        RefreshActivity();
    }

    /// <summary>Whether this is the given object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The child at a path such as "Model/Hand", switched on or not.</summary>
    public SceneObject? Child(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (child.IsCalled(name) && (slash < 0 ? child : child.Child(path[(slash + 1)..])) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The first object of that name or path at any depth below, switched on or not. Children come before theirs.
    /// </summary>
    public SceneObject? Descendant(string path)
    {
        var found = Child(path);
        for (var i = 0; found == null && i < children.Count; i++)
        {
            found = children[i].Descendant(path);
        }

        return found;
    }

    public override string ToString() => Path;

    internal static SceneObject NewTemplate(string name, SceneObject? parent = null) =>
        parent != null ? new SceneObject(name, parent) : new SceneObject { Name = name, isTemplateRoot = true };

    internal bool IsCalled(ReadOnlySpan<char> name) =>
        name.SequenceEqual(Name) || (ContentKey != null && name.SequenceEqual(ContentKey));

    private void Attach(SceneObject? parent)
    {
        Parent = parent;
        parent?.ChildrenVersion += 1;
        if (!isTemplateRoot)
        {
            Siblings.Add(this);
        }
    }

    private void Detach()
    {
        Siblings.Remove(this);
        Parent?.ChildrenVersion += 1;
    }
}
