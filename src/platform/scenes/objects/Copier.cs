/*
 * Copies object graphs by reflection. CopyTree works in two passes: CopyShells makes a shallow
 * counterpart of each object and component and records it in copies, then Deepen replaces what the
 * component shells' fields refer to, by way of Map. With all shells made first, a field can refer
 * to a component that comes later in the tree. Copy starts at Map with no shells recorded, so
 * entities stay as they are. One Copier serves one copy, while the recipes are shared by all.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Scuffle.Platform.Scenes;

/// <summary>A class whose instances copies refer to instead of duplicating: data that never changes, such as a mesh.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>A field (or every field of a class's type) that a copy gets empty: a handle that belongs to the original.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Deep copies. References into the copied tree are remapped; those to other objects, and to shared data, are kept.
/// </summary>
public sealed class Copier
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Recipe> Recipes = [];
    private static readonly Func<object, object> Clone =
        typeof(object).GetMethod(nameof(MemberwiseClone), OwnMembers)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compared by reference, so two equal records become two copies, while one record reached
    /// twice becomes one.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> shells = [];

    /// <summary>A deep copy of a plain record. Objects and components it refers to stay the same ones.</summary>
    public static T Copy<T>(T record) => (T)new Copier().Map(record)!;

    internal static SceneObject CopyTree(SceneObject original)
    {
        var copier = new Copier();
        var copy = copier.CopyShells(original, null);
        foreach (var shell in copier.shells)
        {
            copier.Deepen(shell);
        }

        return copy;
    }

    private static Recipe RecipeFor(Type type) =>
        Recipes.TryGetValue(type, out var recipe) ? recipe : Recipes[type] = Study(type);

    private static Recipe Study(Type type)
    {
        List<FieldInfo> deep = [], dropped = [];
        // Private fields of a base class show only at its own level, hence the climb. It stops at
        // Component, whose fields CopyShell and JoinTo look after.
        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
        {
            foreach (var field in level.GetFields(OwnMembers).Where(field => HoldsReferences(field.FieldType) || IsMarked(field)))
            {
                // An event's backing field has the event's name, so a copied SceneEvent loses its
                // Listeners but keeps its Calls.
                var isEvent = level.GetEvent(field.Name, OwnMembers) != null;
                (IsMarked(field) || isEvent ? dropped : deep).Add(field);
            }
        }

        // Library classes other than collections and StringBuilder are kept by reference: a Random
        // is shared, a List is copied.
        var isLibraryService = type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true
            && !type.IsValueType
            && !type.IsAssignableTo(typeof(IEnumerable))
            && type != typeof(System.Text.StringBuilder);
        var isShared = type == typeof(string) || isLibraryService || type.IsDefined(typeof(SharedAttribute));
        return new Recipe(isShared, type.IsDefined(typeof(NotCopiedAttribute)), [.. deep], [.. dropped]);
    }

    private static bool IsMarked(FieldInfo field) => field.IsDefined(typeof(NotCopiedAttribute));

    /// <summary>
    /// A struct counts if a field inside it does: Vector3 does not, a tuple with an Entity does.
    /// Primitives are ruled out first because Int32 contains an int, which would recurse without
    /// end.
    /// </summary>
    private static bool HoldsReferences(Type type) => type.IsValueType
        ? !type.IsPrimitive && type.GetFields(OwnMembers).Any(field => HoldsReferences(field.FieldType))
        : type != typeof(string) && !type.IsPointer;

    private SceneObject CopyShells(SceneObject original, SceneObject? parent)
    {
        var copy = original.CopyShell(parent);
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            var shell = component.CopyShell();
            // Hold gives the shell its new owner and keeps the component order, by which
            // ComponentCopies finds the twin.
            copy.Hold(shell);
            copies[component] = shell;
            shells.Add(shell);
        }

        foreach (var child in original.Children)
        {
            CopyShells(child, copy);
        }

        return copy;
    }

    private object? Map(object? value)
    {
        if (value == null)
        {
            return null;
        }

        if (copies.TryGetValue(value, out var copy))
        {
            return copy;
        }

        // A handler bound to a copied entity is bound to its twin instead. Other delegates are
        // kept as they are.
        if (value is Delegate { HasSingleTarget: true, Target: Entity target } handler
            && copies.TryGetValue(target, out var twin))
        {
            return Delegate.CreateDelegate(handler.GetType(), twin, handler.Method);
        }

        if (value is Entity or Delegate || RecipeFor(value.GetType()) is { IsShared: true })
        {
            return value;
        }

        if (RecipeFor(value.GetType()).IsDropped)
        {
            return null;
        }

        // Recorded before it is deepened, so a reference back to it finds this copy instead of
        // recursing forever.
        copy = copies[value] = Clone(value);
        Deepen(copy);
        return copy;
    }

    /// <summary>
    /// Expects a shallow clone, whose fields still hold the original's values, and maps them in
    /// place. A struct arrives boxed and is changed in its box, which the caller then writes back.
    /// </summary>
    private void Deepen(object copy)
    {
        if (copy is Array array)
        {
            DeepenItems(array);
            return;
        }

        var recipe = RecipeFor(copy.GetType());
        foreach (var field in recipe.Deep)
        {
            field.SetValue(copy, Map(field.GetValue(copy)));
        }

        foreach (var field in recipe.Dropped)
        {
            field.SetValue(copy, null);
        }
    }

    private void DeepenItems(Array array)
    {
        // An int[] is already complete after Clone, so its items are not visited.
        if (array.Rank == 1 && array.Length > 0 && HoldsReferences(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < array.Length; i++)
            {
                array.SetValue(Map(array.GetValue(i)), i);
            }
        }
    }

    private sealed record Recipe(bool IsShared, bool IsDropped, FieldInfo[] Deep, FieldInfo[] Dropped);
}
