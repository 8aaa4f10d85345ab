namespace Scuffle.Platform.Resources;

/// <summary>
/// Everything under content/, by name: assets, prefabs, scenes and texts. The same name gives the same instance.
/// </summary>
public static class Content
{
    private static readonly Lazy<OrderedDictionary<string, string>> SceneFiles = new(ListScenes);
    private static readonly Lazy<List<string>> Scenes = new(() => [.. SceneFiles.Value.Keys]);

    private static Dictionary<string, SceneObject> templates = [];

    public static List<string> SceneNames => Scenes.Value;

    public static IEnumerable<string> PrefabNames => ContentFiles.Under("prefabs").Select(path => path["prefabs/".Length..]);

    /// <summary>The asset of that name, or null if there is none of this type.</summary>
    public static T? Find<T>(string name)
        where T : Asset => Find(typeof(T), name) as T;

    public static Asset? Find(Type type, string name) =>
        AssetLibrary.Of(type)?.Find(name) is { } asset && type.IsInstanceOfType(asset) ? asset : null;

    /// <summary>An asset that must be there.</summary>
    public static T Load<T>(string name)
        where T : Asset => Find<T>(name) ?? throw Unknown(typeof(T).Name, name, Names<T>());

    /// <summary>Every asset of a type whose name starts so, in the order of their files.</summary>
    public static List<T> All<T>(string prefix = "")
        where T : Asset =>
        [.. Names<T>().Where(name => name.StartsWith(prefix, StringComparison.Ordinal)).Select(Find<T>).OfType<T>()];

    public static IEnumerable<string> Names<T>()
        where T : Asset => Names(typeof(T));

    public static IEnumerable<string> Names(Type type) => AssetLibrary.Of(type)?.Names ?? [];

    /// <summary>The template of content/prefabs/<paramref name="path"/>.yaml, or null if there is no such file.</summary>
    public static SceneObject? FindPrefab(string path)
    {
        if (templates.TryGetValue(path, out var template) || !ContentFiles.Has("prefabs/" + path))
        {
            return template;
        }

        // Filed before its fields are read, so that prefabs can refer to each other.
        var assembler = new Assembler(Path.GetFileName(path), ObjectPlan.OfPrefab(path));
        templates[path] = assembler.Root;
        try
        {
            return assembler.Finish();
        }
        catch (ContentException)
        {
            templates.Remove(path);
            throw;
        }
    }

    /// <summary>A template that must be there. Copy it to put it in the scene.</summary>
    public static SceneObject Prefab(string path) => FindPrefab(path) ?? throw Unknown("prefab", path, PrefabNames);

    /// <summary>A template made from an object's description.</summary>
    public static SceneObject Assemble(Node description, string name = "Object") =>
        new Assembler(name, ObjectPlan.Of(description)).Finish();

    /// <summary>A template whose children are the scene's roots.</summary>
    public static SceneObject AssembleScene(string name) => SceneFiles.Value.TryGetValue(name, out var file)
        ? Assemble(ContentFiles.Read(file), name)
        : throw Unknown("scene", name, SceneNames);

    /// <summary>
    /// The text of content/texts/<paramref name="path"/>, with or without its extension; null if there is none.
    /// </summary>
    public static string? Text(string path)
    {
        var wanted = "texts/" + path;
        var found =
            ContentFiles.Under("texts").FirstOrDefault(file => file == wanted || Path.ChangeExtension(file, null) == wanted);
        return found == null ? null : ContentFiles.ReadText(found);
    }

    /// <summary>A YAML file that is neither asset, prefab nor scene, by its path without extension.</summary>
    public static Node ReadFile(string path) => ContentFiles.Read(path);

    private static ContentException Unknown(string kind, string name, IEnumerable<string> known) =>
        new(new Place("content"), Spelling.Unknown(kind, name, known));

    // A scene is known by its file's name alone, whichever folder it is in.
    private static OrderedDictionary<string, string> ListScenes()
    {
        var files = new OrderedDictionary<string, string>();
        foreach (var path in ContentFiles.Under("scenes"))
        {
            var name = Path.GetFileName(path);
            if (!files.TryAdd(name, path))
            {
                throw new ContentException(new Place($"content/{path}.yaml"), $"'{name}' is already the name of {files[name]}");
            }
        }

        return files;
    }
}
