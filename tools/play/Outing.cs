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
