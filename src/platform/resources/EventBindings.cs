/*
 * Turns the lines of an event's content into the BoundCalls that a SceneEvent holds. Read flattens
 * the node into lines, and ReadCall splits each by the pattern at the end of the class and looks
 * up the class it names. The arguments are parsed as YAML, Choose matches them to a member and
 * converts them, and Target finds what the call acts on. A line that cannot be read ends the whole
 * reading with a ContentException.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Scuffle.Platform.Resources;

/// <summary>Reads the calls of a <see cref="SceneEvent"/>: <c>Door > Animator.SetTrigger(Open)</c>, <c>Lamp > SetActive(false)</c>.</summary>
internal static partial class EventBindings
{
    private const string Anywhere = "any";
    private const string EventValue = "it";
    private const BindingFlags Callable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// The type must be a SceneEvent that can be created without arguments. Calls keep the order of
    /// their lines, and an empty node gives an event without calls.
    /// </summary>
    public static SceneEvent Read(Node node, Type type, SceneObject? holder)
    {
        var bound = (SceneEvent)Activator.CreateInstance(type)!;
        bound.Calls.AddRange(Lines(node).Select(line => ReadCall(line, holder)));
        return bound;
    }

    // Lists may nest, so that a prefab can put a parameter's calls among its own.
    private static IEnumerable<Node> Lines(Node node) => node is ListNode list ? list.SelectMany(Lines) : node.IsNothing ? [] : [node];

    private static BoundCall ReadCall(Node line, SceneObject? holder)
    {
        var match = Call().Match(line.Text);
        if (!match.Success)
        {
            throw line.Problem($"expected 'Object > Component.Method(arguments)' or 'Object > Component.field = value', not '{line.Text}'");
        }

        var (where, className, name) = (match.Groups["where"].Value, match.Groups["class"].Value, match.Groups["member"].Value);
        // Without a class the member belongs to the SceneObject itself. A named class is sought
        // among components first, so a component wins over another class of that name.
        var type = className == "" ? typeof(SceneObject)
            : TypeCatalogue.Find(className, typeof(Component)) ?? TypeCatalogue.Find(className, typeof(object))
            ?? throw line.Unknown("class", className, TypeCatalogue.All.Select(known => known.Name));
        var isAssignment = match.Groups["value"].Success;
        var arguments = Yaml.Parse($"{new string('\n', line.Place.Line - 1)}[{match.Groups[isAssignment ? "value" : "arguments"].Value}]", line.Place.File).Items;
        var (member, values) = Choose(line, type, name, isAssignment, arguments, new Binder(holder));
        var isStatic = member is FieldInfo { IsStatic: true } or MethodInfo { IsStatic: true };
        var target = isStatic ? null : Target(line, where, type, holder);
        // The index tells the call which argument the event's own value fills; it is -1 when none
        // is a plain "it".
        return new BoundCall(target, member, values, arguments.ToList().FindIndex(IsEventValue));
    }

    /// <summary>
    /// With "any" the type itself stands in for an instance. With no object named, a SceneObject
    /// member is sought at "." and a component's through References.Upwards.
    /// </summary>
    private static object Target(Node line, string where, Type type, SceneObject? holder) => where switch
    {
        Anywhere => type,
        "" => References.Find(holder, line.Saying(type == typeof(SceneObject) ? "." : References.Upwards), type),
        _ => References.Find(holder, line.Saying(where), type),
    };

    /// <summary>The first overload whose parameters the arguments can be read as; a text fits anything, so those come last.</summary>
    private static (MemberInfo, object?[]) Choose(Node line, Type type, string name, bool isAssignment, IReadOnlyList<Node> arguments, Binder binder)
    {
        var members = type.GetMembers(Callable).Where(member => isAssignment ? member is FieldInfo or PropertyInfo : member is MethodInfo).ToArray();
        var named = members.Where(member => member.Name == name).ToArray();
        if (named is [FieldInfo field, ..])
        {
            // Only an assignment gets here, since fields are left out of the members for a call.
            return (field, [ReadArgument(arguments[0], field.FieldType, binder)]);
        }

        // A property counts as its setter, a method of one parameter; one without a setter drops
        // out. Given overloads for a float and a string, 5 is read as the float, while Open fails
        // there and goes on to the string.
        var overloads = named.Select(member => member as MethodInfo ?? ((PropertyInfo)member).SetMethod).OfType<MethodInfo>()
            .Where(method => !method.IsGenericMethodDefinition && Takes(method, arguments.Count))
            .OrderBy(method => method.GetParameters().Length)
            .ThenBy(method => method.GetParameters().Count(parameter => parameter.ParameterType == typeof(string)));
        // Prepared in case no overload can be tried. Each one that fails replaces it, so the last
        // failure is the one reported.
        var problem = named.Length == 0
            ? line.Unknown($"{type.Name} member", name, members.Select(member => member.Name))
            : line.Problem($"{type.Name}.{name} does not take {arguments.Count} argument(s)");
        foreach (var method in overloads)
        {
            try
            {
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

    /// <summary>
    /// Parameters left over must be optional: with three, the last of them optional, two or three
    /// arguments fit, but not one or four.
    /// </summary>
    private static bool Takes(MethodInfo method, int count) =>
        method.GetParameters() is var parameters && count <= parameters.Length && parameters.Skip(count).All(parameter => parameter.IsOptional);

    /// <summary>
    /// In quotes, "it" is ordinary text.
    /// </summary>
    private static bool IsEventValue(Node argument) => argument is TextNode { Text: EventValue, IsQuoted: false };

    private static object? ReadArgument(Node argument, ParameterInfo parameter, Binder binder)
    {
        var value = ReadArgument(argument, parameter.ParameterType, binder);
        Audit.NoteNames(parameter, value, argument.Place);
        return value;
    }

    /// <summary>
    /// The event's value is not known yet, so null holds its position whatever the parameter's
    /// type. A parameter of type object gives no hint what to read, so it gets text.
    /// </summary>
    private static object? ReadArgument(Node argument, Type type, Binder binder) =>
        IsEventValue(argument) ? null : binder.Read(argument, type == typeof(object) ? typeof(string) : type);

    /// <summary>
    /// "Door &gt; Animator.SetTrigger(Open)" gives Door, Animator, SetTrigger and Open. The
    /// object's part may not contain "(", so the "&gt;" in "Say(a &gt; b)" stays in the argument.
    /// The class runs to the last dot before the member.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<where>[^>(]+?)\s*>\s*)?(?:(?<class>[\w.]+)\.)?(?<member>\w+)\s*(?:\((?<arguments>.*)\)|=\s*(?<value>.+))$")]
    private static partial Regex Call();
}
