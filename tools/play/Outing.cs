namespace Scuffle.Tools;

public enum Outcome
{
    Playing,
    Cleared,
    Lost,
    Stuck,
}

/// <summary>What the bot is sent to play: how it begins, and how to tell that it is over.</summary>
public abstract class Outing
{
    public static IEnumerable<string> Names => Content.SceneNames.Concat(StageOuting.Stages.Keys).Append(Campaign.Name);

    /// <summary>The run that is playing it.</summary>
    public Playthrough Play { get; set; } = null!;

    protected static bool ResultsAreShown => IsShown("LevelComplete");

    protected static bool GameIsOver => IsShown("GameOver");

    public static Outing? Find(string target) =>
        Campaign.For(target) ?? StageOuting.For(target) ?? SceneOuting.For(target) ?? BoutOuting.For(target) as Outing;

    public abstract void Begin(GameSession session, PlayOptions options);

    /// <summary>Plays the coming frame's input.</summary>
    public virtual void Steer(Bot bot) => bot.Act();

    public virtual Outcome Judge() => ResultsAreShown ? Outcome.Cleared : GameIsOver ? Outcome.Lost : Outcome.Playing;

    protected static bool IsShown(string screen) => World.FindComponent<UIManager>() is { } ui
        && Array.Exists(ui.UIMenus, menu => menu.UI_Name == screen && menu.UI_Gameobject is { ActiveInScene: true });

    protected static void Enter(GameSession session, string scene, int difficulty)
    {
        session.LoadProfile();
        PlayerProfile.SetMissionDifficulty(difficulty);
        SceneLoader.LoadNow(scene);
    }
}

/// <summary>One scene, as far as the next or the results.</summary>
public sealed class SceneOuting(string scene) : Outing
{
    public static SceneOuting? For(string target) => SceneLoader.Has(target) ? new SceneOuting(target) : null;

    public override void Begin(GameSession session, PlayOptions options) => Enter(session, scene, options.Difficulty);

    public override Outcome Judge() => SceneLoader.CurrentName != scene ? Outcome.Cleared : base.Judge();
}

/// <summary>An entry of the mission map, through all of its scenes.</summary>
public sealed class StageOuting(MissionData stage) : Outing
{
    private const int WavesToOutlast = 60;

    /// <summary>The map's entries by the names that the command line knows them by.</summary>
    public static Dictionary<string, MissionData> Stages => new(
    [
        .. Content.All<StoryMissionSettings>().SelectMany(list => list.storyMissions).Select(story => KeyValuePair.Create(story.id, (MissionData)story)),
        .. Content.All<MissionSettings>().SelectMany(list => list.missions).Select(mission => KeyValuePair.Create(NameOf(mission.id), mission)),
    ]);

    public static StageOuting? For(string target) => Stages.TryGetValue(target, out var stage) ? new StageOuting(stage) : null;

    public override void Begin(GameSession session, PlayOptions options)
    {
        Enter(session, stage.scene, options.Difficulty);
        PlayerProfile.SetCurrentMission(stage.id);
    }

    public override Outcome Judge() => EnemyHordeWaveSystem.currentHordeSystem.Live() switch
    {
        { waveCount: > WavesToOutlast } => Outcome.Cleared,
        { } when IsShown("HordeLevelComplete") => Outcome.Lost,
        _ => base.Judge(),
    };

    private static string NameOf(string id) =>
        MissionData.IsTutorial(id) ? "tutorial" : id.StartsWith("Horde", StringComparison.Ordinal) ? "horde" : $"mission{id}";
}

/// <summary>A fight on the proving ground against enemies named by their prefabs: "thug,thug,brute".</summary>
public sealed class BoutOuting(List<SceneObject> templates) : Outing
{
    public const string Ground = "ProvingGround";

    private readonly List<EnemyActions> enemies = [];

    public static BoutOuting? For(string target) =>
        target.Split(',').Select(name => Content.FindPrefab("enemies/" + name)).ToList() is var found && !found.Contains(null)
            ? new BoutOuting(found!)
            : null;

    public override void Begin(GameSession session, PlayOptions options)
    {
        Enter(session, Ground, options.Difficulty);
        LetIn();
    }

    /// <summary>Puts the enemies on the ground, which must be the running scene.</summary>
    public void LetIn()
    {
        World.Tick();
        foreach (var (i, template) in templates.Index())
        {
            var side = i % 3 == 2 ? 1f : -1f;
            var place = Bot.Fighter!.Position + new Vector3(side * (3f + i % 7 * 0.3f), 0f, i * 1.7f % 4f - 2f);
            enemies.Add(template.Copy(place, template.Rotation).Require<EnemyActions>());
        }

        World.Tick();
        EnemyManager.SetEnemyTactics();
    }

    public override Outcome Judge() => enemies.TrueForAll(enemy => enemy.isDead) ? Outcome.Cleared : base.Judge();
}
