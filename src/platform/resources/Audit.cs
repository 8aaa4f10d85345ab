using System.Reflection;

namespace Scuffle.Platform.Resources;

/// <summary>A component, asset or record that can tell when content has set it up wrongly.</summary>
public interface IChecked
{
    void Check(Problems problems);
}

/// <summary>Marks a text field, list of texts or parameter whose values name something that must exist.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public abstract class NamesAttribute : Attribute
{
    public abstract void Check(string name, Problems problems);
}

public sealed class NamesAttribute<TAsset> : NamesAttribute
    where TAsset : Asset
{
    public override void Check(string name, Problems problems) => problems.Expect(typeof(TAsset).Name, name, Content.Names<TAsset>());
}

public sealed class NamesSceneAttribute : NamesAttribute
{
    public override void Check(string name, Problems problems) => problems.Expect("scene", name, Content.SceneNames);
}

/// <summary>Collects what is wrong with the content, each problem with the place being looked at.</summary>
public sealed class Problems
{
    private readonly SortedSet<string> found = new(StringComparer.Ordinal);

    public Place Place { get; set; }

    public IReadOnlyCollection<string> Found => found;

    public void Add(string problem) => found.Add($"{Place}: {problem}");

    public void Expect(string kind, string name, IEnumerable<string> known)
    {
        if (!known.Contains(name))
        {
            Add(Spelling.Unknown(kind, name, known));
        }
    }

    /// <summary>Runs one piece of the audit; a failure becomes a problem, and the rest goes on.</summary>
    public void Attempt(Place place, Action check)
    {
        Place = place;
        try
        {
            check();
        }
        catch (Exception exception)
        {
            found.Add(exception is ContentException ? exception.Message : $"{place}: {exception}");
        }
    }
}

/// <summary>Loads all content and resolves every name in it, so that mistakes are found before anyone plays.</summary>
public static class Audit
{
    private static Queue<(Place Place, Action<Problems> Check)>? pending;

    public static Problems Run()
    {
        var problems = new Problems();
        pending = [];
        foreach (var type in TypeCatalogue.All.Where(type => type.IsDefined(typeof(AssetFolderAttribute), inherit: false)))
        {
            var place = new Place($"content/{type.GetCustomAttribute<AssetFolderAttribute>()!.Folder}", 0);
            problems.Attempt(place, () => Content.Names(type).ToList().ForEach(name => problems.Attempt(place, () => Content.Find(type, name))));
        }

        foreach (var path in Content.PrefabNames)
        {
            problems.Attempt(new Place($"content/prefabs/{path}.yaml", 0), () => LoadUnlessAbstract(path));
        }

        Content.SceneNames.ForEach(name => problems.Attempt(new Place(name, 0), () => Content.AssembleScene(name)));
        while (pending.TryDequeue(out var next))
        {
            problems.Attempt(next.Place, () => next.Check(problems));
        }

        pending = null;
        return problems;
    }

    internal static object Note(object loaded, Place place)
    {
        if (pending != null && loaded is IChecked item)
        {
            pending.Enqueue((place, item.Check));
        }

        return loaded;
    }

    internal static void NoteNames(ICustomAttributeProvider member, object? value, Place place)
    {
        if (pending == null || member.GetCustomAttributes(typeof(NamesAttribute), inherit: true) is not [NamesAttribute rule, ..])
        {
            return;
        }

        foreach (var name in (value as IEnumerable<string> ?? [value as string ?? ""]).Where(name => name != ""))
        {
            pending.Enqueue((place, problems => rule.Check(name, problems)));
        }
    }

    // An abstract prefab is unfinished on purpose; it is checked through those that extend it.
    private static void LoadUnlessAbstract(string path)
    {
        if (Content.ReadFile("prefabs/" + path).Map["abstract"]?.As<bool>() != true)
        {
            Content.Prefab(path);
        }
    }
}
