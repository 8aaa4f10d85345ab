using System.Collections.Concurrent;
using System.Reflection;

namespace Scuffle.Platform.Resources;

/// <summary>
/// The assets of one folder. Each of its files maps names to definitions, which are read when first asked for.
/// The <see cref="Workshop"/> asks from its own threads.
/// </summary>
internal sealed class AssetLibrary
{
    private static readonly ConcurrentDictionary<Type, AssetLibrary?> ByType = [];

    private readonly Type baseType;
    private readonly OrderedDictionary<string, Node> definitions = [];
    private readonly ConcurrentDictionary<string, Asset> loaded = [];
    private readonly HashSet<string> loading = [];

    private AssetLibrary(Type baseType, string folder)
    {
        this.baseType = baseType;
        foreach (var entry in ContentFiles.Under(folder).SelectMany(file => ContentFiles.Read(file).Map))
        {
            if (!definitions.TryAdd(entry.Name, entry.Value))
            {
                throw entry.Key.Problem($"'{entry.Name}' is already defined at {definitions[entry.Name].Place}");
            }
        }
    }

    public IEnumerable<string> Names => definitions.Keys;

    /// <summary>The library that holds a type's assets, or null for a type that is only ever written inline.</summary>
    public static AssetLibrary? Of(Type type) => ByType.GetOrAdd(type, static type =>
        type.GetCustomAttribute<AssetFolderAttribute>(inherit: false) is { } own ? new AssetLibrary(type, own.Folder)
        : type.BaseType is { } parent ? Of(parent)
        : null);

    public Asset? Find(string name)
    {
        if (loaded.TryGetValue(name, out var asset) || !definitions.TryGetValue(name, out var definition))
        {
            return asset;
        }

        lock (loading)
        {
            return loaded.GetValueOrDefault(name) ?? Load(name, definition);
        }
    }

    /// <summary>A definition laid over the one it <c>extends</c>.</summary>
    public Node Inherit(Node definition, int depth = 0)
    {
        if (definition is not MapNode map || map["extends"] is not { } parentName)
        {
            return definition;
        }

        if (depth > Inheritance.DeepestChain)
        {
            throw parentName.Problem($"'{parentName.Text}' extends itself");
        }

        var parent = definitions.GetValueOrDefault(parentName.Text)
            ?? throw parentName.Unknown(baseType.Name, parentName.Text, Names);
        return Inheritance.Merge(Inherit(parent, depth + 1), map.Without("extends"));
    }

    private Asset Load(string name, Node definition)
    {
        if (!loading.Add(name))
        {
            throw definition.Problem($"'{name}' depends on itself");
        }

        try
        {
            return loaded[name] = Binder.Detached.Define(Inherit(definition), baseType, name);
        }
        finally
        {
            loading.Remove(name);
        }
    }
}
