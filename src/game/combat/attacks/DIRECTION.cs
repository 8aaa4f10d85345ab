namespace Scuffle.Game.Combat;

/// <summary>A facing on screen. The values of Right and Left are the sign of world x, and code multiplies by them.</summary>
public enum DIRECTION { Right = -1, Left = 1, Up = 2, Down = -2 }
