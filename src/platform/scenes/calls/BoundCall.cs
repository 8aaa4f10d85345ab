using System.Reflection;

namespace Scuffle.Platform.Scenes;

/// <summary>One call or assignment of a <see cref="SceneEvent"/>.</summary>
/// <param name="Target">An entity, a type whose first live component is meant, or null for a static member.</param>
/// <param name="ValueAt">Which argument takes the event's value, or -1.</param>
internal sealed record BoundCall(object? Target, MemberInfo Member, object?[] Arguments, int ValueAt)
{
    public void Make(object? value)
    {
        var target = Target is Type type ? World.FindComponent(type) : (Entity?)Target;
        if (Target != null && !target.Exists())
        {
            return;
        }

        if (ValueAt >= 0)
        {
            Arguments[ValueAt] = value;
        }

        try
        {
            if (Member is FieldInfo field)
            {
                field.SetValue(target, Arguments[0]);
            }
            else if (Invoke(target) is IEnumerable<Wait> steps)
            {
                (target as Component)?.Run(steps);
            }
        }
        catch (Exception exception)
        {
            Log.Fault($"{target} {Member.Name}", exception);
        }
    }

    private object? Invoke(object? target) =>
        ((MethodInfo)Member).Invoke(target, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
}
