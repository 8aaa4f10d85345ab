namespace Scuffle.Tools;

/// <summary>A fight on the proving ground against enemies named by their prefabs: "thug,thug,brute".</summary>
public sealed class BoutOuting(List<SceneObject> templates) : Outing
{
    public const string Ground = "ProvingGround";

    private readonly List<EnemyActions> enemies = [];

    public static BoutOuting? For(string target)
    {
        var found = target.Split(',').Select(name => Content.FindPrefab("enemies/" + name)).ToList();
        return found.Contains(null) ? null : new BoutOuting(found!);
    }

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
