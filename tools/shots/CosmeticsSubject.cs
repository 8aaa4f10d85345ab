/*
 * Photographs one character wearing a different item in each frame. For splits the target into the
 * items to show and those to wear beneath them, SetUp makes the character, and Prepare dresses it
 * afresh and picks a view to suit the item's slot.
 */
namespace Scuffle.Tools;

/// <summary>
/// Red trying on every cosmetic in turn: "cosmetics". Only the ids that start so: "cosmetics:A". Over other items, to see how
/// they get along: "cosmetics:A+H004+T006".
/// </summary>
public sealed class CosmeticsSubject(ShotRequest request, List<Item> shown, List<Item> under) : Subject(request)
{
    private const string Word = "cosmetics";

    private CustomCharacter red = null!;

    public override int FrameCount => shown.Count;

    public override Vector2 Size => new(260, 340);

    public static CosmeticsSubject? For(ShotRequest request)
    {
        // "cosmetics:A+H004+T006" splits into the word, A, H004 and T006: the first id is a prefix
        // to search by, the rest are exact. With the word alone the prefix is null, which adds
        // nothing to the path, so all items are found.
        if (request.Target.Split(':', '+') is not [Word, .. var ids])
        {
            return null;
        }

        var shown = Content.All<Item>(CustomCharacter.itemPath + ids.FirstOrDefault());
        var under = ids.Skip(1).Select(id => Content.Load<Item>(CustomCharacter.itemPath + id));
        return shown.Count > 0 ? new CosmeticsSubject(request, shown, [.. under]) : null;
    }

    public override void SetUp()
    {
        Studio.Build();
        red = Content.Prefab("models/red-custom").Copy().Require<CustomCharacter>();
        Tick();
    }

    public override string Prepare(int frame)
    {
        var item = shown[frame];
        // Starts each frame from the bare character, or items from earlier frames would pile up.
        // The item on show goes on last, over the others.
        red.ResetCharacter();
        under.ForEach(red.Equip);
        red.Equip(item);
        Tick();
        Film(FramingFor(item.slot), frame, []);
        return item.id;
    }

    /// <summary>
    /// The order of the cases matters: Head_Top must come before the range that ends at Head_Bottom
    /// to keep its wider view. That range goes by the slots' numeric order, so moving members of
    /// the enum can change the framing.
    /// </summary>
    private static Framing FramingFor(Item.Slot slot) => slot switch
    {
        // Brims and horns reach well beyond the head.
        Item.Slot.Head_Top => new() { target = new(0, 1.8f, 0), height = 0.95f, yaw = 35 },
        <= Item.Slot.Head_Bottom => new() { target = new(0, 1.74f, 0), height = 0.7f, yaw = 35 },
        Item.Slot.Torso_Back => new() { target = new(0, 1.25f, 0), height = 1.7f, yaw = 140 },
        Item.Slot.Legs or Item.Slot.Feet => new() { target = new(0, 0.62f, 0), height = 1.4f },
        Item.Slot.Torso_Arm => new() { target = new(0, 1.35f, 0), height = 1.25f, yaw = -40 },
        _ => new() { target = new(0, 1.33f, 0), height = 1.3f },
    };
}
