/*
 * Turns lines of text into the bound calls of an event. ReadCall splits a line with the pattern,
 * finds the class and the members of that name, and parses the arguments as a YAML list. Choose
 * then settles on one member and reads the arguments to fit it, and only after that is the target
 * looked up, since a static member needs none. An argument that stands for the event's value is
 * left null, and its position goes into the call.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Scuffle.Platform.Resources;

/// <summary>Reads the calls of a <see cref="SceneEvent"/>, such as <c>Door > Animator.SetTrigger(Open)</c>.</summary>
internal static partial class EventBindings
{
    /// <summary>
    /// Written in place of the object, it makes the class itself the target instead of one
    /// instance.
    /// </summary>
    private const string Anywhere = "any";
    /// <summary>
    /// Counts only without quotes; a quoted "it" is ordinary text.
    /// </summary>
    private const string EventValue = "it";
    /// <summary>
    /// Flattening brings in the public static members of base classes.
    /// </summary>
    private const BindingFlags Callable =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    public static SceneEvent Read(Node node, Type type, SceneObject? holder)
    {
        // An empty node gives an event without calls, not null.
        var bound = (SceneEvent)Activator.CreateInstance(type)!;
        bound.Calls.AddRange(Lines(node).Select(line => ReadCall(line, holder)));
        return bound;
    }

    // Lists may nest, so that a prefab can put a parameter's calls among its own.
    private static IEnumerable<Node> Lines(Node node) =>
        node is ListNode list ? list.SelectMany(Lines) : node.IsNothing ? [] : [node];

    private static BoundCall ReadCall(Node line, SceneObject? holder)
    {
        // "Door > Animator.SetTrigger(Open)" splits into where Door, class Animator, member
        // SetTrigger and arguments Open. "Door > Animator.speed = 2" has the value 2 and no
        // arguments.
        var match = Call().Match(line.Text);
        if (!match.Success)
        {
            throw line.Problem(
                $"expected 'Object > Class.Method(arguments)' or 'Object > Class.field = value', not '{line.Text}'");
        }

        var type = ClassCalled(line, match.Groups["class"].Value);
        var isAssignment = match.Groups["value"].Success;
        var members = MembersCalled(line, type, match.Groups["member"].Value, isAssignment);
        var arguments = ParseArguments(line, match.Groups[isAssignment ? "value" : "arguments"].Value);
        var (member, values) = Choose(line, members, arguments, new Binder(holder));
        var isStatic = member is FieldInfo { IsStatic: true } or MethodInfo { IsStatic: true };
        var target = isStatic ? null : Target(line, match.Groups["where"].Value, type, holder);
        // The index is -1 if no argument is the event's value.
        return new BoundCall(target, member, values, arguments.FindIndex(IsEventValue));
    }

    /// <summary>
    /// Without a class the call is on the scene object. A component is preferred to another class
    /// of the same name.
    /// </summary>
    private static Type ClassCalled(Node line, string name) => name == ""
        ? typeof(SceneObject)
        : TypeCatalogue.Find(name, typeof(Component))
            ?? TypeCatalogue.Find(name, typeof(object))
            ?? throw line.Unknown("class", name, TypeCatalogue.All.Select(known => known.Name));

    private static MemberInfo[] MembersCalled(Node line, Type type, string name, bool isAssignment)
    {
        // The form of the line decides the kind: a method cannot be assigned to, nor a property
        // called.
        var kinds = isAssignment ? MemberTypes.Field | MemberTypes.Property : MemberTypes.Method;
        var named = type.GetMember(name, kinds, Callable);
        return named.Length > 0
            ? named
            : throw line.Unknown($"{type.Name} member", name, type.GetMember("*", kinds, Callable).Select(member => member.Name));
    }

    // Blank lines go in front, so that a mistake in the arguments is reported at the call's own line.
    private static List<Node> ParseArguments(Node line, string text) =>
        [.. Yaml.Parse($"{new string('\n', line.Place.Line - 1)}[{text}]", line.Place.File).Items];

    /// <summary>
    /// With no object written, a scene object means the holder itself, and a component means the
    /// nearest one, on the holder or above it.
    /// </summary>
    private static object Target(Node line, string where, Type type, SceneObject? holder) => where switch
    {
        Anywhere => type,
        "" => References.Find(holder, line.Saying(type == typeof(SceneObject) ? "." : References.Upwards), type),
        _ => References.Find(holder, line.Saying(where), type),
    };

    /// <summary>
    /// The first overload whose parameters the arguments can be read as; a text fits anything, so those come last.
    /// </summary>
    private static (MemberInfo, object?[]) Choose(Node line, MemberInfo[] named, List<Node> arguments, Binder binder)
    {
        // A field has no overloads to try, so a mistake in its value is reported at once.
        if (named is [FieldInfo field, ..])
        {
            return (field, [ReadArgument(arguments[0], field.FieldType, binder)]);
        }

        // A property takes part as its setter, and drops out if it has none. Fewer parameters go
        // first, then fewer texts: given 3, Play(int) is tried before Play(string).
        var overloads = named.Select(member => member as MethodInfo ?? ((PropertyInfo)member).SetMethod).OfType<MethodInfo>()
            .Where(method => !method.IsGenericMethodDefinition && Takes(method, arguments.Count))
            .OrderBy(method => method.GetParameters().Length)
            .ThenBy(method => method.GetParameters().Count(parameter => parameter.ParameterType == typeof(string)));
        // Stands only if no overload takes that many arguments. Otherwise the mistake from the
        // last overload tried replaces it.
        var problem = line.Problem($"{named[0].ReflectedType!.Name}.{named[0].Name} does not take {arguments.Count} argument(s)");
        foreach (var method in overloads)
        {
            try
            {
                // The array is filled here, within the try, so an argument that cannot be read
                // leads on to the next overload.
                return (method, [.. method.GetParameters().Select((parameter, i) =>
                    i < arguments.Count ? ReadArgument(arguments[i], parameter, binder) : parameter.DefaultValue)]);
            }
            catch (ContentException exception)
            {
                problem = exception;
            }
        }

        throw problem;
    }

    private static bool Takes(MethodInfo method, int count)
    {
        // One argument fits M(a, b = 2) but not M(a, b).
        var parameters = method.GetParameters();
        return count <= parameters.Length && parameters.Skip(count).All(parameter => parameter.IsOptional);
    }

    private static bool IsEventValue(Node argument) => argument is TextNode { Text: EventValue, IsQuoted: false };

    private static object? ReadArgument(Node argument, ParameterInfo parameter, Binder binder)
    {
        // The parameter is noted along with the value, so that a naming rule on it is checked as
        // it would be on a field.
        var value = ReadArgument(argument, parameter.ParameterType, binder);
        Audit.NoteNames(parameter, value, argument.Place);
        return value;
    }

    /// <summary>
    /// A parameter of type object says nothing about how to read its argument, so it gets the text.
    /// </summary>
    private static object? ReadArgument(Node argument, Type type, Binder binder) =>
        IsEventValue(argument) ? null : binder.Read(argument, type == typeof(object) ? typeof(string) : type);

    /// <summary>
    /// The object part may hold neither "&gt;" nor "(", so a "&gt;" among the arguments does not
    /// split the line. The class takes all dots but the last: Outer.Inner.Play() is Play of
    /// Outer.Inner.
    /// </summary>
    [GeneratedRegex(
        """
        ^ (?: (?<where>[^>(]+?) \s*>\s* )?
        (?: (?<class>[\w.]+) \. )? (?<member>\w+) \s*
        (?: \( (?<arguments>.*) \) | =\s* (?<value>.+) ) $
        """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Call();
}
