namespace Scuffle.Game.Progression;

/// <summary>A fixed list of rewards: what a first clear or a horde tier pays.</summary>
[AssetFolder("rewards")]
public sealed class RewardListScriptableObject : Asset
{
    public List<RewardElement> rewards = [];

    public List<RewardElement> Copies() => rewards.ConvertAll(reward => new RewardElement(reward));
}
