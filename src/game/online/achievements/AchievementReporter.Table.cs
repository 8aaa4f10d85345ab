/*
 * Defines the achievements and the play-event counters, and builds CodeList, the table that the
 * reporter and the notice banner search. One-offs become Report rows without a counter; tiers
 * become Increment rows that share a counter and differ in their target. The codes are derived
 * from the enum names, so those names are data as well.
 */
namespace Scuffle.Game.Online;

public static partial class AchievementReporter
{
    /// <summary>
    /// The order matters, because Tiers reaches its members by adding to the first one: RED_DEVIL_I
    /// + 2 is RED_DEVIL_III. Renaming a member changes the code sent to the games service and the
    /// phrase key the banner looks up.
    /// </summary>
    public enum ACHIEVEMENT
    {
        /// <summary>As a counter's next tier: none is left.</summary>
        NONE,

        /// <summary>As a counter's next tier: not worked out yet.</summary>
        TEMP,
        WELCOME,
        RED_DEVIL_I, RED_DEVIL_II, RED_DEVIL_III, RED_DEVIL_IV, RED_DEVIL_V, RED_DEVIL_VI,
        FIRST_BLOOD,
        CHALLENGER_I, CHALLENGER_II, CHALLENGER_III, CHALLENGER_IV, CHALLENGER_V, CHALLENGER_VI,
        FLURRY_I, FLURRY_II, FLURRY_III, FLURRY_IV,
        TECH_I, TECH_II, TECH_III, TECH_IV,
        BREAK_ANOTHER, FIRST_BREAK, BREAK_I, BREAK_II, BREAK_III,
        HEALTH_PICKUP, RAGE_PICKUP, PICKUP_I, PICKUP_II, PICKUP_III,
        STAGECLEAR1, STAGECLEAR2, STAGECLEAR3, STAGECLEAR4, STAGECLEAR5, STAGECLEAR6, STAGECLEAR7, STAGECLEAR8,
        STAGECLEAR1_S, STAGECLEAR2_S, STAGECLEAR3_S, STAGECLEAR4_S, STAGECLEAR5_S, STAGECLEAR6_S, STAGECLEAR7_S, STAGECLEAR8_S,
        FIRST_BERSERK,
    }

    /// <summary>
    /// These names are written into the counter texts and parsed back by StringToCounter, so after
    /// a rename the texts already stored are skipped as malformed.
    /// </summary>
    public enum ACHIEVEMENTCOUNTERID
    {
        NONE,
        ENEMY_DEFEAT,
        BOSS_DEFEAT,
        TECHS_USED,
        HITS_DEALT,
        WEAPON_BREAKS,
        PICKUPS_GATHER,
    }

    /// <summary>
    /// The dictionary's constructor throws on a duplicate key, so an achievement may be listed once
    /// only. The stage rows are taken by enum range, so a member put between STAGECLEAR1 and
    /// STAGECLEAR8_S gets a one-off row by itself.
    /// </summary>
    public static readonly IReadOnlyDictionary<ACHIEVEMENT, AchievementInfo> CodeList =
        new Dictionary<ACHIEVEMENT, AchievementInfo>(
    [
        .. OneOffs(ACHIEVEMENT.WELCOME),
        .. Tiers(ACHIEVEMENT.RED_DEVIL_I, ACHIEVEMENTCOUNTERID.ENEMY_DEFEAT, 35, 150, 500, 2000, 5000, 10000),
        .. OneOffs(ACHIEVEMENT.FIRST_BLOOD),
        .. Tiers(ACHIEVEMENT.CHALLENGER_I, ACHIEVEMENTCOUNTERID.BOSS_DEFEAT, 5, 20, 50, 100, 200, 500),
        .. Tiers(ACHIEVEMENT.FLURRY_I, ACHIEVEMENTCOUNTERID.HITS_DEALT, 200, 1000, 4000, 10000),
        .. Tiers(ACHIEVEMENT.TECH_I, ACHIEVEMENTCOUNTERID.TECHS_USED, 50, 150, 500, 1000),
        .. OneOffs(ACHIEVEMENT.FIRST_BREAK, ACHIEVEMENT.BREAK_ANOTHER),
        .. Tiers(ACHIEVEMENT.BREAK_I, ACHIEVEMENTCOUNTERID.WEAPON_BREAKS, 5, 25, 100),
        .. OneOffs(ACHIEVEMENT.HEALTH_PICKUP, ACHIEVEMENT.RAGE_PICKUP),
        .. Tiers(ACHIEVEMENT.PICKUP_I, ACHIEVEMENTCOUNTERID.PICKUPS_GATHER, 5, 25, 100),
        .. OneOffs(
            [.. Enum.GetValues<ACHIEVEMENT>().Where(one => one is >= ACHIEVEMENT.STAGECLEAR1 and <= ACHIEVEMENT.STAGECLEAR8_S)]),
        .. OneOffs(ACHIEVEMENT.FIRST_BERSERK),
    ]);

    /// <summary>
    /// The target of 0 is how the banner tells a one-off, whose text it looks up by code, from a
    /// tier.
    /// </summary>
    private static IEnumerable<KeyValuePair<ACHIEVEMENT, AchievementInfo>> OneOffs(params ACHIEVEMENT[] achievements) =>
        achievements.Select(achievement =>
            Row(achievement, AchievementInfo.AchievementType.Report, ACHIEVEMENTCOUNTERID.NONE, 0));

    /// <summary>
    /// Targets pair with members by position: BREAK_I with 5, 25, 100 puts BREAK_III at 100. A
    /// fourth number would reach HEALTH_PICKUP, which already has a row.
    /// </summary>
    private static IEnumerable<KeyValuePair<ACHIEVEMENT, AchievementInfo>> Tiers(
        ACHIEVEMENT first, ACHIEVEMENTCOUNTERID counter, params int[] targets) =>
        targets.Select((target, tier) => Row(first + tier, AchievementInfo.AchievementType.Increment, counter, target));

    private static KeyValuePair<ACHIEVEMENT, AchievementInfo> Row(
        ACHIEVEMENT achievement, AchievementInfo.AchievementType type, ACHIEVEMENTCOUNTERID counter, int target)
    {
        var code = achievement.ToString().ToLowerInvariant();
        return new(achievement, new(code, achievement == ACHIEVEMENT.WELCOME ? "" : $"scuffle.{code}", type, counter, target));
    }

    /// <summary>
    /// One achievement: its identifiers on the two games services and, for a tier, the count that completes it.
    /// </summary>
    public sealed record AchievementInfo(
        string codeAndroid, string codeIOS, AchievementInfo.AchievementType type, ACHIEVEMENTCOUNTERID counter, int totalCount)
    {
        public enum AchievementType
        {
            Increment,
            Report,
        }
    }
}
