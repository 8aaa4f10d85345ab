namespace Scuffle.Platform.Interface;

/// <summary>A value from 0 to 1 shown as a bar. Unless it is a <see cref="Gauge"/>, the player can drag it.</summary>
public sealed class Slider : Control, IPointerDrag
{
    public Image? bar;

    /// <summary>Moves from the left edge of its parent to the right.</summary>
    public Rect? knob;

    /// <summary>How far an arrow key moves it.</summary>
    public float step = 0.1f;

    public SceneEvent<float> onChange = new();

    private float value;

    public float Value
    {
        get => value;
        set
        {
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            if (clamped != this.value)
            {
                SetSilently(clamped);
                if (!Owner.IsTemplate)
                {
                    onChange.Raise(clamped);
                }
            }
        }
    }

    /// <summary>A gauge is a disabled slider: it takes no input and is not greyed out.</summary>
    public bool Gauge
    {
        get => !Enabled;
        set => Enabled = !value;
    }

    public void SetSilently(float newValue)
    {
        value = Math.Clamp(newValue, 0, 1);
        if (bar is not null)
        {
            bar.fill = value;
        }

        if (knob is not null)
        {
            knob.x = knob.x with { From = value, To = value };
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnPointerDrag(pointer);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (CanBeUsed && pointer.Id != PointerEvent.Keys)
        {
            var track = knob?.Owner.Parent is { } rail ? Rect.Of(rail) : Rect;
            Value = track.ScreenToLocal(pointer.Position).X / track.Size.X + 0.5f;
        }
    }

    internal override bool Nudge(Vector2 direction)
    {
        Value = MathF.Round(value + direction.X * step, 4);
        return direction.X != 0;
    }

    protected override void OnCreate() => SetSilently(value);

    protected override void Activate()
    {
    }
}
