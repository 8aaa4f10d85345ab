/*
 * Sells stamina for either currency. Both Buy methods pass the price, the amount held and the
 * matching update method to Buy, which checks first and only then changes the profile.
 */
namespace Scuffle.Game.UI;

/// <summary>Sells a full bar of stamina, for the price that the button names.</summary>
public sealed class PayToWin : Component
{
    public static PayToWin? instance;

    /// <summary>Tells the player when the answer is no.</summary>
    public bool CanBuyStamina() => Ensure(PlayerProfile.StaminaAmount < PlayerProfile.MaxStamina, "StaminaFull");

    public void BuyStaminaWithVudozu(int vudozuAmount) =>
        Buy(vudozuAmount, PlayerProfile.VudozuAmount, PlayerProfile.UpdateVudozu);

    public void BuyStaminaWithObsidian(int obsidianAmount) =>
        Buy(obsidianAmount, PlayerProfile.ObsidianAmount, PlayerProfile.UpdateObsidian);

    protected override void OnCreate()
    {
        ClaimOnly(ref instance);
    }

    private static bool Ensure(bool condition, string complaint)
    {
        if (!condition)
        {
            MainScreenRefresh.ShowError(complaint);
        }

        return condition;
    }

    private void Buy(int price, int held, Action<string, int> change)
    {
        // The bar is checked before the money, and a failure stops there, so the player sees one
        // complaint at most. Holding exactly the price is enough: 50 held buys at 50.
        if (CanBuyStamina() && Ensure(held >= price, "NoMoney"))
        {
            change(PlayerProfile.SPEND, price);
            PlayerProfile.UpdateStamina(PlayerProfile.RECEIVE, PlayerProfile.MaxStamina);
        }
    }
}
