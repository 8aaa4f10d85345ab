namespace Scuffle.Game.Combat;

/// <summary>
/// Moves its object onto a bone of its unit when first switched on, for a model whose rig is only built at run time.
/// </summary>
public sealed class OnBone : Component
{
    public string bone = "";

    protected override void OnCreate()
    {
        if (Owner.Root.GetInChildren<Rig>() is { } rig)
        {
            Owner.SetParent(rig.Bone(bone), keepWorld: false);
        }
    }
}
