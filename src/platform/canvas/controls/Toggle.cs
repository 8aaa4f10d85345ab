namespace Scuffle.Platform.Interface;

/// <summary>A switch, a tab or one of several choices. While it is on, its elements take their "chosen" colours.</summary>
public sealed class Toggle : Control
{
    /// <summary>Without one, a toggle belongs to the group on its parent, if there is one.</summary>
    public ToggleGroup? group;

    public SceneEvent<bool> onChange = new();

    /// <summary>Raised after <see cref="onChange"/> when the toggle has come on.</summary>
    public SceneEvent onChosen = new();

    private bool isOn;

    /// <summary>Changing it raises <see cref="onChange"/> and switches the rest of its group off.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
            {
                return;
            }

            isOn = value;
            if (!Owner.IsTemplate)
            {
                Announce();
            }
        }
    }

    protected override bool IsChosen => isOn;

    private ToggleGroup? Peers => group.Live() ?? Owner.Parent?.Get<ToggleGroup>();

    public void SetSilently(bool on) => isOn = on;

    protected override void Activate() => IsOn = !isOn || Peers is { allowNone: false };

    protected override void OnEnable()
    {
        base.OnEnable();
        Peers?.Join(this);
    }

    private void Announce()
    {
        if (isOn)
        {
            Peers?.SwitchOffAllBut(this);
        }

        onChange.Raise(isOn);
        if (isOn)
        {
            onChosen.Raise();
        }
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may switch the one that is on off again.</summary>
    public bool allowNone;

    private List<Toggle> members = [];

    public bool AnyOn => members.Exists(static toggle => toggle.Exists() && toggle.IsOn);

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
