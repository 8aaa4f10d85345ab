namespace Scuffle.Game.UI;

/// <summary>Where purchases for real money would be made, kept across scenes. The game sells nothing that way.</summary>
public sealed class GoogleStoreM : Component
{
    public static GoogleStoreM? Instance;

    protected override void OnCreate()
    {
        if (ClaimOnly(ref Instance))
        {
            Owner.KeepAcrossScenes();
        }
    }
}
