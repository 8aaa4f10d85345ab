/*
 * Finds an object in a tree by name, and puts objects back to neutral local values. The search
 * calls itself for each child until one branch gives a match, while the resets and the attaching
 * act on local values, which count from the parent.
 */
namespace Scuffle.Game.Combat;

/// <summary>Searching and resetting trees of objects.</summary>
public static class TransformUtils
{
    public enum StringMatch { Exact, Leading, Partial }

    /// <summary>Depth first from <paramref name="root"/> itself, whatever the letter case.</summary>
    public static SceneObject? GetTransformWithName(SceneObject root, string name, StringMatch match)
    {
        var matches = match switch
        {
            StringMatch.Exact => root.Name.Equals(name, StringComparison.OrdinalIgnoreCase),
            StringMatch.Leading => root.Name.StartsWith(name, StringComparison.OrdinalIgnoreCase),
            StringMatch.Partial => root.Name.Contains(name, StringComparison.OrdinalIgnoreCase),
            _ => false,
        };
        // The children are searched lazily and in order, so the first branch with a match ends the
        // search and later ones are not visited. Null means that neither this object nor its
        // descendants matched.
        return matches
            ? root
            : root.Children.Select(child => GetTransformWithName(child, name, match)).FirstOrDefault(found => found is not null);
    }

    public static void ResetTransform(SceneObject transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    public static void ResetChildTransforms(SceneObject parent)
    {
        // Direct children only; the parent itself and any grandchildren keep their local values.
        foreach (var child in parent.Children)
        {
            ResetTransform(child);
        }
    }

    /// <summary>Puts <paramref name="child"/> right at its new parent, keeping its own scale.</summary>
    public static void Attach(SceneObject child, SceneObject parent)
    {
        // The parent changes first, because the zero position and rotation set below must count
        // from the new one.
        child.SetParent(parent, false);
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = Quaternion.Identity;
    }
}
