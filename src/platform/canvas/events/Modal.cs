namespace Scuffle.Platform.Interface;

/// <summary>Keeps pointers, the focus and shortcuts from everything drawn beneath its object, over the whole screen.</summary>
public sealed class Modal : Widget
{
    /// <summary>Raised by Esc or the east button while this is the top modal and no <see cref="Shortcut"/> takes them.</summary>
    public SceneEvent onBack = new();
}
