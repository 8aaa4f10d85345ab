using System.Reflection;
using System.Runtime.CompilerServices;

namespace Scuffle.Platform.Resources;

/// <summary>
/// Has the runtime compile methods before their first call, which might otherwise come in the middle of a fight.
/// </summary>
internal static class Precompiler
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <returns>How many methods there were.</returns>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        var methods = assemblies.SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(OwnMethods))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
            .Where(method => !IsRecordPlumbing(method))
            .ToList();
        methods.ForEach(method => RuntimeHelpers.PrepareMethod(method.MethodHandle));
        return methods.Count;
    }

    private static bool IsRecordPlumbing(MethodInfo method) =>
        method.Name is nameof(ToString) or nameof(Equals) or nameof(GetHashCode) or "PrintMembers"
            or "op_Equality" or "op_Inequality";
}
