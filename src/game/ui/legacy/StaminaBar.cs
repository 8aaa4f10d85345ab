/*
 * Shows stamina as a share of Max - Min, so 50 with limits 0 and 200 fills 0.25 and reads "25 %";
 * equal limits give zero instead of dividing by zero.
 */
namespace Scuffle.Game.UI;

/// <summary>Stamina as a bar and a percentage.</summary>
public sealed class StaminaBar : Component
{
    public Image ImgStaminaBar = null!;
    public Label TxtStamina = null!;
    public int Min;
    public int Max;

    public int CurrentValue { get; private set; }

    public float CurrentPercent { get; private set; }

    public void SetValue(int stamina)
    {
        if (stamina != CurrentValue)
        {
            (CurrentValue, CurrentPercent) = Min == Max ? (0, 0) : (stamina, (float)stamina / (Max - Min));
            TxtStamina.Text = $"{Maths.RoundToInt(CurrentPercent * 100)} %";
            ImgStaminaBar.fill = CurrentPercent;
        }
    }
}
