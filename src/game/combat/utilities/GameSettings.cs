namespace Scuffle.Game.Combat;

/// <summary>The game-wide settings that every stage applies as it starts.</summary>
[AssetFolder("settings")]
public sealed class GameSettings : Asset
{
    public float timeScale = 1;
    public int framerate = 60;
    public bool showFPSCounter;
    public float MusicVolume = 0.7f;
    public float SFXVolume = 0.9f;

    public static GameSettings? Load() => Content.Find<GameSettings>("GameSettings");
}
