/*
 * Sets up the model when the component starts, then dresses it. OnStart copies the rig prefab
 * through AdoptRig, prepares the animator, switches the decoy off and hands over to
 * DressFromProfile. AdoptRig moves the template parts and the skeleton out of the copy and, when
 * there is a fighter, HandOver gives it the bones and effects it needs. The rig has to be in place
 * before dressing begins.
 */
namespace Scuffle.Game.Progression;

/// <summary>
/// The player's model, built from the profile's cosmetics: for the fighter in a stage and for the avatar in the shop.
/// </summary>
public sealed partial class CustomCharacter : Component
{
    public const string itemPath = "Shop/Itens/";
    public const string spritePath = "Shop/Icons/";
    public const string meshPath = "Red/Meshes/";
    public const string materialPath = "Red/Materials/";

    private const int ModelLayer = 9;

    public Item? defaultHead, defaultTorso, defaultHands, defaultLegs, defaultFeet;
    public CustomCharacterReferences? customCharRefs;
    public string animatorName = "";
    public BlobShadow? shadow;

    /// <summary>Absent on the shop's avatar.</summary>
    public PlayerCombat? playerCombat;

    /// <summary>What is worn, in the order it was put on.</summary>
    public List<Item> itens = [];

    /// <summary>One object for each worn item, named with its id.</summary>
    public List<SceneObject> equippedItens = [];
    public SceneObject? rig;
    public OutfitCombiner? combiner;

    /// <summary>The switched-off template of every part, already bound to the rig.</summary>
    public SceneObject? decoy;
    public Animator? anim;

    /// <summary>
    /// Without a FirebaseManager the item is read straight from the content folder: "T003" is
    /// looked up as "Shop/Itens/T003".
    /// </summary>
    public static Item? ConvertStringToItem(string itemID) =>
        FirebaseManager.instance.Exists() ? ItemInstance.GetItemByID(itemID) : Content.Find<Item>(itemPath + itemID);

    /// <summary>
    /// Searches depth first, parent before children. Select is lazy, so the search ends at the
    /// first match; null means that no object below Rig, nor Rig itself, has the name.
    /// </summary>
    public static SceneObject? GetBone(SceneObject Rig, string name) =>
        Rig.Name == name ? Rig : Rig.Children.Select(child => GetBone(child, name)).FirstOrDefault(bone => bone is not null);

    protected override void OnStart()
    {
        (itens, equippedItens) = ([], []);
        Owner.Layer = ModelLayer;
        if (Content.FindPrefab(meshPath + "RedRig_Prefab") is { } prefab)
        {
            AdoptRig(prefab);
        }

        anim = anim.Live() ?? Get<Animator>();
        anim?.Rebind();
        anim?.Advance(Clock.Delta);
        decoy?.SetActive(false);
        DressFromProfile(ConvertStringToItem);
    }

    private void AdoptRig(SceneObject prefab)
    {
        var instance = prefab.Copy(Owner);
        TransformUtils.ResetTransform(instance);
        decoy = TakeOut(instance, "Decoy");
        rig = TakeOut(instance, "Red");
        rig.Layer = ModelLayer;
        // Both children have been moved to Owner by now; destroyed any earlier, the copy would
        // have taken them with it.
        instance.Destroy();

        combiner = Owner.Add<OutfitCombiner>();
        // Looked up before HandOver, which copies the particle lists from it.
        customCharRefs = Owner.GetInChildren<CustomCharacterReferences>();
        if (shadow.Exists())
        {
            shadow.follow = GetBone(rig, "ORG-hips");
        }

        if (playerCombat.Exists())
        {
            HandOver(rig, playerCombat);
        }
    }

    private SceneObject TakeOut(SceneObject instance, string name)
    {
        // Both parts are required, so a prefab without one stops the setup here with a named
        // error.
        var child = TransformUtils.GetTransformWithName(instance, name, TransformUtils.StringMatch.Exact)
            ?? throw new InvalidOperationException($"The rig has no '{name}'.");
        child.SetParent(Owner, false);
        return child;
    }

    private void HandOver(SceneObject skeleton, PlayerCombat fighter)
    {
        fighter.grabPivot = GetBone(skeleton, "ORG-chest");
        fighter.assistBones.Clear();
        Assist(CustomCharacterAssistBones.LEFT_HAND, "ORG-hand.L");
        Assist(CustomCharacterAssistBones.RIGHT_HAND, "ORG-hand.R");
        Assist(CustomCharacterAssistBones.CHEST, "ORG-chest");
        Assist(CustomCharacterAssistBones.HIPS, "ORG-hips");
        if (customCharRefs.Exists())
        {
            fighter.enragedCustomCharFX = [.. customCharRefs.berserkParticles];
            fighter.burstBuffFX = [.. customCharRefs.burstBuffParticles];
        }

        // A bone that is not found is replaced by the skeleton's root, so each of the four ids
        // gets an entry. The grab pivot has no such fallback and may be null.
        void Assist(CustomCharacterAssistBones id, string bone) =>
            fighter.assistBones[(int)id] = GetBone(skeleton, bone) ?? skeleton;
    }
}
