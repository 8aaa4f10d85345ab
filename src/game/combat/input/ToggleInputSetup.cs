/*
 * Keeps the settings toggles and the stored layout preference in step. OnStart switches on the
 * toggle that matches the preference, and UpdateInputManager carries a new choice to the hub, or
 * only to the preference when the scene has none.
 */
namespace Scuffle.Game.Combat;

/// <summary>The settings toggles that choose the on-screen layout.</summary>
public sealed class ToggleInputSetup : Component
{
    public ToggleGroup toggleGroup = null!;
    public List<ToggleGroupSetupOption> options = [];

    private int currentActiveToggle;

    protected override void OnStart()
    {
        currentActiveToggle = Preferences.GetInt(InputHub.LayoutPreference);
        if (currentActiveToggle < 0)
        {
            // A negative preference is replaced by 0, both in the store and here.
            Preferences.SetInt(InputHub.LayoutPreference, currentActiveToggle = 0);
        }
        var stored = currentActiveToggle;
        // All go off before the match goes on. A stored 5 with options 0 and 1 leaves every listed
        // toggle off.
        toggleGroup.SwitchAllOff();
        foreach (var option in options.Where(option => option.toggleID == stored))
        {
            option.myToggle.IsOn = true;
        }
    }

    public void UpdateInputManager()
    {
        // With no toggle on, or the current one still on, nothing is written and no menu is
        // touched.
        if (options.Find(option => option.myToggle.IsOn) is not { } chosen || chosen.toggleID == currentActiveToggle)
        {
            return;
        }
        currentActiveToggle = chosen.toggleID;
        // Looked for each time: the toggles outlive the scene's hub.
        if (World.FindComponent<InputManager>() is { } inputManager)
        {
            inputManager.SetTouchScreenSetup(chosen.toggleID);
        }
        else
        {
            Preferences.SetInt(InputHub.LayoutPreference, chosen.toggleID);
        }
    }
}

/// <summary>Says which layout the toggle on its object stands for.</summary>
public sealed class ToggleGroupSetupOption : Component
{
    public int toggleID;

    public Toggle myToggle => Get<Toggle>()!;
}
