namespace Scuffle.Platform.Interface;

/// <summary>A component that lives in a rectangle of a canvas.</summary>
public abstract class Widget : Component
{
    public Rect Rect => Rect.Of(Owner);

    protected internal override void OnAssembled() => Rect.Of(Owner);
}
