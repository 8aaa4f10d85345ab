/*
 * Resolves a track's written target once, in the constructor, into a pair of delegates that read
 * and write it. Each kind of value travels as a Vector4, so tracks can mix and fade numbers,
 * colours and switches with the same arithmetic; Type says how to read the keys. Turn blends from
 * FadeFrom, which starts as the value found at construction and must be set again before each
 * later cross-fade.
 */
using System.Reflection;

namespace Scuffle.Platform.Animation;

/// <summary>One value in the scene that tracks can turn: a placement, an object's switch, or a component's field.</summary>
internal sealed class Dial
{
    /// <summary>
    /// Offered in the error for an unknown name, so it must list the same names as the switch in
    /// OfObject.
    /// </summary>
    private static readonly string[] OwnValues = ["position", "rotation", "scale", "active"];

    private readonly Entity holder;
    /// <summary>
    /// Reads the whole value, even when the dial turns only one axis of it.
    /// </summary>
    private readonly Func<Vector4> get;
    private readonly Action<Vector4> set;

    /// <summary>Which of the value's numbers, or -1 for all of them.</summary>
    private readonly int axis = -1;

    private readonly bool isAngle;

    /// <summary>Finds a track's target below <paramref name="root"/>; a wrong name is a content error.</summary>
    public Dial(SceneObject root, Track track)
    {
        var (path, member) = track.Target;
        var item = path == "" ? root : root.Descendant(path) ?? throw track.Name.Problem($"{root.Path} has no child '{path}'");
        // Matches only a lone letter after the last dot: "position.y" gives "position" and axis 1,
        // and "g" is index 5, so also axis 1. "Group.alpha" stays whole.
        if (member is [.. var whole, '.', var letter] && "xyzwrgba".Contains(letter))
        {
            (member, axis) = (whole, "xyzwrgba".IndexOf(letter) % 4);
        }

        (holder, Type, get, set) =
            member.Contains('.') ? OfComponent(item, member, track.Name) : OfObject(item, member, track.Name);
        // The setter has already captured the whole value's type, so narrowing Type here affects
        // only how keys are read.
        Type = axis < 0 ? Type : typeof(float);
        // The axis letter is already cut off, so "rotation.y" counts as an angle too.
        isAngle = member == "rotation";
        Origin = FadeFrom = Value;
    }

    /// <summary>What the track's keys are read as.</summary>
    public Type Type { get; }

    /// <summary>The value before any track had turned it.</summary>
    public Vector4 Origin { get; }

    /// <summary>The value when the present cross-fade began.</summary>
    public Vector4 FadeFrom { get; set; }

    public Vector4 Value => axis < 0 ? get() : new Vector4(get()[axis]);

    /// <summary>
    /// A single number fills all four components, so it reads the same from any of them.
    /// </summary>
    public static Vector4 Pack(object? value) => value switch
    {
        float number => new Vector4(number),
        int whole => new Vector4(whole),
        bool flag => new Vector4(flag ? 1 : 0),
        Vector2 pair => new Vector4(pair, 0, 0),
        Vector3 vector => new Vector4(vector, 0),
        Colour colour => colour.ToVector(),
        _ => throw new InvalidOperationException("A track can only turn numbers, switches, vectors and colours."),
    };

    /// <param name="faded">How far the cross-fade has come, 0..1.</param>
    public void Turn(Vector4 value, float faded)
    {
        // A switch can't be half on, so it takes its new value at once.
        if (faded < 1 && Type != typeof(bool))
        {
            var gap = FadeFrom - value;
            // Angles fade the short way round: from 350 to 10 the gap of 340 becomes -20, so a
            // quarter of the way in the value is -5, which is 355.
            value += (isAngle ? gap - Vector4.Round(gap / 360) * 360 : gap) * (1 - faded);
        }

        // With an axis, the other components are read afresh, so dials on position.x and
        // position.y keep each other's work.
        if (holder.Exists())
        {
            set(axis < 0 ? value : get().WithElement(axis, value.X));
        }
    }

    private static (Entity, Type, Func<Vector4>, Action<Vector4>) OfObject(SceneObject item, string member, Node name)
    {
        // Angles read back from a rotation flip at 90 degrees of pitch, so the dial keeps its own.
        var angles = new Vector4(item.LocalEuler, 0);
        var vector = typeof(Vector3);
        return member switch
        {
            "position" => (item, vector, () => new(item.LocalPosition, 0), value => item.LocalPosition = value.AsVector3()),
            "scale" => (item, vector, () => new(item.LocalScale, 0), value => item.LocalScale = value.AsVector3()),
            "rotation" => (item, vector, () => angles, value => item.LocalEuler = (angles = value).AsVector3()),
            "active" => (item, typeof(bool), () => new Vector4(item.Active ? 1 : 0), value => item.SetActive(value.X > 0.5f)),
            _ => throw name.Unknown("object value", member, OwnValues),
        };
    }

    private static (Entity, Type, Func<Vector4>, Action<Vector4>) OfComponent(SceneObject item, string member, Node name)
    {
        var words = member.Split('.', 2);
        var kind = TypeCatalogue.Find(words[0], typeof(Component));
        // An unknown type name leaves kind null, which matches nothing and ends in the same error
        // as a missing component.
        var component = item.Components.FirstOrDefault(candidate => kind?.IsInstanceOfType(candidate) == true)
            ?? throw name.Unknown($"component of {item.Path}", words[0], item.Components.Select(other => other.GetType().Name));
        var members = Resources.Binder.MembersOf(component.GetType());
        var found = members.GetValueOrDefault(words[1]) ?? throw name.Unknown($"{words[0]} field", words[1], members.Keys);
        var type = (found as FieldInfo)?.FieldType ?? ((PropertyInfo)found).PropertyType;
        Func<object, object?> read = found is FieldInfo field ? field.GetValue : ((PropertyInfo)found).GetValue;
        Action<object, object?> write = found is FieldInfo same ? same.SetValue : ((PropertyInfo)found).SetValue;
        return (component, type, () => Pack(read(component)), value => write(component, Unpack(value, type)));
    }

    /// <summary>
    /// Undoes Pack. Numbers come from X, and a mixed 2.6 becomes the int 3.
    /// </summary>
    private static object Unpack(Vector4 value, Type type) => type switch
    {
        _ when type == typeof(int) => (int)MathF.Round(value.X),
        _ when type == typeof(bool) => value.X > 0.5f,
        _ when type == typeof(Vector2) => value.AsVector2(),
        _ when type == typeof(Vector3) => value.AsVector3(),
        _ when type == typeof(Colour) => Colour.From(value),
        _ => value.X,
    };
}
