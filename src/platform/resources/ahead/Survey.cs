/*
 * Walks depth-first from the given scene objects and lists, in the order met, the makers and
 * pictures it comes upon. Visit sorts each value by what it is and calls itself on what that leads
 * to; LeadsOf says which fields to read, leaving out those that IsDeadEnd rejects by their
 * declared type. A Survey serves one call of Of, while the field table is shared by them all.
 */
using System.Collections;
using System.Reflection;

namespace Scuffle.Platform.Resources;

/// <summary>
/// Finds every <see cref="IMadeAhead"/> and picture that objects lead to: through their children, on or off, and through
/// the public fields of their components, which is where content names the templates that they will copy.
/// </summary>
internal sealed class Survey
{
    private static readonly Dictionary<Type, FieldInfo[]> Leads = [];

    /// <summary>
    /// Goes by reference, so two records that are equal but separate are both looked into.
    /// </summary>
    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> found = [];

    public static List<object> Of(IEnumerable<SceneObject> roots)
    {
        var survey = new Survey();
        survey.Visit(roots);
        return survey.found;
    }

    /// <summary>
    /// An array is judged by its elements. A List of int is not caught here; its field is read, and
    /// Visit turns the numbers away.
    /// </summary>
    private static bool IsDeadEnd(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(Node)) || type.IsAssignableTo(typeof(SceneEvent))
        || type == typeof(AnimatorGraph) || type == typeof(Clip) || type == typeof(Skeleton)
        || (type.IsArray && IsDeadEnd(type.GetElementType()!));

    private static FieldInfo[] LeadsOf(Type type) => Leads.TryGetValue(type, out var fields)
        ? fields
        : Leads[type] =
            [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !IsDeadEnd(field.FieldType))];

    private void Visit(object? value)
    {
        // Adding is part of the test: a second arrival ends here, which stops circles such as
        // object, component, Owner, object.
        if (value is null or string or ValueType || !seen.Add(value))
        {
            return;
        }

        switch (value)
        {
            // These are listed but not looked into, so nothing behind their own fields is followed
            // from here.
            case IMadeAhead or Picture:
                found.Add(value);
                break;
            case SceneObject item:
                Visit(item.Components);
                Visit(item.Children);
                break;
            case IEnumerable items:
                // Only the values of a dictionary are followed, not its keys.
                foreach (var item in items is IDictionary map ? map.Values : items)
                {
                    Visit(item);
                }

                break;
            default:
                // A field that names one component thus brings in the whole object that owns it,
                // with its other components and children.
                Visit((value as Component)?.Owner);
                foreach (var field in LeadsOf(value.GetType()))
                {
                    Visit(field.GetValue(value));
                }

                break;
        }
    }
}
