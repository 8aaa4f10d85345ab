/*
 * Passes achievement progress to the games service by two routes. UpdateAchievement sends a value
 * directly, while IncrementAchievementCounter adds to a counter in CounterList, which calls back
 * into UpdateCounterNextAchievement once its target is reached. SetAchievementCounters puts saved
 * counts back, and UpdateAllIncrementalAchievements sends the percentages that follow from the
 * counts. The service's answers are handled in callbacks, which log the outcome and, for a reached
 * tier, save the counters.
 */
namespace Scuffle.Game.Online;

/// <summary>Reports achievements to the games service: one-offs as they happen, tiers as their counters grow.</summary>
public static partial class AchievementReporter
{
    private const double Complete = 100;

    /// <summary>
    /// The latest answer of the games service, shared by the GetAchievement calls for different
    /// achievements.
    /// </summary>
    private static List<AchievementProgress> lastLoaded = [];

    /// <summary>
    /// Restored counts are written into these same objects, so a reference taken early, such as the
    /// one FirstSteps watches, sees them too.
    /// </summary>
    public static Dictionary<ACHIEVEMENTCOUNTERID, AchievementCounter> CounterList = Enum.GetValues<ACHIEVEMENTCOUNTERID>()
        .Where(id => id != ACHIEVEMENTCOUNTERID.NONE)
        .ToDictionary(id => id, id => new AchievementCounter(id));

    /// <param name="value">A percentage for a one-off, a number of steps for a tier.</param>
    public static void UpdateAchievement(ACHIEVEMENT achievement, int value)
    {
        // NONE and TEMP have no row, so they end here without a report.
        if (!CodeList.TryGetValue(achievement, out var info))
        {
            return;
        }

        var report = info.type == AchievementInfo.AchievementType.Report
            ? Backend.Games.ReportProgress(info.codeAndroid, value)
            : Backend.Games.Increment(info.codeAndroid, value, info.totalCount);
        report.Then(done =>
        {
            if (done.Succeeded)
            {
                Log.Info($"Achievement {info.type} Done: {achievement} - Code: {info.codeAndroid} / Value: {value}");
            }
        });
    }

    public static void IncrementAchievementCounter(ACHIEVEMENTCOUNTERID counterID, int value) =>
        CounterList.GetValueOrDefault(counterID)?.AddCount(value);

    /// <summary>The counter's lowest tier not yet reached; NONE and -1 when there is none.</summary>
    public static ACHIEVEMENT GetNextAchievementToUnlock(ACHIEVEMENTCOUNTERID counterID, out int targetCount)
    {
        // An id without a counter is taken as int.MaxValue, which no target exceeds, so it gets
        // NONE. The comparison below is strict: at exactly 35 enemy defeats the next tier is
        // RED_DEVIL_II at 150.
        var count = CounterList.GetValueOrDefault(counterID)?.count ?? int.MaxValue;
        // With no match, FirstOrDefault gives a pair whose key is the enum's zero member and whose
        // value is null. NONE must therefore stay first in ACHIEVEMENT.
        var (next, info) = CodeList
            .Where(row => row.Value.counter == counterID && row.Value.totalCount > count)
            .OrderBy(row => row.Value.totalCount)
            .FirstOrDefault();
        targetCount = info?.totalCount ?? -1;
        return next;
    }

    public static void UpdateCounterNextAchievement(AchievementCounter counter)
    {
        // NONE and TEMP find no row here, and the count is tested again, so a direct call cannot
        // report a tier early.
        if (CodeList.TryGetValue(counter.nextAchievement, out var info) && counter.count >= info.totalCount)
        {
            ReportTier(counter, info.codeAndroid);
        }
    }

    /// <summary>Reports every tier as a percentage, which makes up for any report that was skipped or lost.</summary>
    public static void UpdateAllIncrementalAchievements()
    {
        Log.Info("Updating all incremental achievements...");
        foreach (var info in CodeList.Values.Where(info => info.type == AchievementInfo.AchievementType.Increment))
        {
            // Complete is a double, so the product neither overflows nor loses its fraction: 75 of
            // 150 gives 50, and 400 of 150 is held at 100.
            var progress = Math.Clamp(CounterList[info.counter].count * Complete / info.totalCount, 0, Complete);
            Log.Info($"Achievement - CodeAndroid: {info.codeAndroid} / CodeIOS: {info.codeIOS}...");
            Log.Info($"REPORTING - Code: {info.codeAndroid} / Value: {progress}...");
            Backend.Games.ReportProgress(info.codeAndroid, progress).Then(done =>
            {
                var outcome = done.Succeeded ? "Done" : "Unsucessful";
                Log.Info($"Achievement Report {outcome}: Code: {info.codeAndroid} / Value: {progress}");
            });
        }
    }

    /// <summary>Replaces counts from counter texts, skipping the malformed ones. It reports nothing.</summary>
    public static void SetAchievementCounters(List<string>? counters)
    {
        if (counters is not { Count: > 0 })
        {
            return;
        }

        Log.Info("Setting Achievement Counters...");
        foreach (var (index, text) in counters.Index())
        {
            // A text naming the counter NONE parses, but it has no entry in CounterList and is
            // skipped as well. If two texts name the same counter, the later one wins.
            if (AchievementCounter.StringToCounter(text) is { } parsed && CounterList.TryGetValue(parsed.counterID, out var held))
            {
                Log.Info($"Setting {index} - {parsed.counterID}...");
                held.SetCount(parsed.count);
                Log.Info($"Achievement Counter set: {text}");
            }
        }
    }

    public static List<string> ConvertAchievementCountersToString() =>
        AchievementCounter.ConvertDictionaryToStringList(CounterList);

    /// <summary>
    /// Asks the games service for the player's achievements. The answer comes later, so the first call gives null.
    /// </summary>
    public static AchievementProgress? GetAchievement(ACHIEVEMENT achievement)
    {
        Log.Info($"GetAchievement({achievement}) call...");
        if (!CodeList.TryGetValue(achievement, out var info))
        {
            return null;
        }

        // Each call for a listed achievement loads the whole list again, so the value returned
        // below may come from an answer to a call about another achievement.
        Backend.Games.LoadAchievements().Then(list =>
        {
            // A failed load empties the list, so later calls give null and not old progress.
            lastLoaded = list.Succeeded ? [.. list.Result] : [];
            if (lastLoaded.Count == 0)
            {
                Log.Warning("No achievements returned");
            }
            else if (lastLoaded.Exists(entry => entry.Id == info.codeAndroid))
            {
                Log.Info($"{achievement}found.");
            }
        });
        return lastLoaded.Find(entry => entry.Id == info.codeAndroid);
    }

    private static void ReportTier(AchievementCounter counter, string code) =>
        Backend.Games.ReportProgress(code, Complete).Then(done =>
    {
        if (done.Succeeded)
        {
            Log.Info($"Achievement Report Done: Code: {code} / Value: 100.0");
            // TEMP makes the next AddCount work the tier out afresh. After a failed report neither
            // this nor the save happens.
            counter.nextAchievement = ACHIEVEMENT.TEMP;
            PlayerProfile.SaveLocalyAchievementCounters();
        }
    });
}
