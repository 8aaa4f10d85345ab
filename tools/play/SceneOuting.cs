namespace Scuffle.Tools;

/// <summary>One scene, as far as the next or the results.</summary>
public sealed class SceneOuting(string scene) : Outing
{
    public static SceneOuting? For(string target) => SceneLoader.Has(target) ? new SceneOuting(target) : null;

    public override void Begin(GameSession session, PlayOptions options) => Enter(session, scene, options.Difficulty);

    public override Outcome Judge() => SceneLoader.CurrentName != scene ? Outcome.Cleared : base.Judge();
}
