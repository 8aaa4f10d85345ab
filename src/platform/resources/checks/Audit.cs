/*
 * Loads assets, prefabs and scenes in turn and gathers what goes wrong. While Run is at work, the
 * readers report through Note and NoteNames, which put checks in a queue instead of doing them at
 * once. Run empties the queue after the loading, so a check may rely on content that was loaded
 * later than the value it looks at.
 */
using System.Reflection;

namespace Scuffle.Platform.Resources;

/// <summary>Loads all content and resolves every name in it, so that mistakes are found before anyone plays.</summary>
public static class Audit
{
    /// <summary>
    /// Null except during Run, which is how Note and NoteNames know to do nothing in ordinary play.
    /// </summary>
    private static Queue<(Place Place, Action<Problems> Check)>? pending;

    public static Problems Run()
    {
        var problems = new Problems();
        pending = [];
        foreach (var type in TypeCatalogue.All.Where(type => type.IsDefined(typeof(AssetFolderAttribute), inherit: false)))
        {
            var place = new Place($"content/{type.GetCustomAttribute<AssetFolderAttribute>()!.Folder}");
            problems.Attempt(place, () => LoadAssets(type, place, problems));
        }

        foreach (var path in Content.PrefabNames)
        {
            problems.Attempt(new Place($"content/prefabs/{path}.yaml"), () => LoadUnlessAbstract(path));
        }

        Content.SceneNames.ForEach(name => problems.Attempt(new Place(name), () => Content.AssembleScene(name)));
        // A check may load more content and so add to the queue, which a foreach over it would not
        // survive.
        while (pending.TryDequeue(out var next))
        {
            problems.Attempt(next.Place, () => next.Check(problems));
        }

        pending = null;
        return problems;
    }

    /// <summary>
    /// Hands back what it was given, so that it can be wrapped around a result.
    /// </summary>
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
        // The queue is tested first, which spares ordinary loading the slow search for attributes.
        if (pending == null || member.GetCustomAttributes(typeof(NamesAttribute), inherit: true) is not [NamesAttribute rule, ..])
        {
            return;
        }

        // A string is a sequence of characters, not of strings, so a lone text takes the second
        // form. Null and values of other types become an empty name and are dropped.
        foreach (var name in (value as IEnumerable<string> ?? [value as string ?? ""]).Where(name => name != ""))
        {
            pending.Enqueue((place, problems => rule.Check(name, problems)));
        }
    }

    private static void LoadAssets(Type type, Place folder, Problems problems)
    {
        // The result is not used; the call is made for the problems and checks it brings up.
        foreach (var name in Content.Names(type))
        {
            problems.Attempt(folder, () => Content.Find(type, name));
        }
    }

    // An abstract prefab is unfinished on purpose; it is checked through those that extend it.
    private static void LoadUnlessAbstract(string path)
    {
        // A prefab without the entry counts as not abstract, as null is not true.
        if (Content.ReadFile("prefabs/" + path).Map["abstract"]?.As<bool>() != true)
        {
            Content.Prefab(path);
        }
    }
}
