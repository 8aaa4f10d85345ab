namespace Scuffle.Game.Combat;

/// <summary>An early home for game-wide state: one instance, kept across scenes.</summary>
public sealed class GameManager : Component
{
    public static GameManager? Instance { get; private set; }

    public string time { get; set; } = "";

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        Owner.KeepAcrossScenes();
    }

    /// <summary>Does nothing; old scenes may still bind it.</summary>
    public void GetTime()
    {
    }
}
