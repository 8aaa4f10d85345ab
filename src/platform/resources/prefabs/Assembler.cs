/*
 * Turns a plan into a tree of template objects in two stages. The constructor runs Build over the
 * whole plan, which creates objects and components but puts component fields, 'under' and 'index'
 * into queues. Finish then works through the queues in a fixed order and returns the root. It does
 * not empty them, so call it once: a second call would set the fields and run OnAssembled again.
 */
namespace Scuffle.Platform.Resources;

/// <summary>
/// Builds a template from a plan: first every object and component, then their fields, so references can point anywhere.
/// </summary>
internal sealed class Assembler
{
    /// <summary>
    /// Serves the suggestion for an unknown setting. 'extends' and 'with' have no case in
    /// SetOwnValue because ObjectPlan drops them while flattening.
    /// </summary>
    private static readonly string[] ObjectKeys =
        ["name", "tag", "layer", "active", "at", "turn", "scale", "under", "index", "extends", "with"];

    private readonly List<(Component Component, MapNode Fields)> components = [];
    private readonly List<(SceneObject Item, Node Parent)> guests = [];
    private readonly List<(SceneObject Item, int Index)> reordered = [];

    public Assembler(string name, MapNode plan) => Root = Build(name, plan, null);

    public SceneObject Root { get; }

    public SceneObject Finish()
    {
        var postponed = new List<(Component Component, Entry Field)>();
        foreach (var (component, fields) in components)
        {
            // The query is lazy: fields are set while AddRange walks it, and those whose reference
            // did not resolve are what it collects.
            postponed.AddRange(fields.Where(field => !TrySet(component, field)).Select(field => (component, field)));
        }

        foreach (var (component, _) in components)
        {
            component.OnAssembled();
        }

        // Parents are looked up after OnAssembled, which may have generated them, and sibling
        // indexes are set once objects have their final parents. Postponed fields follow with no
        // catch, so a reference that is still missing now stops the build.
        guests.ForEach(guest => guest.Item.SetParent(References.FindObject(guest.Item, guest.Parent), keepWorld: false));
        reordered.ForEach(move => move.Item.SiblingIndex = move.Index);
        postponed.ForEach(late => new Binder(late.Component.Owner).Set(late.Component, late.Field));
        components.ForEach(made => Audit.Note(made.Component, made.Fields.Place));
        return Root;
    }

    // A reference may name something that a component has yet to generate, such as a bone: it gets a second try.
    private static bool TrySet(Component component, Entry field)
    {
        try
        {
            new Binder(component.Owner).Set(component, field);
            return true;
        }
        catch (UnresolvedReferenceException)
        {
            return false;
        }
    }

    private SceneObject Build(string key, MapNode plan, SceneObject? parent)
    {
        // For "Crate#2" the object is named "Crate", unless a 'name' entry says otherwise, while
        // ContentKey keeps the suffix.
        var item = SceneObject.NewTemplate(ObjectPlan.WithoutSuffix(key), parent);
        item.ContentKey = key;
        foreach (var entry in plan.Where(entry => !ObjectPlan.IsChild(entry.Name)))
        {
            if (ObjectPlan.IsComponent(entry.Name))
            {
                var type = TypeCatalogue.Read(entry.Key.Saying(ObjectPlan.WithoutSuffix(entry.Name)), typeof(Component));
                var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
                item.Hold(component);
                components.Add((component, entry.Value.Map));
            }
            else
            {
                SetOwnValue(item, entry);
            }
        }

        // Children come after the object's own entries, so its components precede theirs in the
        // queue and Finish reaches them first.
        foreach (var child in plan.Where(entry => ObjectPlan.IsChild(entry.Name)))
        {
            Build(child.Name[1..], child.Value.Map, item);
        }

        return item;
    }

    private void SetOwnValue(SceneObject item, Entry entry)
    {
        var value = entry.Value;
        switch (entry.Name)
        {
            case "name": item.Name = value.Text; break;
            case "tag": item.Tag = value.Text; break;
            case "layer": item.Layer = Layers.Read(value); break;
            case "active": item.SetActive(value.As<bool>()); break;
            case "at": item.LocalPosition = value.As<Vector3>(); break;
            case "turn": item.LocalRotation = value.As<Quaternion>(); break;
            case "scale": item.LocalScale = value.As<Vector3>(); break;
            case "under": guests.Add((item, value)); break;
            case "index": reordered.Add((item, value.As<int>())); break;
            default: throw entry.Key.Unknown("object setting", entry.Name, ObjectKeys);
        }
    }
}
