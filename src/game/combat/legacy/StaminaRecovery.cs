namespace Scuffle.Game.Combat;

/// <summary>A prototype top-up panel. It writes past the profile and its cap, so no scene may carry it.</summary>
public sealed class StaminaRecovery : Component
{
    public int staminaAmount;
    public Button recoveryButton = null!;

    protected override void OnFrame() => recoveryButton.interactable = staminaAmount <= 10;

    public void recoveryStart()
    {
        staminaAmount += 100;
        Preferences.SetInt("StaminaAmount", staminaAmount);
    }
}

/// <summary>A marker from the same prototype, without behaviour.</summary>
public sealed class Stamina_Consume : Component;
