namespace Scuffle.Platform.Interface;

/// <summary>One line of text that the player types or pastes once the field is pressed, or spells with a joypad.</summary>
public sealed class InputField : Control
{
    private const string Wheel = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public Label label = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? placeholder;

    /// <summary>Shown after the text while the field is being edited.</summary>
    public Rect? caret;

    /// <summary>Zero allows any length.</summary>
    public int maxLength;

    public SceneEvent<string> onChange = new();

    /// <summary>Raised when Enter ends the editing.</summary>
    public SceneEvent<string> onSubmit = new();

    private string text = "";
    private bool submitting;

    /// <summary>Given the text so far, the place and a new character, returns the character to add, or '\0' to drop it.</summary>
    public Func<string, int, char, char>? Filter { get; set; }

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            var changed = value != text;
            text = value;
            if (changed && !Owner.IsTemplate)
            {
                Show();
                onChange.Raise(text);
            }
        }
    }

    protected override bool IsChosen => IsEditing;

    public void StartEditing()
    {
        Select();
        IsEditing = true;
        Show();
    }

    public void StopEditing()
    {
        IsEditing = false;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        submitting = IsEditing && pointer.Id == PointerEvent.Keys;
    }

    /// <summary>Up and down turn the last letter, right repeats it and left erases it.</summary>
    internal override bool Nudge(Vector2 direction)
    {
        if (!IsEditing || !Devices.JoypadInUse)
        {
            return false;
        }

        if (direction.X < 0 || text == "")
        {
            Text = Append(text, direction.X < 0 ? '\b' : Wheel[0]);
        }
        else
        {
            var letter = Wheel[(Math.Max(Wheel.IndexOf(text[^1]), 0) - (int)direction.Y + Wheel.Length) % Wheel.Length];
            Text = Append(direction.X > 0 ? text : text[..^1], letter);
        }

        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StopEditing();
    }

    protected override void OnFrame()
    {
        if (IsEditing && (Focus.Current != this || !CanBeUsed || Pointers.Changes.Any(IsPressElsewhere)))
        {
            StopEditing();
        }
        else if (IsEditing && Keyboard.Typed.Length > 0)
        {
            Text = Keyboard.Typed.Aggregate(text, Append);
        }
    }

    protected override void Activate()
    {
        if (submitting)
        {
            StopEditing();
            onSubmit.Raise(text);
        }
        else
        {
            StartEditing();
        }
    }

    private bool IsPressElsewhere(PointerChange change) => change.Action == PointerAction.Down && !Rect.Contains(change.Position);

    private string Append(string soFar, char typed)
    {
        if (typed == '\b')
        {
            return soFar.Length > 0 ? soFar[..^1] : soFar;
        }

        var accepted = Filter?.Invoke(soFar, soFar.Length, typed) ?? typed;
        var drawable = !char.IsControl(accepted) && Fonts.Get(label.style.font).Has(accepted);
        return drawable && (maxLength == 0 || soFar.Length < maxLength) ? soFar + accepted : soFar;
    }

    private void Show()
    {
        label.Text = text;
        placeholder?.Owner.SetActive(text.Length == 0 && !IsEditing);
        if (caret is not null)
        {
            caret.Owner.SetActive(IsEditing);
            caret.Offset = caret.Offset with { X = IsEditing ? label.InkIn(label.Rect.Size).Max.X + 3 : 0 };
        }
    }
}
