namespace Scuffle.Platform.Interface;

/// <summary>
/// A pointer's doing, in pixels from the lower left of the screen. A key standing in for one has the id <see cref="Keys"/>.
/// </summary>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 PressPosition, Vector2 Delta = default)
{
    public const int Keys = -2;
}

/// <summary>A component that makes its object's rectangle, and whatever lies in it, take pointers.</summary>
public interface IPointerTarget;

public interface IPointerDown : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to whoever took the press, wherever the pointer is by then, and before any click.</summary>
public interface IPointerUp : IPointerTarget
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release on the same object.</summary>
public interface IPointerClick : IPointerTarget
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerDrag : IPointerTarget
{
    void OnPointerDrag(PointerEvent pointer);
}

public interface IPointerScroll : IPointerTarget
{
    void OnPointerScroll(float notches);
}

/// <summary>Narrows where in its rectangle an object takes pointers.</summary>
public interface IHitFilter
{
    bool Accepts(Vector2 screenPoint);
}
