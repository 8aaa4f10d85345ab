namespace Scuffle.Game.UI;

/// <summary>
/// Chooses the loading scene's picture and caption before a change of scene, and puts them up once it has loaded.
/// </summary>
public sealed class LoadingImage : Component
{
    public static StageSet? stageSet;
    public static Picture? staticImage;
    public static Picture? staticTextSprite;

    public Image? image;
    public Image? textImage;

    private static readonly int[] ScenesOfStage = [3, 3, 4, 3, 4, 4, 3, 3, 3];

    public static void GetStageSprite(string sceneID)
    {
        if (GetStageImageById(PictureIdOf(sceneID)) is { } stage)
        {
            (staticImage, staticTextSprite) = (stage.sprite, stage.textSprite);
        }
    }

    public static StageImage? GetStageImageById(string id) =>
        (stageSet ??= Content.Find<StageSet>("StageLoadInfo"))?.stages.FirstOrDefault(stage => stage.stageId == id);

    public static string PictureIdOf(string scene) => scene switch
    {
        ['S', 't', 'a', 'g', 'e', >= '1' and <= '9' and var stage, '-', >= '1' and var part]
            when part - '0' <= ScenesOfStage[stage - '1'] => $"Cena {stage}",
        "KestrelBarScene" => "Cena 1",
        "Stage2-PreDialog" => "Cena 2",
        "Combat Tutorial" => "Ring",
        "NewShop" => "Shop",
        "Mission Dome Horde" => "Dome",
        _ => "Default 1",
    };

    protected override void OnEnable() => SceneLoader.Loaded += PutUp;

    protected override void OnDisable() => SceneLoader.Loaded -= PutUp;

    private static void Show(Image? target, Picture? picture)
    {
        if (target is not null)
        {
            // Before the first choice there is no picture, and an image without one is a white box.
            (target.picture, target.Enabled) = (picture, picture is not null);
        }
    }

    private void PutUp(string scene)
    {
        Show(image = image.Live() ?? Get<Image>(), staticImage);
        Show(textImage = textImage.Live() ?? World.Find("TextImage")?.Get<Image>(), staticTextSprite);
        SceneLoader.Loaded -= PutUp;
    }
}
