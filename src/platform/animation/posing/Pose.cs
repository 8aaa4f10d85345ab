namespace Scuffle.Platform.Animation;

/// <summary>
/// Part of a body's posture, laid over a stance: each control is either set outright, or is the stance's own plus an offset.
/// That is why one flinch or one walk fits everybody.
/// </summary>
[AssetFolder("poses")]
public sealed class Pose : Asset, IContentValue<Pose>
{
    private static readonly Dictionary<string, (int At, int Count)> Handles = ListHandles();

    private Controls own;

    /// <summary>1 where the stance shows through, 0 where it is replaced.</summary>
    private Controls kept;

    private Pose() => ((Span<float>)kept).Fill(1);

    /// <summary>The pose that changes nothing.</summary>
    internal static Pose Stance { get; } = new();

    /// <summary>This pose taken as a stance: what it leaves unsaid stands upright.</summary>
    public Controls Whole
    {
        get
        {
            var whole = new Controls();
            AddTo(ref whole, Controls.Upright, 1);
            return whole;
        }
    }

    public static Pose Read(Node node) => Read(node, null);

    /// <param name="before">The key before this one in a clip: what it changes, unless it names a pose to start from.</param>
    internal static Pose Read(Node node, Pose? before)
    {
        var fields = node is TextNode ? new MapNode(node.Place, []) : node.Map;
        var pose = new Pose();
        var start = StartingPoint(node as TextNode ?? fields["pose"], before);
        if (start != null)
        {
            (pose.own, pose.kept) = (start.own, start.kept);
        }

        if (fields["mirror"]?.As<bool>() == true)
        {
            pose = pose.Mirrored();
        }

        if (before != null && before != start)
        {
            pose.KeepFullTurnsOf(before);
        }

        foreach (var entry in fields.Without("pose", "mirror"))
        {
            pose.Change(entry);
        }

        return pose;
    }

    internal static Pose Exactly(in Controls controls) => new() { own = controls, kept = default };

    internal void AddTo(ref Controls sum, in Controls stance, float share)
    {
        for (var i = 0; share != 0 && i < Controls.Count; i++)
        {
            sum[i] += (own[i] + kept[i] * stance[i]) * share;
        }
    }

    internal Vector3 Vector(int control, in Controls stance) =>
        own.Vector(control) + kept.Vector(control) * stance.Vector(control);

    internal Pose Mirrored()
    {
        var mirrored = new Pose { own = own, kept = kept };
        mirrored.own.Mirror();
        mirrored.kept.SwapSides();
        return mirrored;
    }

    private static Pose? StartingPoint(Node? name, Pose? before) => name switch
    {
        ListNode layers => layers.Select(layer => layer.As<Pose>()).Aggregate(Stance, (under, over) => over.LaidOver(under)),
        null or { Text: "hold" } => before,
        { Text: "stance" } => null,
        _ => name.As<Pose>(),
    };

    private static Dictionary<string, (int, int)> ListHandles()
    {
        Dictionary<string, (int, int)> handles = new()
        {
            ["hips"] = (Controls.Hips, 3),
            ["pelvis"] = (Controls.Pelvis, 3),
            ["chest"] = (Controls.Chest, 3),
            ["head"] = (Controls.Head, 3),
            ["spin"] = (Controls.Spin, 3),
            ["move"] = (Controls.Move, 3),
            ["hold"] = (Controls.Hold, 3),
        };
        foreach (var (letter, side) in new[] { ("L", Controls.Left), ("R", Controls.Right) })
        {
            handles["hand" + letter] = (side + Controls.Hand, 3);
            handles["elbow" + letter] = (side + Controls.Elbow, 1);
            handles["prop" + letter] = (side + Controls.Prop, 3);
            handles["foot" + letter] = (side + Controls.Foot, 3);
            handles["ankle" + letter] = (side + Controls.Ankle, 2);
        }

        return handles;
    }

    private Pose LaidOver(Pose under)
    {
        var both = new Pose();
        AddTo(ref both.own, under.own, 1);
        for (var i = 0; i < Controls.Count; i++)
        {
            both.kept[i] = kept[i] * under.kept[i];
        }

        return both;
    }

    // After a somersault the next pose carries on from 360 degrees, instead of winding back to 0.
    private void KeepFullTurnsOf(Pose before)
    {
        for (var axis = Controls.Spin; axis < Controls.Spin + 3; axis++)
        {
            own[axis] += MathF.Round(before.own[axis] / 360) * 360;
        }
    }

    private void Change(Entry entry)
    {
        var name = entry.Name.TrimStart('+');
        if (!Handles.TryGetValue(name, out var handle))
        {
            throw entry.Key.Unknown("control", name, Handles.Keys);
        }

        // A prop's direction and the second hand's hold count only while the weight that follows them is up.
        var isWeighted = name is "propL" or "propR" or "hold";
        if (isWeighted && entry.Value is TextNode { Text: "free" })
        {
            Set(handle.At + handle.Count, 0);
            return;
        }

        var numbers = entry.Value.As<float[]>();
        if (numbers.Length > handle.Count)
        {
            throw entry.Value.Problem($"'{name}' takes at most {handle.Count} numbers");
        }

        if (entry.Name[0] == '+')
        {
            for (var i = 0; i < numbers.Length; i++)
            {
                own[handle.At + i] += numbers[i];
            }

            return;
        }

        for (var i = 0; i < handle.Count; i++)
        {
            Set(handle.At + i, numbers.ElementAtOrDefault(i));
        }

        if (isWeighted)
        {
            Set(handle.At + handle.Count, 1);
        }
        else if (name == "handL")
        {
            Set(Controls.HoldWeight, 0);
        }
    }

    private void Set(int control, float value) => (own[control], kept[control]) = (value, 0);
}
