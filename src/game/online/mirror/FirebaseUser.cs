namespace Scuffle.Game.Online;

/// <summary>
/// What the cloud holds for the signed-in player. A change of the profile is written only where it differs from this, and remote
/// changes land here before they reach the profile. The public fields are named as the keys of the documents.
/// </summary>
public sealed partial class FirebaseUser : WornItems
{
    public const string StoryBranch = "storyStages";
    public const string MissionBranch = "missionStages";
    public const string AcquiredBranch = "acquiredChips";
    public const string EquippedBranch = "equippedChips";

    /// <summary>The slots in the order their writes go out: the back piece before the neck piece.</summary>
    private static readonly Item.Slot[] SlotWriteOrder =
    [
        Item.Slot.Head, Item.Slot.Head_Top, Item.Slot.Head_Middle, Item.Slot.Head_Bottom, Item.Slot.Torso, Item.Slot.Torso_Back,
        Item.Slot.Torso_Neck, Item.Slot.Torso_Arm, Item.Slot.Hands, Item.Slot.Legs, Item.Slot.Feet,
    ];

    public bool loaded = PlayerProfile.loaded;
    public bool firstAccess = PlayerProfile.firstAccess;
    public int vudozuAmount = PlayerProfile.VudozuAmount;
    public int obsidianAmount = PlayerProfile.ObsidianAmount;
    public int StaminaAmount = PlayerProfile.StaminaAmount;
    public int totalVudozu;
    public string username = PlayerProfile.username;
    public int sRankCount;
    public bool bersekerEnabled;
    public List<string> acquiredItems = [.. Record.acquiredItems];
    public List<string> loreUnlocks = [.. PlayerProfile.loreUnlocks];
    public List<string> achievementCounters = AchievementReporter.ConvertAchievementCountersToString();
    public List<Chip> acquiredChips = [.. Record.acquiredChips];
    public List<EquippedChips> equippedChips = [.. Record.equippedChips];
    public List<ClearedMission> storyStages = [.. Record.storyStages];
    public List<ClearedMission> missionStages = [.. Record.missionStages];
    public bool readyToLoad;

    private readonly FirebaseManager client;

    /// <summary>The last value sent to each path whose write has not completed.</summary>
    private readonly Dictionary<string, (Pending Write, string Json)> underWay = [];

    public FirebaseUser(FirebaseManager client)
    {
        this.client = client;
        WearSameAs(Record);
    }

    private static CharacterSettings Record => PlayerProfile.player;

    /// <summary>Writes a value unless the cloud holds it or is about to; a new user's are always written.</summary>
    /// <param name="opening">Opens the log line of the write; it is followed by the value before and the value after.</param>
    /// <param name="subject">Names the value in the log line of a success.</param>
    /// <param name="failure">The log line of a failure.</param>
    /// <param name="shown">How the two values appear in the opening line; by default as JSON.</param>
    /// <returns>Whether the value is being written.</returns>
    private bool Send<T>(DatabaseReference place, T held, T value, Action<T> stored, string opening, string subject,
        Failure failure, Func<T, string>? shown = null)
    {
        if (!Differs(place, held, value, out var json, out var before))
        {
            return false;
        }

        Log.Info($"{opening} on cloud. Before: {(shown is null ? before : shown(held))} / after: "
            + (shown is null ? json : shown(value)));
        Write(place, value, json, $"{subject} Updated to Database successfully", failure, () => stored(value));
        return true;
    }

    private bool Differs<T>(DatabaseReference place, T held, T value, out string json, out string before)
    {
        json = Json.WriteCompact(value);
        before = underWay.TryGetValue(place.Path, out var sent) ? sent.Json : Json.WriteCompact(held);
        return json != before || client.notDatabaseUser;
    }

    private void Write<T>(DatabaseReference place, T value, string json, string success, Failure failure, Action stored)
    {
        var write = place.Set(value);
        underWay[place.Path] = (write, json);
        write.Then(_ =>
        {
            if (underWay.GetValueOrDefault(place.Path).Write == write)
            {
                underWay.Remove(place.Path);
            }
        });
        Follow(write, success, failure, stored);
    }

    private static void Follow(Pending call, string success, Failure failure, Action? succeeded = null) => call.Then(_ =>
    {
        if (call.Succeeded)
        {
            Log.Info(success);
            succeeded?.Invoke();
        }
        else
        {
            failure.Report(call.Error);
        }
    });

    /// <summary>What the log says when a write fails.</summary>
    /// <param name="Text">The line, followed by the error unless <paramref name="Fixed"/>.</param>
    /// <param name="Fixed">The line stands alone: the only fault of the write is the one it names.</param>
    /// <param name="Plain">The line is a plain message rather than an error.</param>
    private readonly record struct Failure(string Text, bool Fixed = false, bool Plain = false)
    {
        public static implicit operator Failure(string text) => new(text);

        public void Report(string? error)
        {
            var line = Fixed ? Text : Text + error;
            if (Plain)
            {
                Log.Info(line);
            }
            else
            {
                Log.Error(line);
            }
        }
    }
}
