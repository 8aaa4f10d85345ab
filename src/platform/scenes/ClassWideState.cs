using System.Reflection;
using System.Runtime.CompilerServices;

namespace Scuffle.Platform.Scenes;

/// <summary>
/// The one reset between games in a process. Every static field that is not readonly is game state, and returns to a copy
/// of the value it had when its assembly was included; readonly ones are constants and caches, and live on.
/// </summary>
public static class ClassWideState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly List<(FieldInfo Field, object? First)> Fields = [];

    public static void Reset()
    {
        foreach (var (field, first) in Fields)
        {
            if (field.GetValue(null) is IDisposable resource && resource != first)
            {
                resource.Dispose();
            }
        }

        foreach (var (field, first) in Fields)
        {
            field.SetValue(null, Copier.Copy(first));
        }
    }

    internal static void Remember(IEnumerable<Type> types)
    {
        foreach (var type in types.Where(CanHoldState))
        {
            foreach (var field in type.GetFields(Statics).Where(field => !field.IsInitOnly && !field.IsLiteral))
            {
                Fields.Add((field, Copier.Copy(field.GetValue(null))));
            }
        }
    }

    private static bool CanHoldState(Type type) =>
        !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute));
}
