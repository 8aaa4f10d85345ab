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
    /// <param name="subject">Names the value in the log line of a success.</param>
    /// <param name="failure">Opens the log line of a failure.</param>
    private void Send<T>(DatabaseReference place, T held, T value, Action<T> stored, string subject, string failure)
    {
        var json = Json.WriteCompact(value);
        var before = underWay.TryGetValue(place.Path, out var sent) ? sent.Json : Json.WriteCompact(held);
        if (json == before && !client.notDatabaseUser)
        {
            return;
        }

        Log.Info($"Updating {place.Key} on cloud. Before: {before} / after: {json}");
        var write = place.Set(value);
        underWay[place.Path] = (write, json);
        write.Then(_ =>
        {
            if (underWay.GetValueOrDefault(place.Path).Write == write)
            {
                underWay.Remove(place.Path);
            }
        });
        Follow(write, $"{subject} Updated to Database successfully", failure, () => stored(value));
    }

    private static void Follow(Pending call, string success, string failure, Action? succeeded = null) => call.Then(_ =>
    {
        if (call.Succeeded)
        {
            Log.Info(success);
            succeeded?.Invoke();
        }
        else
        {
            Log.Error($"{failure} to Database: {call.Error}");
        }
    });
}
