namespace Scuffle.Game.UI;

/// <summary>
/// Bars only hear of changes, so a screen of them that was off asks the fighter to publish her pools once more.
/// </summary>
public sealed class ReadoutRefresh : Component
{
    private bool stale;

    protected override void OnEnable() => stale = true;

    protected override void OnLateFrame()
    {
        if (stale && PlayerSpawnPoint.currentPlayer.Live()?.Get<PlayerResourceSystem>() is { } pools)
        {
            stale = false;
            pools.SendUpdateEvent();
        }
    }
}
