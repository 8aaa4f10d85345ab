namespace Scuffle.Platform.Animation;

/// <summary>
/// A posed skeleton. Bones are not objects; instead, a child of this object that is named like a bone follows that bone.
/// A rig with no such child is only ever worked out when it is drawn.
/// </summary>
public sealed class Rig : Component, IPose
{
    public Skeleton skeleton = null!;

    /// <summary>How it stands when no animator moves it; unset, it keeps the skeleton's rest pose.</summary>
    public Pose? pose;

    private readonly List<(SceneObject Item, int Bone)> followers = [];

    [NotCopied]
    private Poser? poser;

    [NotCopied]
    private Matrix4x4[]? skin;

    [NotCopied]
    private Dangler?[]? danglers;

    private Animator? animator;
    private int childrenSeen;
    private bool isSolved;

    /// <summary>The object that follows a bone, made on first use.</summary>
    public SceneObject Bone(string name)
    {
        if (skeleton.IndexOf(name) < 0)
        {
            throw new ArgumentException(Spelling.Unknown("bone", name, skeleton.Bones.Select(bone => bone.name)));
        }

        var follower = Owner.Child(name) ?? new SceneObject(name, Owner) { Layer = Owner.Layer };
        MoveFollowers();
        return follower;
    }

    /// <summary>Where a bone's joint is now, in the world.</summary>
    public Vector3 PositionOf(string bone) => Owner.ToWorld(Solved().Positions[skeleton.IndexOf(bone)]);

    /// <summary>For each bone, from the rest pose to the present one, both in this object's space.</summary>
    public ReadOnlySpan<Matrix4x4> SkinMatrices()
    {
        var solved = Solved();
        skin ??= new Matrix4x4[skeleton.Count];
        danglers ??= [.. skeleton.Bones.Select(bone => bone.dangles ? new Dangler(bone) : null)];
        for (var i = 0; i < skin.Length; i++)
        {
            var (joint, rotation) = (solved.Positions[i], solved.Rotations[i]);
            rotation = danglers[i]?.Swing(joint, rotation, Owner.DrawMatrix, Owner.Rotation) ?? rotation;
            skin[i] = Matrix4x4.CreateFromQuaternion(rotation);
            skin[i].Translation = joint - rotation.Rotate(skeleton.bones[i].at);
        }

        return skin;
    }

    /// <summary>
    /// Holds still, for a picture: in a pose ("guard"), at a second of a clip ("jab 0.1"), or at that over a stance other than
    /// its own ("walk 0.2 prowl").
    /// </summary>
    public void Freeze(Node description)
    {
        var words = description.Text.Split(' ').Select(description.Saying).ToArray();
        var graph = Owner.GetInParents<Animator>()?.graph;
        var stance = (words.Length > 2 ? words[2].As<Pose>() : graph?.stance ?? pose)?.Whole ?? Controls.Upright;
        var still = new Controls();
        if (words.Length == 1 && Content.Find<Pose>(words[0].Text) is { } named)
        {
            named.AddTo(ref still, stance, 1);
        }
        else
        {
            var clip = words[0].As<Clip>();
            clip.AddTo(ref still, stance, words.Length > 1 ? words[1].As<float>() / clip.Seconds : 0, 1);
        }

        (pose, animator, isSolved) = (Pose.Exactly(still), null, false);
        MoveFollowers();
    }

    /// <summary>Told by an animator that its pose has changed.</summary>
    internal void Follow(Animator source)
    {
        animator = source;
        isSolved = false;
        MoveFollowers();
    }

    protected internal override void OnAssembled() => OnCreate();

    protected override void OnCreate()
    {
        skeleton ??= Content.Load<Skeleton>("humanoid");
        childrenSeen = -1;
        isSolved = false;
        MoveFollowers();
    }

    private Poser Solved()
    {
        if (poser == null || !isSolved)
        {
            poser ??= new Poser(skeleton);
            isSolved = true;
            if (animator.Exists())
            {
                poser.Solve(animator.CurrentControls());
            }
            else if (pose != null)
            {
                poser.Solve(pose.Whole);
            }
        }

        return poser;
    }

    private void MoveFollowers()
    {
        if (childrenSeen != Owner.ChildrenVersion)
        {
            FindFollowers();
        }

        foreach (var (item, bone) in followers)
        {
            var solved = Solved();
            item.LocalPosition = solved.Positions[bone];
            item.LocalRotation = solved.Rotations[bone];
        }
    }

    private void FindFollowers()
    {
        childrenSeen = Owner.ChildrenVersion;
        followers.Clear();
        foreach (var child in Owner.Children)
        {
            if (skeleton.IndexOf(child.Name) is >= 0 and var bone)
            {
                followers.Add((child, bone));
            }
        }
    }
}
