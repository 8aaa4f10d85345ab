/*
 * Turns a content node into a value of the wanted type, which decides the way before the node's
 * own form does. Read is the way in: it sorts out nodes, events and empty values, then picks a
 * reader for assets, references, collections, plain values or records. Collections and records
 * call Read again for their parts, so the one holder serves for references at any depth. Define
 * makes an asset by the record path and then finishes it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Scuffle.Platform.Resources;

/// <summary>Reads nodes into values of any type. References are looked for from <paramref name="holder"/>.</summary>
internal sealed partial class Binder(SceneObject? holder)
{
    /// <summary>For data outside any object, whose references can only be prefabs.</summary>
    public static readonly Binder Detached = new(null);

    /// <summary>
    /// A stored null means that the type was searched and has no syntax of its own.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> OwnSyntaxes = [];

    /// <param name="current">The field's default, on which a record's entries are laid.</param>
    public object? Read(Node node, Type type, object? current = null)
    {
        // Nodes and events come before the test for nothing, so an empty entry still gives them a
        // node or an event instead of null.
        if (type.IsAssignableTo(typeof(Node)))
        {
            return ReadNode(node, type);
        }

        if (type.IsAssignableTo(typeof(SceneEvent)))
        {
            return EventBindings.Read(node, type, holder);
        }

        // A value type that is not nullable has no empty form, so it goes on to the readers below.
        if (node.IsNothing && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
        {
            return ReadNothing(node, type);
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        // The first match counts. An interface written as text is a reference; written as a map it
        // ends in ReadRecord, where it must name its class.
        return type switch
        {
            _ when type.IsAssignableTo(typeof(Asset)) => ReadAsset(node, type),
            _ when type.IsAssignableTo(typeof(Entity)) => References.Find(holder, node, type),
            _ when IsCollection(type) => ReadCollection(node, type),
            _ when type.IsInterface && node is TextNode => References.Find(holder, node, type),
            _ => ReadPlain(node, type) ?? ReadRecord(node, type, current),
        };
    }

    /// <summary>
    /// The name and place are set before OnLoaded runs, so that it can use them. An asset written
    /// in place gets an empty name.
    /// </summary>
    public Asset Define(Node definition, Type type, string name)
    {
        var asset = (Asset)ReadRecord(definition, type, null);
        (asset.Name, asset.Place) = (name, definition.Place);
        asset.OnLoaded();
        return asset;
    }

    /// <summary>The <see cref="IContentValue{T}.Read"/> of a type that has one.</summary>
    private static MethodInfo? OwnSyntax(Type type)
    {
        if (!OwnSyntaxes.TryGetValue(type, out var read))
        {
            // The interface is looked up by its bare generic name, so it matches whatever its T
            // is. Read must be declared by the type itself: a static method of a base class is not
            // found with these flags.
            var hasOwn = type.GetInterface(typeof(IContentValue<>).Name) != null;
            read = hasOwn ? type.GetMethod("Read", BindingFlags.Public | BindingFlags.Static, [typeof(Node)]) : null;
            OwnSyntaxes[type] = read;
        }

        return read;
    }

    private static Node ReadNode(Node node, Type type)
    {
        // A MapNode field asks the node for its map; for other node types the node must already be
        // of that type.
        var wanted = type == typeof(MapNode) ? node.Map : node;
        return type.IsInstanceOfType(wanted) ? wanted : throw node.Problem($"expected a {type.Name}");
    }

    /// <summary>
    /// A generic type that can be enumerated but has its own syntax is left to ReadRecord.
    /// </summary>
    private static bool IsCollection(Type type) =>
        type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) && OwnSyntax(type) == null);

    /// <summary>
    /// Null means that the type is not one of these, and sends Read on to ReadRecord.
    /// </summary>
    private static object? ReadPlain(Node node, Type type) => type switch
    {
        _ when type == typeof(string) => node.Text,
        _ when type.IsEnum => ReadEnum(node, type),
        _ when type.IsPrimitive || type == typeof(decimal) => ReadPrimitive(node, type),
        _ when type == typeof(Vector2) => new Vector2(ReadFloats(node, 2)),
        _ when type == typeof(Vector3) => new Vector3(ReadFloats(node, 3)),
        _ when type == typeof(Vector4) => new Vector4(ReadFloats(node, 4)),
        _ when type == typeof(Quaternion) => ReadRotation(node),
        _ => null,
    };

    private static object ReadPrimitive(Node node, Type type)
    {
        try
        {
            // The invariant culture makes "1.5" the same number on a machine that writes decimals
            // with a comma.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // Too large a number ends here as well: 300 for a byte is answered with "expected a
            // whole number".
            var wanted = Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => "true or false",
                TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
                _ => "a whole number",
            };
            throw node.Problem($"expected {wanted}, not '{node.Text}'");
        }
    }

    private static object ReadEnum(Node node, Type type)
    {
        // A list of flags such as [A, B] becomes "A,B", which the parser reads as both together.
        var text = node is ListNode flags ? string.Join(',', flags.Select(flag => flag.Text)) : node.Text;
        // The exact spelling goes first, so that names differing only in case can each be reached.
        var isRead = Enum.TryParse(type, text, out var value) || Enum.TryParse(type, text, ignoreCase: true, out value);

        // Any number at all parses, whether or not the type has a name for it.
        return isRead && (Enum.IsDefined(type, value!) || type.IsDefined(typeof(FlagsAttribute)))
            ? value!
            : throw node.Unknown(type.Name, text, Enum.GetNames(type));
    }

    // One number is a yaw.
    private static Quaternion ReadRotation(Node node) =>
        node is ListNode ? Maths.Euler(node.As<Vector3>()) : Maths.Euler(0f, node.As<float>(), 0f);

    // One number stands for the same number on every axis.
    private static float[] ReadFloats(Node node, int count) => node switch
    {
        TextNode => [.. Enumerable.Repeat(node.As<float>(), count)],
        ListNode list when list.Count == count => [.. list.Select(item => (float)ReadPrimitive(item, typeof(float)))],
        _ => throw node.Problem($"expected {count} numbers"),
    };

    /// <summary>
    /// An empty entry gives an empty text or an empty collection, and null for the rest.
    /// </summary>
    private object? ReadNothing(Node node, Type type) => type switch
    {
        _ when type == typeof(string) => "",
        _ when IsCollection(type) => ReadCollection(new ListNode(node.Place, []), type),
        _ => null,
    };

    private Asset ReadAsset(Node node, Type type)
    {
        var library = AssetLibrary.Of(type);
        // A text names an asset of the library. A map, or any node for a type without a library,
        // defines a new one in place.
        if (node is TextNode && library != null)
        {
            return Content.Find(type, node.Text) ?? throw node.Unknown(type.Name, node.Text, library.Names);
        }

        return Define(library?.Inherit(node) ?? node, type, "");
    }

    private object ReadCollection(Node node, Type type)
    {
        // Two item types mean a map, one means a list.
        var itemTypes = type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments();
        if (itemTypes is [var keyType, var valueType])
        {
            // An interface cannot be created, so a Dictionary stands in for it. Another type needs
            // a constructor without parameters and must be an IDictionary.
            var mapType = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(itemTypes) : type;
            var map = (IDictionary)Activator.CreateInstance(mapType)!;
            // An empty list passes for an empty map, because that is what ReadNothing hands over
            // for both kinds.
            foreach (var (key, value) in node is ListNode { Count: 0 } ? [] : node.Map.ToList())
            {
                // Keys are compared after reading, and the later one wins: with int keys, 1 and 01
                // are the same entry.
                map[Read(key, keyType)!] = Read(value, valueType);
            }

            return map;
        }

        // A lone value is a list of one.
        var items = node is ListNode list ? list.Items : [node];
        var array = Array.CreateInstance(itemTypes[0], items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(Read(items[i], itemTypes[0]), i);
        }

        // The array itself will do for T[] or IReadOnlyList<T>. A List<T> or HashSet<T> is built
        // from it by the constructor that takes a sequence.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array])!;
    }
}
