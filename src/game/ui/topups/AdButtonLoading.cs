namespace Scuffle.Game.UI;

/// <summary>Keeps a watch button blocked while its video is not ready.</summary>
public sealed class AdButtonLoading : Component
{
    public bool blockWhenNoVideoAd;
    public AdManager.Reward rewardType;
    public AdManager? adManager;
    public SceneObject buttonBlockerGroup = null!;
    public Button watchButton = null!;

    protected override void OnFrame()
    {
        var blocked = blockWhenNoVideoAd && adManager.Exists() && !adManager.IsVideoAdReady(rewardType);
        buttonBlockerGroup.SetActive(blocked);
        watchButton.interactable = !blocked;
    }
}
