/*
 * Holds the profile's saved data and repairs it after loading. Deserialisation fills the fields
 * first, then OnDeserialized replaces nulls, so the rest of the class can use slots and lists
 * without null checks. The payment helpers at the end serve BuyItem: each passes its currency's
 * balance and update method to Pay, which checks and deducts. Balances themselves live in
 * PlayerProfile, not in this record.
 */
using System.Text.Json.Serialization;

namespace Scuffle.Game.Progression;

/// <summary>
/// The saved record of a profile: what is worn, owned, placed on the chip board and cleared. Each change saves itself.
/// </summary>
public sealed partial class CharacterSettings : WornItems, IJsonOnDeserialized
{
    public List<string> acquiredItems = [];
    public List<Chip> acquiredChips = [];
    public List<EquippedChips> equippedChips = [];
    public List<ClearedMission> storyStages = [];

    /// <summary>Keyed by the id of the daily mission.</summary>
    public List<ClearedMission> missionStages = [];

    public CharacterSettings()
    {
    }

    /// <summary>
    /// The lists are stored as given, neither copied nor cleared of nulls, so the caller shares
    /// them with the record.
    /// </summary>
    public CharacterSettings(
        string head, string torso, string hands, string legs, string feet,
        List<string> items, List<Chip> chips, List<EquippedChips> placed, List<ClearedMission> story,
            List<ClearedMission> missions,
        string headTop, string headMiddle, string headBottom, string torsoNeck, string torsoBack, string torsoArm)
    {
        (Head, Torso, Hands, Legs, Feet) = (head, torso, hands, legs, feet);
        (acquiredItems, acquiredChips, equippedChips, storyStages, missionStages) = (items, chips, placed, story, missions);
        (Head_Top, Head_Middle, Head_Bottom) = (headTop, headMiddle, headBottom);
        (Torso_Neck, Torso_Back, Torso_Arm) = (torsoNeck, torsoBack, torsoArm);
    }

    /// <summary>
    /// Null when there is no mirror; callers use ?. so that the change still happens locally.
    /// </summary>
    private static FirebaseUser? Cloud => FirebaseManager.Mirror;

    public void AddMoney(int vudozuValue, int obsidianValue)
    {
        PlayerProfile.UpdateVudozu(PlayerProfile.RECEIVE, vudozuValue);
        PlayerProfile.UpdateObsidian(PlayerProfile.RECEIVE, obsidianValue);
    }

    // A stored record may say null where it means nothing.
    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (var slot in Slots)
        {
            // Works through the returned reference, so a null slot field is itself set to "".
            WornOn(slot) ??= "";
        }

        acquiredItems = Present(acquiredItems);
        acquiredChips = Present(acquiredChips);
        equippedChips = Present(equippedChips);
        storyStages = Present(storyStages);
        missionStages = Present(missionStages);
    }

    /// <summary>
    /// Gives a new list without the null entries, or an empty one for a null list. The order of the
    /// remaining entries is kept.
    /// </summary>
    private static List<T> Present<T>(List<T>? list) => list?.FindAll(entry => entry != null) ?? [];

    private static bool PayVudozu(int price, string logLine) =>
        Pay(price, PlayerProfile.VudozuAmount, PlayerProfile.UpdateVudozu, logLine);

    private static bool PayObsidian(int price) =>
        Pay(price, PlayerProfile.ObsidianAmount, PlayerProfile.UpdateObsidian, "Buy with Obsidian");

    /// <summary>
    /// Returns false and changes nothing when the balance is short. An exact balance is enough:
    /// holding 500 pays a price of 500. The caller must hand over the goods on true, since the
    /// money is gone by then.
    /// </summary>
    private static bool Pay(int price, int held, Action<string, int> change, string logLine)
    {
        if (held < price)
        {
            return false;
        }

        Log.Info(logLine);
        change(PlayerProfile.SPEND, price);
        return true;
    }
}
