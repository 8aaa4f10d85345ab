/*
 * Finds a class's instance methods by name and calls them with one argument or none, choosing the
 * overload by the argument's runtime type. Of builds one table for each type and keeps it; the
 * constructor gathers the methods and notes in Overrides which callbacks are among them. Invoke
 * has Resolve choose a method once for each pair of name and argument type, and remembers the
 * outcome, even when nothing fits.
 */
using System.Reflection;

namespace Scuffle.Platform.Scenes;

/// <summary>One class's methods by name, each looked up once.</summary>
public sealed class MethodTable
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, MethodTable> Tables = [];

    private readonly ILookup<string, MethodInfo> methods;
    private readonly Dictionary<(string Name, Type? Argument), (MethodInvoker? Invoker, Type? Parameter)> resolved = [];

    private MethodTable(Type type)
    {
        var derivedFirst = new List<MethodInfo>();
        // Climbing from the class towards Component, which is left out, puts derived methods
        // first, so FirstOrDefault prefers them. Asking each level for its own methods also finds
        // the private ones of base classes, which a single query on the derived type would miss.
        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
        {
            derivedFirst.AddRange(level.GetMethods(OwnMethods).Where(method => !method.IsGenericMethodDefinition));
        }

        methods = derivedFirst.ToLookup(method => method.Name);
        foreach (var callback in Enum.GetValues<Callback>().Where(callback => Has(callback.ToString())))
        {
            Overrides |= callback;
        }
    }

    public IEnumerable<string> Names => methods.Select(group => group.Key);

    internal Callback Overrides { get; }

    public static MethodTable Of(Type type) =>
        Tables.TryGetValue(type, out var table) ? table : Tables[type] = new MethodTable(type);

    public bool Has(string name) => methods.Contains(name);

    internal IEnumerable<MethodInfo> Named(string name) => methods[name];

    internal object? Invoke(object target, string name, object? argument)
    {
        var key = (name, argument?.GetType());
        if (!resolved.TryGetValue(key, out var method))
        {
            method = resolved[key] = Resolve(name, argument?.GetType());
        }

        // No parameter means either a method without parameters, called with the argument dropped,
        // or no method at all, which gives null.
        if (method.Parameter == null)
        {
            return method.Invoker?.Invoke(target);
        }

        // Reflection widens an int to a float by itself but will not narrow, so a float meant for
        // an int parameter is cut here: 2.7 arrives as 2.
        return method.Invoker!.Invoke(target, method.Parameter == typeof(int) && argument is float real ? (int)real : argument);
    }

    private static bool IsNumber(Type type) => type == typeof(float) || type == typeof(int);

    private (MethodInvoker?, Type?) Resolve(string name, Type? argument)
    {
        MethodInfo? Taking(Func<Type, bool> fits) =>
            methods[name].FirstOrDefault(method => method.GetParameters() is [var only] && fits(only.ParameterType));

        // A directly assignable parameter beats a number conversion: given a float, an overload
        // taking float wins over one taking int, even if the latter is declared in a more derived
        // class.
        var withArgument = argument == null
            ? null
            : Taking(argument.IsAssignableTo) ?? Taking(type => IsNumber(type) && IsNumber(argument));
        var chosen = withArgument ?? methods[name].FirstOrDefault(method => method.GetParameters().Length == 0);
        return (chosen == null ? null : MethodInvoker.Create(chosen), withArgument?.GetParameters()[0].ParameterType);
    }
}
