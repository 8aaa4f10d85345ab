namespace Scuffle.Game.UI;

/// <summary>The one place, kept across scenes, where purchases for real money would be made. The game sells nothing that way.</summary>
public sealed class GoogleStoreM : Component
{
    public static GoogleStoreM? Instance;

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            Owner.Destroy();
        }
        else
        {
            Instance = this;
            Owner.KeepAcrossScenes();
        }
    }
}
