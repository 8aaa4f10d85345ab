namespace Scuffle.Platform.Animation;

/// <summary>Bones at rest, parents before children. Rest rotations are identity, so a bone is only a point.</summary>
[AssetFolder("skeletons")]
public sealed class Skeleton : Asset
{
    public sealed class Bone
    {
        public string name = "";
        public string parent = "";

        /// <summary>The joint, in model space.</summary>
        public Vector3 at;

        /// <summary>The far end: its first child's joint, unless content gives one.</summary>
        public Vector3 tip;

        /// <summary>No pose moves it: it swings after its parent by itself.</summary>
        public bool dangles;

        /// <summary>-1 for the root.</summary>
        public int ParentIndex { get; internal set; }

        internal Bone Mirrored() => new()
        {
            name = name.Replace(".R", ".L"),
            parent = parent.Replace(".R", ".L"),
            at = at with { X = -at.X },
            tip = tip with { X = -tip.X },
            dangles = dangles,
        };
    }

    public List<Bone> bones = [];

    private readonly Dictionary<string, int> indices = [];

    public IReadOnlyList<Bone> Bones => bones;

    public int Count => bones.Count;

    /// <summary>-1 if there is no such bone.</summary>
    public int IndexOf(string name) => indices.GetValueOrDefault(name, -1);

    protected internal override void OnLoaded()
    {
        bones.AddRange([.. bones.Where(bone => bone.name is [.., '.', 'R']).Select(bone => bone.Mirrored())]);
        foreach (var bone in bones)
        {
            bone.ParentIndex = IndexOf(bone.parent);
            if (bone.ParentIndex < 0 && bone.parent != "")
            {
                throw new ContentException(Place, Spelling.Unknown("parent bone", bone.parent, indices.Keys));
            }

            indices[bone.name] = indices.Count;
            if (bone.tip == Vector3.Zero)
            {
                bone.tip = bones.Find(child => child.parent == bone.name)?.at ?? bone.at;
            }
        }
    }
}
