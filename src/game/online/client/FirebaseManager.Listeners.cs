/*
 * Keeps UserFromDB, the local mirror of the player's documents, in step with the database.
 * SetFirebaseListeners ties each document to a handler, which writes the new content into the
 * mirror and then runs one of the mirror's checks through Apply. AwaitDocuments marks the
 * documents that must arrive before play, and Listen takes each one off after its handler has run.
 * GoToMainScreen waits for that set to empty, so it has to be filled before the first events come
 * in.
 */
using System.Text.Json;

namespace Scuffle.Game.Online;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// Entries are removed by equality, so the reference passed to Listen must equal the one added
    /// by AwaitDocuments.
    /// </summary>
    private readonly HashSet<DatabaseReference> awaitedDocuments = [];

    public int databaseErrorCode { get; private set; }

    /// <summary>A known player's profile is still arriving, and is not whole yet.</summary>
    public bool IsAwaitingDocuments => awaitedDocuments.Count > 0;

    /// <summary>
    /// These are the same documents that SetFirebaseListeners listens to. One added here without a
    /// listener would never leave the set, and the main screen would not open.
    /// </summary>
    public void AwaitDocuments() =>
        awaitedDocuments.UnionWith([UsersRef, AchievementCountersRef, ClearedMissionsRef, ChipsRef, WalletRef, UserItemsRef]);

    public void SetFirebaseListeners()
    {
        Log.Info("Set Firebase Listeners");
        Listen(UsersRef, HandleProfileValueChanged);
        Listen(AchievementCountersRef, HandleAchievementCountersValueChanged);
        Listen(ClearedMissionsRef, HandleClearedMissionsValueChanged);
        Listen(ChipsRef, HandleChipsValueChanged);
        Listen(WalletRef, HandleWalletValueChanged);
        Listen(UserItemsRef, HandleItemValueChanged);
    }

    public void HandleProfileValueChanged(ValueChange args)
    {
        Log.Info("Handle Profile Value Changed");
        HandleGeneralValueChanged(args, "Profile");
    }

    public void HandleWalletValueChanged(ValueChange args)
    {
        Log.Info("Handle Wallet value Changed");
        HandleGeneralValueChanged(args, "Wallet");
    }

    public void HandleItemValueChanged(ValueChange args)
    {
        Log.Info("Handle Item Value Changed");
        HandleGeneralValueChanged(args, "Item");
    }

    public void HandleGeneralValueChanged(ValueChange args, string type)
    {
        if (args.Error is { } error)
        {
            Log.Error($"{type} Database error :{error.Code}:\n{error.Message}\n{error.Details}");
            // Only a refused permission is remembered; another error leaves the code as it was. In
            // both cases the mirror is not touched.
            databaseErrorCode = error.Code == DatabaseError.PermissionDenied ? error.Code : databaseErrorCode;
            return;
        }

        Log.Info($"{type} jSON on listener is: {args.Snapshot.RawJson}");
        Json.Overwrite(args.Snapshot.RawJson, UserFromDB!);
        // The mirror is overwritten first, so the chosen check runs on the new content. A type
        // other than Wallet or Item gets the profile check.
        Apply(type switch
        {
            "Wallet" => UserFromDB!.CheckWalletChangesFromDB,
            "Item" => UserFromDB!.CheckItemsChangesFromDB,
            _ => UserFromDB!.CheckProfileChangesFromDB,
        });
    }

    public void HandleAchievementCountersValueChanged(ValueChange args)
    {
        Log.Info("Handle AchievementCounters value Changed");
        // An empty document leaves the mirror and the device's counts alone, and Listen still
        // takes it as arrived if there was no error.
        if (args.Snapshot.ChildCount > 0)
        {
            CheckAchievementCountersChildren(args);
        }
    }

    public void CheckAchievementCountersChildren(ValueChange args)
    {
        Log.Info("CheckAchievementCountersChildren");
        var counters = new List<string>();
        foreach (var child in args.Snapshot.Children)
        {
            Log.Info($"Achievement Child: {child.Key} = {child.Value}");
            Log.Info($"Achievement child.Key: {child.Key}");
            Log.Info($"Achievement child.Value: {child.Value}");
            // Builds the form that StringToCounter reads: the child ENEMY_DEFEAT with the value 40
            // becomes ENEMY_DEFEAT&40.
            counters.Add($"{child.Key}&{child.Value}");
            Log.Info($"UserFromDB.achievementCounters[0]: {counters[0]}");
        }

        // The echo of our own write would take back whatever has been counted since.
        var isEcho = !IsAwaitingDocuments && counters.TrueForAll(UserFromDB!.achievementCounters.Contains);
        // The comparison above needs the old list, so it must come before this line. If the mirror
        // holds ENEMY_DEFEAT&40 and the same text arrives when the device has reached 43, the
        // check is skipped and 43 stands. While a document is awaited nothing passes for an echo,
        // so a known player's first counts are applied.
        UserFromDB!.achievementCounters = counters;
        if (!isEcho)
        {
            Apply(UserFromDB.CheckAchievementCountersChangesFromDB);
        }
    }

    public void HandleClearedMissionsValueChanged(ValueChange args)
    {
        Log.Info("Handle Cleared Missions value Changed");
        // One document holds both branches, so a change in either rebuilds both lists.
        CheckMissionsChildren(args, FirebaseUser.StoryBranch);
        CheckMissionsChildren(args, FirebaseUser.MissionBranch);
    }

    public void CheckMissionsChildren(ValueChange args, string missionType)
    {
        Log.Info($"Check Missions Children: {missionType}");
        var mirror = UserFromDB!;
        // The ref local stands for the mirror's own field, so the list that ReadBranch builds
        // lands in the mirror and not just in a local variable.
        ref var logs = ref missionType == FirebaseUser.StoryBranch ? ref mirror.storyStages : ref mirror.missionStages;
        if (ReadBranch(args, missionType, ref logs))
        {
            Apply(mirror.CheckClearedMissionsChangesFromDB);
        }
    }

    public void HandleChipsValueChanged(ValueChange args)
    {
        Log.Info("Handle Chips value Changed");
        CheckChipsChildren(args, FirebaseUser.AcquiredBranch);
        CheckChipsChildren(args, FirebaseUser.EquippedBranch);
    }

    public void CheckChipsChildren(ValueChange args, string type)
    {
        Log.Info($"Check Chips Children: {type}");
        var mirror = UserFromDB!;
        var rebuilt = type == FirebaseUser.AcquiredBranch
            ? ReadBranch(args, type, ref mirror.acquiredChips)
            : ReadBranch(args, type, ref mirror.equippedChips);
        if (rebuilt)
        {
            Apply(mirror.CheckChipsChangesFromDB);
        }
    }

    /// <summary>Rebuilds a list from the children of a branch. An empty branch leaves it alone and gives false.</summary>
    private static bool ReadBranch<T>(ValueChange args, string name, ref List<T> records) where T : class
    {
        var branch = args.Snapshot.Child(name);
        if (branch.ChildCount == 0)
        {
            return false;
        }

        // A new list is made and the old one is not cleared, so code still holding the old one
        // sees no change.
        records = [];
        foreach (var child in branch.Children)
        {
            try
            {
                // An empty record is turned into a JsonException, so it is handled like malformed
                // text: logged and left out while the others load. With one bad child in three,
                // two records remain and the result is still true.
                records.Add(Json.Read<T>(child.RawJson) ?? throw new JsonException("The record is empty."));
            }
            catch (JsonException error)
            {
                Log.Error($"Skipping {name}/{child.Key}: {error.Message}");
            }
        }

        return true;
    }

    // While a new user's documents are being written, events only update the mirror.
    private void Apply(Action rule)
    {
        // A rule held back here is not kept for later; the next event runs it on the mirror as it
        // stands then.
        if (!notDatabaseUser)
        {
            rule();
        }
    }

    private void Listen(DatabaseReference document, Action<ValueChange> handler) => document.Listen(change =>
    {
        // The handler runs before the document is taken off the set, so whoever waits on
        // IsAwaitingDocuments finds its content already in the mirror. If the handler throws, the
        // document stays awaited.
        handler(change);
        if (change.Error == null)
        {
            awaitedDocuments.Remove(document);
        }
        else if (awaitedDocuments.Contains(document))
        {
            // A document that fails before its first arrival would keep GoToMainScreen waiting, so
            // the load is given up. After that arrival an error goes to the handler only.
            GiveUp($"The document {document.Path} could not be loaded.");
        }
    });
}
