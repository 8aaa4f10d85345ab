namespace Scuffle.Platform.Input;

/// <summary>A joypad's buttons. The four face buttons are named for where they sit and numbered 0 to 3.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start,
    Left, Right, Up, Down,
}
