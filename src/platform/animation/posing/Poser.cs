namespace Scuffle.Platform.Animation;

/// <summary>Turns <see cref="Controls"/> into the model-space position and rotation of every bone of a humanoid.</summary>
public sealed partial class Poser
{
    private readonly IReadOnlyList<Skeleton.Bone> bones;
    private readonly Vector3[] offsets;
    private readonly int[] parents, loose;
    private readonly int hips, spine, chest, neck, head;
    private readonly Side left, right;

    public Poser(Skeleton skeleton)
    {
        bones = skeleton.Bones;
        parents = [.. bones.Select(bone => bone.ParentIndex)];
        loose = [.. Enumerable.Range(0, bones.Count).Where(bone => bones[bone].dangles)];
        offsets = [.. bones.Select(bone => bone.ParentIndex < 0 ? bone.at : bone.at - bones[bone.ParentIndex].at)];
        Positions = [.. bones.Select(bone => bone.at)];
        Rotations = [.. bones.Select(_ => Quaternion.Identity)];
        (hips, spine, chest) = (skeleton.IndexOf("ORG-hips"), skeleton.IndexOf("spine"), skeleton.IndexOf("ORG-chest"));
        (neck, head) = (skeleton.IndexOf("neck"), skeleton.IndexOf("head"));
        left = new Side(skeleton, ".L", Controls.Left, -1);
        right = new Side(skeleton, ".R", Controls.Right, 1);
    }

    public Vector3[] Positions { get; }

    public Quaternion[] Rotations { get; }

    public void Solve(in Controls controls)
    {
        Positions[hips] = controls.Vector(Controls.Hips);
        Rotations[hips] = Lean(controls.Vector(Controls.Pelvis));
        PoseLegs(controls);
        PoseTrunk(controls);
        PoseArms(controls);
        foreach (var bone in loose)
        {
            Place(bone, Rotations[parents[bone]]);
        }

        Carry(controls.Vector(Controls.Spin), controls.Vector(Controls.Move));
    }

    private void PoseTrunk(in Controls controls)
    {
        // Halved as angles, not as rotations, so that the waist follows the way the author turned it.
        var chestAngles = controls.Vector(Controls.Chest);
        var headAngles = controls.Vector(Controls.Head);
        Place(spine, Lean((controls.Vector(Controls.Pelvis) + chestAngles) / 2));
        Place(chest, Lean(chestAngles));
        Place(neck, Lean((chestAngles + headAngles) / 2));
        Place(head, Lean(headAngles));
    }

    /// <summary>Spins the finished pose about its hips and moves it, planted feet and all.</summary>
    private void Carry(Vector3 spin, Vector3 move)
    {
        if (spin == Vector3.Zero && move == Vector3.Zero)
        {
            return;
        }

        var pivot = Positions[hips];
        var turn = Maths.Euler(spin);
        for (var i = 0; i < Positions.Length; i++)
        {
            Positions[i] = pivot + move + Vector3.Transform(Positions[i] - pivot, turn);
            Rotations[i] = turn * Rotations[i];
        }
    }

    private Vector3 Joint(int bone) => Positions[parents[bone]] + Vector3.Transform(offsets[bone], Rotations[parents[bone]]);

    private void Place(int bone, Quaternion rotation) => (Positions[bone], Rotations[bone]) = (Joint(bone), rotation);

    /// <summary>Twists first and tips afterwards, so that leaning forward means the same at any twist.</summary>
    private static Quaternion Lean(Vector3 degrees) =>
        Maths.Euler(degrees with { Y = 0 }) * Maths.AboutAxis(Vector3.UnitY, degrees.Y);

    private static Vector3 Heading(Vector3 offset) => offset.LengthSquared() < 1e-8f ? -Vector3.UnitY : Vector3.Normalize(offset);

    /// <summary>The bones of one half of the body, and where its controls begin.</summary>
    private sealed class Side(Skeleton skeleton, string suffix, int controls, float outwards)
    {
        public int Controls { get; } = controls;

        /// <summary>The sign of x on this side.</summary>
        public float Outwards { get; } = outwards;

        public int Shoulder { get; } = skeleton.IndexOf("shoulder" + suffix);

        public int Grip { get; } = skeleton.IndexOf("grip" + suffix);

        public int Toe { get; } = skeleton.IndexOf("toe" + suffix);

        public Limb Arm { get; } = new(skeleton, "upper-arm" + suffix, "forearm" + suffix, "ORG-hand" + suffix, -Vector3.UnitZ);

        public Limb Leg { get; } = new(skeleton, "thigh" + suffix, "shin" + suffix, "foot" + suffix, Vector3.UnitZ);
    }
}
