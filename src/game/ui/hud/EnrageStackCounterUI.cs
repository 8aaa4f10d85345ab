namespace Scuffle.Game.UI;

/// <summary>Counts the bursts stacked up while the fighter rages.</summary>
public sealed class EnrageStackCounterUI : Component
{
    public SceneObject content = null!;
    public Label counterText = null!;

    private PlayerCombat? fighter;

    protected override void OnEnable()
    {
        PlayerCombat.onEnrage += Enrage;
        PlayerCombat.onDerage += Derage;
        PlayerCombat.onEnrageStackChange += Count;

        // Her rage may have ended, or she may have gone, while this was off.
        content.SetActive(fighter.Live() is { enraged: true });
    }

    protected override void OnDisable()
    {
        PlayerCombat.onEnrage -= Enrage;
        PlayerCombat.onDerage -= Derage;
        PlayerCombat.onEnrageStackChange -= Count;
    }

    private void Enrage(PlayerCombat pc)
    {
        fighter = pc;
        Count(pc);
        content.SetActive(true);
    }

    private void Count(PlayerCombat pc) => counterText.SetNumber(pc.enrageBurstStack);

    private void Derage(PlayerCombat pc)
    {
        counterText.SetNumber(0);
        content.SetActive(false);
    }
}
