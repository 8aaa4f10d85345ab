/*
 * Plays a mission or horde from the map, found by its name on the command line. Begin enters the
 * stage's first scene and sets the current mission, and Judge gives hordes an ending of their own
 * while other stages use the base verdict.
 */
namespace Scuffle.Tools;

/// <summary>An entry of the mission map, through all of its scenes.</summary>
public sealed class StageOuting(MissionData stage) : Outing
{
    private const int WavesToOutlast = 60;

    /// <summary>The map's entries by the names that the command line knows them by.</summary>
    public static Dictionary<string, MissionData> Stages
    {
        // Builds the dictionary anew at each read, and throws if two entries come out with the
        // same name.
        get
        {
            var story = Content.All<StoryMissionSettings>().SelectMany(list => list.storyMissions);
            var others = Content.All<MissionSettings>().SelectMany(list => list.missions);
            return story.Select(entry => (entry.id, (MissionData)entry))
                .Concat(others.Select(entry => (NameOf(entry.id), entry)))
                .ToDictionary();
        }
    }

    public static StageOuting? For(string target) => Stages.TryGetValue(target, out var stage) ? new StageOuting(stage) : null;

    public override void Begin(GameSession session, PlayOptions options)
    {
        Enter(session, stage.scene, options.Difficulty);
        PlayerProfile.SetCurrentMission(stage.id);
    }

    /// <summary>
    /// The first case wins, so a horde counts as cleared once waveCount reaches 61, even with its
    /// results on screen. Those results at 60 or below mean defeat.
    /// </summary>
    public override Outcome Judge() => EnemyHordeWaveSystem.currentHordeSystem.Live() switch
    {
        { waveCount: > WavesToOutlast } => Outcome.Cleared,
        { } when IsShown("HordeLevelComplete") => Outcome.Lost,
        _ => base.Judge(),
    };

    private static string NameOf(string id) =>
        MissionData.IsTutorial(id) ? "tutorial" : id.StartsWith("Horde", StringComparison.Ordinal) ? "horde" : $"mission{id}";
}
