namespace Scuffle.Platform.Figures;

/// <summary>Decides which bones carry a vertex.</summary>
internal sealed class Skinning(Build build)
{
    /// <summary>The most that the legs drag a hem along, and how far below the waist that is reached.</summary>
    private const float Drag = 0.85f, DragDepth = 42;

    private readonly byte[] twins = [.. build.skeleton.Bones.Select(bone => (byte)build.BoneNamed(TwinOf(bone.name)))];

    public static BoneWeights Between(int a, int b, float share) => new((byte)a, (byte)b, 0, 0, new Vector4(1 - share, share, 0, 0));

    public BoneWeights On(Form form, float angle, float along)
    {
        var carrier = build.BoneNamed(form.bones[0].bone);
        if (form.draggedBy is { } leg)
        {
            return Dragged(carrier, build.BoneNamed(leg), form.End - along, form.Point(angle, along).X);
        }

        foreach (var next in form.bones.Skip(1))
        {
            var share = Ease(next.from - next.blend, next.from + next.blend, along);
            if (share < 1)
            {
                return Between(carrier, build.BoneNamed(next.bone), share);
            }

            carrier = build.BoneNamed(next.bone);
        }

        return BoneWeights.Rigid(carrier);
    }

    public BoneWeights Mirrored(BoneWeights weights) =>
        new(twins[weights.A], twins[weights.B], twins[weights.C], twins[weights.D], weights.Shares);

    private BoneWeights Dragged(int waist, int rightLeg, float depth, float x)
    {
        var drag = Drag * Ease(0, DragDepth, depth);
        var right = Ease(-10, 10, x);
        return new BoneWeights((byte)waist, (byte)rightLeg, twins[rightLeg], 0, new Vector4(1 - drag, drag * right, drag * (1 - right), 0));
    }

    private static string TwinOf(string bone) =>
        bone.EndsWith(".R") ? bone[..^1] + "L" : bone.EndsWith(".L") ? bone[..^1] + "R" : bone;

    private static float Ease(float from, float to, float value)
    {
        var t = Maths.InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }
}
