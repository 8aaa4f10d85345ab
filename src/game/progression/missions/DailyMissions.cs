using System.Text.Json;
using System.Text.Json.Serialization;

namespace Scuffle.Game.Progression;

/// <summary>The day's missions. A set lives for 24 hours from the moment it was drawn.</summary>
public sealed class DailyMissions : IJsonOnDeserialized
{
    public Mission[] missions = [];

    /// <summary>In UTC.</summary>
    public DateTime expirationDate;

    public DailyMissions()
    {
    }

    public DailyMissions(Mission[] missions)
    {
        this.missions = missions;
        expirationDate = Clock.Calendar.GetUtcNow().UtcDateTime.AddDays(1);
    }

    [JsonIgnore]
    public bool HasExpired => expirationDate <= Clock.Calendar.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Two Normal missions, one Hard and one Very Hard, on different stages, none as in this set if it can be helped.
    /// </summary>
    public Mission[] DrawSuccessors(int stageCount)
    {
        var stages = Enumerable.Range(0, stageCount).ToList();
        List<int> wanted = [1, 1, 2, 3];
        var drawn = new List<Mission>();
        while (stages.Count > 0 && wanted.Count > 0)
        {
            var mission = Draw(stages, [.. wanted.Distinct()]);
            stages.Remove(mission.stage);
            wanted.Remove(mission.difficulty);
            drawn.Add(mission);
        }

        return [.. drawn];
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (missions == null || missions.Any(mission => mission?.id == null || mission.stage < 0))
        {
            throw new JsonException("The set has a gap where a mission should be.");
        }
    }

    private Mission Draw(List<int> stages, List<int> difficulties)
    {
        var anyFresh =
            stages.Exists(stage => difficulties.Exists(difficulty => !Mission.ArrayContains(missions, stage, difficulty)));
        var mission = new Mission { id = Guid.NewGuid().ToString("N") };
        do
        {
            mission.stage = stages[Dice.Range(0, stages.Count)];
            mission.difficulty = difficulties[Dice.Range(0, difficulties.Count)];
        }
        while (anyFresh && Mission.ArrayContains(missions, mission.stage, mission.difficulty));

        return mission;
    }
}
