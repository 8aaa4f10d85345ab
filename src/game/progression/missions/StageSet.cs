namespace Scuffle.Game.Progression;

/// <summary>The pictures that the loading screen chooses from.</summary>
[AssetFolder("loading")]
public sealed class StageSet : Asset
{
    public StageImage[] stages = [];
}

/// <summary>One loading picture and its caption.</summary>
public sealed class StageImage
{
    public Picture? sprite;
    public Picture? textSprite;
    public string stageId = "";
}
