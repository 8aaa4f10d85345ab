/*
 * Blends bones for a point on a form, given by angle and distance along it. On picks one of three
 * ways: a hem dragged by the legs, a shoulder pulling at the trunk, or a plain blend along the
 * form's bones. Bones are handled as byte indices into the skeleton, and a table of left and right
 * twins serves mirrored copies.
 */
namespace Scuffle.Platform.Figures;

/// <summary>Decides which bones carry a vertex.</summary>
internal sealed class Skinning(Build build)
{
    /// <summary>The most that the legs drag a hem along, and how far below the waist that is reached.</summary>
    private const float Drag = 0.85f, DragDepth = 42;

    /// <summary>How far out from the breastbone a shoulder starts to carry the trunk, and where it carries it alone.</summary>
    private const float ShrugFrom = 6, ShrugFull = 20;

    /// <summary>
    /// Indexed by bone; one without a side suffix is its own twin.
    /// </summary>
    private readonly byte[] twins = [.. build.skeleton.Bones.Select(bone => (byte)build.BoneNamed(TwinOf(bone.name)))];

    public static BoneWeights Between(int a, int b, float share) =>
        new((byte)a, (byte)b, 0, 0, new Vector4(1 - share, share, 0, 0));

    public BoneWeights On(Form form, float angle, float along)
    {
        if (form.draggedBy is { } leg)
        {
            var waist = build.BoneNamed(form.bones[0].bone);
            return Dragged(waist, build.BoneNamed(leg), form.End - along, form.Point(angle, along).X);
        }

        if (form.shrug is { } shrug && MathF.Abs(along - shrug.from) < shrug.blend)
        {
            return Shrugged(form, shrug, along, form.Point(angle, along).X);
        }

        return AlongAxis(form, along);
    }

    public BoneWeights Mirrored(BoneWeights weights) =>
        new(twins[weights.A], twins[weights.B], twins[weights.C], twins[weights.D], weights.Shares);

    private BoneWeights Shrugged(Form form, FormBone shrug, float along, float x)
    {
        var plain = AlongAxis(form, along);
        var shoulder = build.BoneNamed(shrug.bone);
        // The second range runs downwards: with a blend of 9, the pull is full within 3 of the
        // shrug's height, half at 6 and gone at 9.
        var share = Ease(ShrugFrom, ShrugFull, MathF.Abs(x)) * Ease(shrug.blend, shrug.blend / 3, MathF.Abs(along - shrug.from));
        // The shoulder takes the second bone's place only where it pulls harder, which keeps the
        // blend to two bones.
        return share > plain.Shares.Y ? Between(plain.A, x > 0 ? shoulder : twins[shoulder], share) : plain;
    }

    private BoneWeights AlongAxis(Form form, float along)
    {
        var carrier = build.BoneNamed(form.bones[0].bone);
        foreach (var next in form.bones.Skip(1))
        {
            // Bones must be listed in rising order of from. With from 10 and blend 2, the share is
            // half at 10, and from 12 on this bone becomes the carrier.
            var share = Ease(next.from - next.blend, next.from + next.blend, along);
            if (share < 1)
            {
                return Between(carrier, build.BoneNamed(next.bone), share);
            }

            carrier = build.BoneNamed(next.bone);
        }

        return BoneWeights.Rigid(carrier);
    }

    private BoneWeights Dragged(int waist, int rightLeg, float depth, float x)
    {
        // At depth 21 drag is 0.425; at x = 0 the legs split it evenly, 0.2125 each, and the waist
        // keeps 0.575.
        var drag = Drag * Ease(0, DragDepth, depth);
        var right = Ease(-10, 10, x);
        var shares = new Vector4(1 - drag, drag * right, drag * (1 - right), 0);
        return new BoneWeights((byte)waist, (byte)rightLeg, twins[rightLeg], 0, shares);
    }

    private static string TwinOf(string bone) =>
        bone.EndsWith(".R") ? bone[..^1] + "L" : bone.EndsWith(".L") ? bone[..^1] + "R" : bone;

    private static float Ease(float from, float to, float value) => Maths.SmoothStep(0, 1, Maths.InverseLerp(from, to, value));
}
