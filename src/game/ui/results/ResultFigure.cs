namespace Scuffle.Game.UI;

/// <summary>Keeps its label on one figure of the run just ended, or of the wallet that it paid into.</summary>
public sealed class ResultFigure : Component
{
    public Figure figure;

    public enum Figure { FightScore, LivesBonus, TimeBonus, SpecialBonus, Vudozu, Obsidian }

    protected override void OnLateFrame() => Require<Label>().SetNumber(figure switch
    {
        Figure.FightScore => ScoreManager.score,
        Figure.LivesBonus => ScoreManager.LivesBonus,
        Figure.TimeBonus => ScoreManager.TimeBonus,
        Figure.SpecialBonus => ScoreManager.SpecialBonus,
        Figure.Vudozu => PlayerProfile.VudozuAmount,
        _ => PlayerProfile.ObsidianAmount,
    });
}
