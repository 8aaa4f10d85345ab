using System.Reflection;

namespace Scuffle.Platform.Resources;

/// <summary>The classes that content can name.</summary>
public static class TypeCatalogue
{
    private static readonly HashSet<Assembly> Included = [];
    private static readonly Dictionary<string, List<Type>> ByName = [];

    internal static IEnumerable<Assembly> Assemblies => Included;

    public static IEnumerable<Type> All => ByName.Values.SelectMany(types => types);

    /// <summary>Opens an assembly's classes to content and puts its static fields under <see cref="ClassWideState"/>.</summary>
    public static void Include(Assembly assembly)
    {
        if (!Included.Add(assembly))
        {
            return;
        }

        var types = assembly.GetTypes().Where(type => !type.FullName!.Contains('<')).ToArray();
        foreach (var type in types)
        {
            ByName.TryAdd(type.Name, []);
            ByName[type.Name].Add(type);
        }

        ClassWideState.Remember(types);
    }

    /// <summary>
    /// The class of that name and kind. Among namesakes the plain name means the shallowest; "Outer.Name" picks another.
    /// </summary>
    public static Type? Find(string name, Type kind) => ByName.GetValueOrDefault(name[(name.LastIndexOf('.') + 1)..])
        ?.Where(type => type.IsAssignableTo(kind) && IsCalled(type, name))
        .MinBy(type => type.FullName!.Count(letter => letter is '.' or '+'));

    /// <summary>The class that a node names, which must be one that can be made.</summary>
    public static Type Read(Node name, Type kind) => Find(name.Text, kind) is { IsAbstract: false } type
        ? type
        : throw name.Unknown(kind.Name, name.Text, NamesOf(kind));

    private static bool IsCalled(Type type, string name) =>
        $".{type.FullName}".Replace('+', '.').EndsWith($".{name}", StringComparison.Ordinal);

    private static IEnumerable<string> NamesOf(Type kind) =>
        All.Where(type => type.IsAssignableTo(kind) && !type.IsAbstract).Select(type => type.Name);
}
