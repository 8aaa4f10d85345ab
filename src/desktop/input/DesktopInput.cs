using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Feeds the window's keyboard, mouse and joypads into the game. Call it after every poll of the window.</summary>
internal sealed class DesktopInput
{
    private readonly MouseFeed mouse = new();
    private bool hadFocus;

    public void Feed()
    {
        var focused = Raylib.IsWindowFocused();
        if (hadFocus && !focused)
        {
            Devices.ReleaseAll();
        }

        // The system sends keys and clicks only when they are meant for this window, but joypads are heard everywhere.
        hadFocus = focused;
        KeyboardFeed.Feed();
        mouse.Feed();
        if (focused)
        {
            JoypadFeed.Feed();
        }
    }
}
