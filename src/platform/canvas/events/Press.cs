/*
 * Passes one pointer step to the components of a single object that implement the matching handler
 * interface. Each public method picks the interface and the call, and Send does the walk in
 * component order. An exception from a handler is logged, and the remaining handlers still get the
 * step.
 */
namespace Scuffle.Platform.Interface;

/// <summary>Delivers the steps of a press to every enabled handler on one object.</summary>
internal static class Press
{
    public static void Down(SceneObject? target, PointerEvent pointer) =>
        Send<IPointerDown>(target, pointer, static (handler, e) => handler.OnPointerDown(e));

    public static void Drag(SceneObject? target, PointerEvent pointer) =>
        Send<IPointerDrag>(target, pointer, static (handler, e) => handler.OnPointerDrag(e));

    public static void Up(SceneObject? target, PointerEvent pointer) =>
        Send<IPointerUp>(target, pointer, static (handler, e) => handler.OnPointerUp(e));

    public static void Click(SceneObject? target, PointerEvent pointer) =>
        Send<IPointerClick>(target, pointer, static (handler, e) => handler.OnPointerClick(e));

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // The object and its component count are checked again on every pass, since a handler may
        // destroy the object, switch it off or change its components.
        for (var i = 0; target.Exists() && target.ActiveInScene && i < target.Components.Count; i++)
        {
            if (target.Components[i] is T handler && target.Components[i].Enabled)
            {
                try
                {
                    call(handler, pointer);
                }
                catch (Exception exception)
                {
                    Log.Fault(target.Path, exception);
                }
            }
        }
    }
}
