/*
 * Lets a scene event report a preset list of achievements, sending each entry's value to the
 * reporter unchanged, as a percentage for a one-off or as steps for a tier.
 */
namespace Scuffle.Game.Online;

/// <summary>Reports a list of achievements when a scene's event calls it.</summary>
public sealed class AchievementCaller : Component
{
    public AchievCall[] calls = [];

    public static void CallAchievement(AchievementReporter.ACHIEVEMENT achiev, int v) =>
        AchievementReporter.UpdateAchievement(achiev, v);

    public void CallAchievement()
    {
        foreach (var call in calls)
        {
            CallAchievement(call.achievement, call.value);
        }
    }

    public sealed class AchievCall
    {
        public AchievementReporter.ACHIEVEMENT achievement;
        public int value = 100;
    }
}
