/*
 * Gives interface tests a canvas and simulated input. Show must come first, because Item and
 * Centre search below the root it stores. Show, Tap and Click let frames pass afterwards, so
 * layout and focus have settled before a test looks.
 */
namespace Scuffle.Tests.Interface;

/// <summary>A canvas of 1280 by 720 pixels, and the player's hands.</summary>
public abstract class CanvasTest : GameTest
{
    private SceneObject root = null!;

    protected static string? Focused => Focus.Current?.Owner.Name;

    protected void Show(string children)
    {
        root = Spawn("Canvas:\n" + children);
        Frames(5);
    }

    protected SceneObject Item(string path) => root.Descendant(path)!;

    protected Vector2 Centre(string path) => Rect.Of(Item(path)).ScreenPosition;

    protected static void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Keyboard.Tap(key);
            Frames(6);
        }
    }

    protected static void Click(Vector2 point)
    {
        Pointers.Click(point);
        Frames();
    }
}
