namespace Scuffle.Platform.Interface;

/// <summary>A switch, a tab or one of several choices. While it is on, its elements take their "chosen" colours.</summary>
public sealed class Toggle : Control
{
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

    private ToggleGroup? Peers => Owner.Parent?.Get<ToggleGroup>();

    public void SetSilently(bool on) => isOn = on;

    protected override void Activate() => IsOn = !isOn || Peers != null;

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
