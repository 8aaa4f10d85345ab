namespace Scuffle.Game.Progression;

/// <summary>One chip on the board, and the name of the slot it sits in.</summary>
public sealed class EquippedChips
{
    public string slot = "";
    public string chipID = "";

    public EquippedChips()
    {
    }

    public EquippedChips(string chipID, string slot) => (this.chipID, this.slot) = (chipID, slot);
}
