namespace Scuffle.Platform.Interface;

/// <summary>
/// Something a canvas draws. Its colour can follow the state of the nearest <see cref="Control"/> on or above it.
/// </summary>
public abstract class Element : Widget
{
    public Colour colour = Colour.White;

    /// <summary>The colour while the control is under the mouse or has the focus.</summary>
    public Colour? hover;

    public Colour? pressed;

    /// <summary>The colour while the control is a toggle that is on.</summary>
    public Colour? chosen;

    /// <summary>The colour while the control is locked; without one the element turns grey.</summary>
    public Colour? disabled;

    public float Alpha
    {
        get => colour.A;
        set => colour = colour with { A = value };
    }

    /// <summary>Takes a colour's red, green and blue and keeps its own alpha.</summary>
    public void Tint(Colour tint) => colour = tint with { A = colour.A };

    internal abstract void Paint(Painter painter, Vector2 size);

    internal Vector4 ColourFor(Mood mood)
    {
        var shown = (mood.Chosen ? chosen ?? colour : colour).ToVector();
        if (mood.Disabled)
        {
            var grey = (shown.X + shown.Y + shown.Z) / 3 * 0.55f;
            return disabled?.ToVector() ?? new Vector4(grey, grey, grey * 1.15f, shown.W * 0.8f);
        }

        shown = Vector4.Lerp(shown, hover?.ToVector() ?? shown, mood.Chosen && chosen is not null ? 0 : mood.Hover);
        return Vector4.Lerp(shown, pressed?.ToVector() ?? shown, mood.Press);
    }
}

/// <summary>The state of a control as its elements show it; hover and press ease between 0 and 1.</summary>
internal readonly record struct Mood(float Hover, float Press, bool Chosen, bool Disabled);
