/*
 * Counts one kind of play event and has a tier reported once the count reaches its target.
 * AddCount works out the next tier when it is still TEMP. GetNextAchiev takes the count from the
 * reporter's CounterList and not from this object, so the tier is right only for a counter held
 * there.
 */
using System.Globalization;

namespace Scuffle.Game.Online;

public static partial class AchievementReporter
{
    /// <summary>A count of play events and the tier it is working towards. Stored as the text "NAME&amp;count".</summary>
    public sealed class AchievementCounter(ACHIEVEMENTCOUNTERID id)
    {
        public ACHIEVEMENTCOUNTERID counterID = id;
        public int count;
        public int maxCount = 999999999;
        public ACHIEVEMENT nextAchievement = ACHIEVEMENT.TEMP;
        public int nextTargetCount = -1;

        /// <summary>Null for a malformed text.</summary>
        public static AchievementCounter? StringToCounter(string? counterString) =>
            counterString?.Split('&') is [var name, var number]
            && Enum.GetNames<ACHIEVEMENTCOUNTERID>().Contains(name)
            && int.TryParse(number, CultureInfo.InvariantCulture, out var count)
                ? new AchievementCounter(Enum.Parse<ACHIEVEMENTCOUNTERID>(name)) { count = count }
                : null;

        public static List<string> ConvertDictionaryToStringList(Dictionary<ACHIEVEMENTCOUNTERID, AchievementCounter> map) =>
            [.. map.Values.Select(counter => counter.ConvertToString())];

        public void AddCount(int n)
        {
            // The sum is taken as a long, so a large step cannot wrap round to a negative count
            // before Min holds it at maxCount.
            count = (int)Math.Min((long)count + n, maxCount);
            if (nextAchievement == ACHIEVEMENT.TEMP)
            {
                GetNextAchiev();
            }

            if (nextAchievement != ACHIEVEMENT.NONE && count >= nextTargetCount)
            {
                // The report must come first, while nextAchievement still names the tier reached.
                // From 34 enemy defeats, AddCount(1) reports RED_DEVIL_I and then moves the target
                // to 150.
                UpdateCounterNextAchievement(this);
                GetNextAchiev();
            }
        }

        public void SetCount(int n)
        {
            // Tiers already passed are stepped over without a report: setting 200 enemy defeats
            // leads straight to the 500 tier.
            count = Math.Min(n, maxCount);
            GetNextAchiev();
        }

        public void GetNextAchiev() => nextAchievement = GetNextAchievementToUnlock(counterID, out nextTargetCount);

        public string ConvertToString() => string.Create(CultureInfo.InvariantCulture, $"{counterID}&{count}");
    }
}
