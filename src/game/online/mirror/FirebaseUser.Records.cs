/*
 * Sends or removes one cleared mission or chip at a time. Each method builds the place of a single
 * child and hands the call to Follow, which logs the outcome. Only on success are the matching
 * lists copied from Record into the mirror, so a failure leaves the mirror's lists as they were.
 * Record itself is never changed here; the caller has to update it.
 */
namespace Scuffle.Game.Online;

// Records are children keyed by their ids, and are always written without comparing.
public sealed partial class FirebaseUser
{
    public void SendCompletedMissionToDB(ClearedMission mission)
    {
        var branch = MissionData.IsStory(mission.id) ? StoryBranch : MissionBranch;
        Log.Info($"Sending{mission.id} completed to DB");
        Follow(client.ClearedMissionsRef.Child(branch).Child(Key(mission.id)).Set(mission),
            $"{branch} Updated to Database successfully", $"Error sending cleared{branch} to Database: ", CopyClears);
    }

    public void SendAcquiredChipToDB(Chip chip)
    {
        Log.Info($"SendAcquiredChipToDB: {chip.id}");
        Follow(ChipPlace(AcquiredBranch, chip.id).Set(chip),
            "acquiredChip Updated to Database successfully", "Error sending acquiredChip to Database: ", CopyChips);
    }

    public void RemoveAcquiredChipFromDB(Chip chip)
    {
        Log.Info($"RemoveAcquiredChipFromDB: {chip.id}");
        Follow(ChipPlace(AcquiredBranch, chip.id).Remove(),
            "AcquiredChip Removed from Database successfully", "Error removing acquiredChip from Database: ", CopyChips);
    }

    /// <summary>
    /// The child is keyed by the chip's id, so sending another placement of the same chip replaces
    /// the first.
    /// </summary>
    public void SendEquippedChipToDB(EquippedChips chip)
    {
        Log.Info($"SendEquippedChipToDB: {chip.chipID}");
        Follow(ChipPlace(EquippedBranch, chip.chipID).Set(chip),
            "Equipped Chip Updated to Database successfully", "Error sending equippedChip to Database: ", CopyPlacements);
    }

    public void RemoveEquippedChipFromDB(EquippedChips chip)
    {
        Log.Info($"RemoveEquippedChipToDB: {chip.chipID}");
        Follow(ChipPlace(EquippedBranch, chip.chipID).Remove(),
            "Equipped Chip Removed from Database successfully", "Error removing equippedChip from Database: ", CopyPlacements);
    }

    // An id comes from a file the player can edit; it must stay one step of the path, or it would replace its whole branch.
    private static string Key(string? id) => string.IsNullOrEmpty(id) ? "-" : Uri.EscapeDataString(id);

    /// <summary>
    /// An id "a/b" becomes the single step "a%2Fb" under its branch, and a null or empty id becomes
    /// "-". Writing and removing both come through here, so they reach the same child.
    /// </summary>
    private DatabaseReference ChipPlace(string branch, string id) => client.ChipsRef.Child(branch).Child(Key(id));

    /// <summary>
    /// This and the two copies below read Record when the call completes, not when it was sent. The
    /// spread makes a new list, so later changes of Record do not show up in the mirror unnoticed.
    /// </summary>
    private void CopyChips() => acquiredChips = [.. Record.acquiredChips];

    private void CopyPlacements() => equippedChips = [.. Record.equippedChips];

    private void CopyClears() => (storyStages, missionStages) = ([.. Record.storyStages], [.. Record.missionStages]);
}
