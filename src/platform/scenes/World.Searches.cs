/*
 * Looks up objects and components depth first: an object is tested before its children, and roots
 * in list order, so the earliest match in that order wins. Searches by name, tag and type pass
 * First a static test together with the value it needs, which spares a closure on each call. When
 * an object fails IsSearchable, First skips its whole branch. FindComponents instead has each
 * searchable root collect from its own tree.
 */
namespace Scuffle.Platform.Scenes;

// Searches walk the whole scene, and skip what is switched off or about to be destroyed.
public static partial class World
{
    /// <summary>The first object of that name, or at the end of a path such as "Canvas/Title".</summary>
    public static SceneObject? Find(string path) => First(RootList, path, static (item, path) => EndsPath(item, path));

    public static SceneObject? FindWithTag(string tag) => First(RootList, tag, static (item, tag) => item.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        First(RootList, (tag, found), static (item, search) =>
        {
            if (item.Tag == search.tag)
            {
                search.found.Add(item);
            }

            // Answering false even on a match keeps First walking, so every searchable object is
            // visited and the list fills in walk order.
            return false;
        });
        return found;
    }

    public static T? FindComponent<T>()
        where T : class => (T?)(object?)FindComponent(typeof(T));

    public static Component? FindComponent(Type type)
    {
        // First yields only the owner, so the component is looked up on it a second time.
        var owner = First(RootList, type, static (item, type) => ComponentOf(item, type) != null);
        return owner == null ? null : ComponentOf(owner, type);
    }

    public static List<T> FindComponents<T>()
        where T : class
    {
        var found = new List<T>();
        FindComponents(found);
        return found;
    }

    /// <summary>Fills a list of the caller's, for searches made often.</summary>
    public static void FindComponents<T>(List<T> into)
        where T : class
    {
        into.Clear();
        foreach (var root in RootList)
        {
            if (root.IsSearchable())
            {
                root.Collect(into, includeOff: false);
            }
        }
    }

    internal static Component? ComponentOf(SceneObject item, Type type)
    {
        for (var i = 0; i < item.Components.Count; i++)
        {
            // The type may be a base class or an interface. A doomed component is passed over in
            // favour of a later one that fits.
            if (type.IsInstanceOfType(item.Components[i]) && !item.Components[i].IsDoomed)
            {
                return item.Components[i];
            }
        }

        return null;
    }

    private static bool EndsPath(SceneObject? item, ReadOnlySpan<char> path)
    {
        // For "Canvas/Title" slash is 6: the item must be called Title and its parent must match
        // "Canvas". Without a slash it is -1, so the whole path is the name; a leading slash gives
        // 0, and the parent goes unchecked.
        var slash = path.LastIndexOf('/');
        return item != null && item.IsCalled(path[(slash + 1)..]) && (slash <= 0 || EndsPath(item.Parent, path[..slash]));
    }

    private static SceneObject? First<TState>(
        IReadOnlyList<SceneObject> items, TState state, Func<SceneObject, TState, bool> fits)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsSearchable() && (fits(item, state) ? item : First(item.Children, state, fits)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
