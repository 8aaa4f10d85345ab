namespace Scuffle.Game.UI;

/// <summary>
/// The main screen's hub: it builds the shop and the inventory from the profile, and holds the widgets that they share.
/// </summary>
public sealed partial class StoreManager : Component
{
    private const int StagesInFirstAct = 5;

    public static StoreManager? instance;

    /// <summary>The id of the stage last started, until the map has reopened on its tab.</summary>
    public static string LastMissionPlayed = "";

    public Picture VudozuSprite = null!;
    public Picture ObsidianSprite = null!;
    public Label vudozuText = null!;
    public Label obsidianText = null!;
    public Label staminaText = null!;

    /// <summary>What the name of every item's icon starts with, before the item's id.</summary>
    public string? spriteAtlas;
    public ChipSpriteBank chipSprites = null!;
    public SceneObject skinTile = null!;
    public SceneObject chipTile = null!;
    public SceneObject inventoryEntry = null!;
    public ShopItemDescription descriptionBox = null!;
    public ShopChipDescription effectWindow = null!;
    public ChipSet chipSet = null!;
    public Label notes = null!;
    public ShopCameraPosition shopCamera = null!;
    public Animator? transitionScreen;
    public SceneObject tutorial = null!;

    /// <summary>Seconds from the press of a panel's button to its opening.</summary>
    public float delayTime = 0.5f;
    public SceneObject InventoryRed = null!;
    public Category[] skinCategories = [];
    public Category[] chipCategories = [];
    public Category[] inventoryCategories = [];

    public GenericPopUp popup = null!;
    public ProfileManager profile = null!;
    public StorePanel[] mainButtons = [];
    public StorePanel? currentPanel;
    public CustomCharacter red = null!;
    public LoadStage loader = null!;

    /// <summary>Whether the preview wears something other than the profile's outfit.</summary>
    public bool avatarChanged;

    /// <summary>For the widgets of the main screen, which never outlive their hub.</summary>
    internal static StoreManager Hub => instance!;

    public CharacterSettings player => PlayerProfile.player;

    public static StorePanel? GetPanelByName(StorePanel[] panels, string name) =>
        Array.Find(panels, panel => panel.GetPanelName() == name);

    public Category? GetCategoryByName(Category[] categories, string name) =>
        Array.Find(categories, category => category.Owner.Name == name);

    public bool IsShowing(string panelName) => currentPanel?.GetPanelName() == panelName;

    public void CloseAllCategories(Category[] categories)
    {
        foreach (var category in categories.Where(category => category.Exists() && category.Owner.Active))
        {
            category.Close();
        }
    }

    public void CloseAllCategories()
    {
        effectWindow.Hide();
        CloseChipCategories();
        CloseSkinCategories();
        CloseAllCategories(inventoryCategories);
    }

    public void CloseSkinCategories() => CloseAllCategories(skinCategories);

    public void CloseChipCategories() => CloseAllCategories(chipCategories);

    public void CloseAllMenus() => Array.ForEach(mainButtons, panel => panel.Close());

    /// <summary>Takes off whatever was only being tried on.</summary>
    public void RestorePreview()
    {
        if (avatarChanged)
        {
            red.ResetCharacter();
            avatarChanged = false;
        }
    }

    public void ShowTutorial()
    {
        if (PlayerProfile.viewedTutorial)
        {
            tutorial.Parent?.SetActive(false);
        }
        else
        {
            tutorial.SetActive(true);
        }
    }

    public void SetTutorialAsViewed() => PlayerProfile.SetTutorialAsViwed();

    public void ShowEndStoryMessage()
    {
        if (player.GetStoryModeProgress() >= StagesInFirstAct && !PlayerProfile.finishedStory)
        {
            GetPanelByName(mainButtons, StorePanel.Play)?.Open(true);
            PlayerProfile.finishedStory = true;
            VerifiedPreferences.SetBool(SaveKeys.StoryFinished, true);
            popup.ShowMessage("StoryModeFinished", "FeelFreeToEnjoy", "Ok");
        }
    }

    public void OpenLink(string link) => Backend.Device.OpenPage(link);

    public void SaveGame() => PlayerProfile.SaveGame();

    protected override void OnCreate()
    {
        // Reached without the start-up scene: a bare load would leave a new profile without its clothes and money.
        if (!PlayerProfile.loaded)
        {
            PlayerProfile.Initialize();
            PlayerProfile.loaded = true;
        }

        if (instance.Exists())
        {
            Destroy();
        }
        else
        {
            instance = this;
        }

        profile = Require<ProfileManager>();
        loader = Require<LoadStage>();
        mainButtons = [.. World.FindComponents<StorePanel>()];
        red = World.FindComponent<CustomCharacter>()!;
        Owner.Parent?.Get<Group>()?.alpha = 0;
        Clock.Scale = 1;
    }

    protected override void OnStart()
    {
        Mixer.Volume = Preferences.GetFloat(SaveKeys.Volume);
        PlayerProfile.SaveAchievements();
        popup = GenericPopUp.instance!;
        BuildShelves();
        chipSet.LoadPlayerChips();
        profile.UpdateProfile();
        PutEverythingAway();
        player.SetEquippedChips();
        UpdateEquippedChipEffects();
    }

    private void PutEverythingAway()
    {
        popup.Close();
        chipSet.Hide();
        InventoryRed.SetActive(false);
        notes.Owner.SetActive(false);
        effectWindow.CloseEffectDescriptionContent();
        CloseAllCategories();
    }
}
