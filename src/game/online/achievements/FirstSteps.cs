namespace Scuffle.Game.Online;

/// <summary>Marks the two firsts that no rule of the game reports: reaching the main screen, and beating an enemy.</summary>
public sealed class FirstSteps : Component
{
    public SceneEvent onMainScreen = new();
    public SceneEvent onEnemyBeaten = new();

    private static bool IsOnTitle => StoreManager.instance.Live() is { currentPanel: null };

    protected override void OnStart()
    {
        var defeats = AchievementReporter.CounterList[AchievementReporter.ACHIEVEMENTCOUNTERID.ENEMY_DEFEAT];
        var client = Require<FirebaseManager>();
        Run(RaiseWhen(() => SceneLoader.CurrentName == client.mainScreen && !IsOnTitle, onMainScreen));
        Run(RaiseWhen(() => defeats.count > 0, onEnemyBeaten));
    }

    private static IEnumerable<Wait> RaiseWhen(Func<bool> condition, SceneEvent first)
    {
        yield return Wait.Until(condition);
        first.Raise();
    }
}
