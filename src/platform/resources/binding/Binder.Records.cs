/*
 * Builds objects from map nodes by reflection. ReadRecord tries a type's own syntax, then a class
 * named in the node, and last a plain map laid over a copy of the default or over a new instance.
 * Fill passes each entry to Set, which finds the member in the table of MembersOf and has Read
 * make the value, and that comes back to ReadRecord for nested records.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Scuffle.Platform.Resources;

// Records and components: one entry for each public field or settable property.
internal sealed partial class Binder
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberInfo>> MemberTables = [];

    /// <summary>
    /// A type's settable members. A property may also be written with a small first letter, like the fields beside it.
    /// </summary>
    public static Dictionary<string, MemberInfo> MembersOf(Type type)
    {
        if (!MemberTables.TryGetValue(type, out var members))
        {
            members = [];
            const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
            var properties = type.GetProperties(Public).Where(property => property.SetMethod?.IsPublic == true).ToArray();
            foreach (var member in type.GetFields(Public).Concat<MemberInfo>(properties))
            {
                // The first to take a name keeps it, and fields come first.
                members.TryAdd(member.Name, member);
            }

            foreach (var property in properties)
            {
                // Comes after all full names are in: property Speed also answers to "speed",
                // unless a member is already called that.
                members.TryAdd(char.ToLowerInvariant(property.Name[0]) + property.Name[1..], property);
            }

            MemberTables[type] = members;
        }

        return members;
    }

    /// <summary>
    /// Changes the given object and returns it. A struct comes boxed, and the result is the same
    /// box.
    /// </summary>
    public object Fill(object record, MapNode fields)
    {
        foreach (var field in fields)
        {
            Set(record, field);
        }

        return record;
    }

    public void Set(object record, Entry entry)
    {
        var members = MembersOf(record.GetType());
        // A leading plus is ignored in the lookup, so "+speed" sets speed.
        var member = members.GetValueOrDefault(entry.Name.TrimStart('+'))
            ?? throw entry.Key.Unknown($"{record.GetType().Name} field", entry.Name, members.Keys);
        object? value;
        if (member is FieldInfo field)
        {
            // Only a map needs the present value, to lay its entries on. A text or list replaces
            // the value whole.
            value = Read(entry.Value, field.FieldType, entry.Value is MapNode ? field.GetValue(record) : null);
            field.SetValue(record, value);
        }
        else
        {
            var property = (PropertyInfo)member;
            var current = entry.Value is MapNode && property.CanRead ? property.GetValue(record) : null;
            value = Read(entry.Value, property.PropertyType, current);
            property.SetValue(record, value);
        }

        Audit.NoteNames(member, value, entry.Value.Place);
    }

    // An open kind is written with its class: "Facade: { floors: 3 }", or just "Facade".
    private static bool NamesItsClass(Node node, Type type) => type.IsAbstract
        || (node.Kind is { } kind && !MembersOf(type).ContainsKey(kind) && TypeCatalogue.Find(kind, type) != null);

    private object ReadRecord(Node node, Type type, object? current)
    {
        // Unwrapped exceptions matter: a ContentException from the type's Read must arrive as
        // itself for those who catch it by type.
        if (OwnSyntax(type) is { } read)
        {
            return Audit.Note(read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null)!, node.Place);
        }

        if (NamesItsClass(node, type))
        {
            // "Facade: { floors: 3 }" gives the name Facade and the map as its fields; a bare
            // "Facade" goes on with an empty text for fields. A map of two entries is refused, as
            // no single class is named.
            var (name, fields) = node switch
            {
                TextNode bare => new Entry(bare, node.Saying("")),
                MapNode { Count: 1 } map => map.First(),
                _ => throw node.Problem($"expected one kind of {type.Name}, written 'Kind: {{ ... }}'"),
            };
            // The default is dropped, since the class named here need not be the one it was made
            // of.
            return ReadRecord(fields, TypeCatalogue.Read(name, type), null);
        }

        // The default serves only if it is of exactly this type and not shared. It is copied so
        // that the entries do not change the default itself.
        var hasDefault = current?.GetType() == type && !type.IsDefined(typeof(SharedAttribute));
        var record = hasDefault ? Copier.Copy(current!) : Activator.CreateInstance(type, nonPublic: true)!;
        return Audit.Note(Fill(record, node.Map), node.Place);
    }
}
