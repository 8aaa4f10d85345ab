namespace Scuffle.Game.Progression;

/// <summary>The ids of the chip and core effects, by the names the shop gives them.</summary>
public static class EffectId
{
    // Chip effects add up over the board.
    public const int Guts = 100;
    public const int Might = 101;
    public const int Technique = 102;
    public const int Fury = 103;
    public const int Rhythm = 104;
    public const int Vigor = 105;
    public const int Pressure = 106;

    // A core effect is either there or not.
    public const int Bulwark = 0;
    public const int Phoenix = 2;
    public const int Prizefighter = 3;
    public const int Juggernaut = 4;
    public const int Headhunter = 6;
    public const int Bouncer = 7;
    public const int Overload = 8;
    public const int Leech = 9;
    public const int Talon = 10;
    public const int Tailwind = 11;
}
