namespace Scuffle.Platform.Interface;

/// <summary>
/// Lets a command press its object like a finger, whenever a finger could. Of several, the one drawn on top wins.
/// </summary>
public sealed class Shortcut : Widget
{
    public MenuCommand[] commands = [MenuCommand.Back];
}
