namespace Scuffle.Platform.Interface;

/// <summary>Lets at most one of the toggles directly below it be on. The player cannot switch that one off.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> members = [];

    public void SwitchAllOff() => SwitchOffAllBut(null);

    internal void Join(Toggle toggle)
    {
        if (!members.Contains(toggle))
        {
            members.Add(toggle);
        }
    }

    internal void SwitchOffAllBut(Toggle? kept)
    {
        members.RemoveAll(static toggle => !toggle.Exists());
        foreach (var toggle in members.Where(toggle => toggle != kept).ToList())
        {
            toggle.IsOn = false;
        }
    }
}
