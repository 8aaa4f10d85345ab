/*
 * Switches a page on and off and hands it the widgets that pages share through the hub. OnClick
 * chooses between opening and closing, at once or after a transition, and all four ways end in
 * Open or Close. Open usually closes the other panels first, then records itself as the hub's
 * current panel. The shop and the inventory use one chip board and one effect window, so opening
 * either page moves both into its own containers.
 */
using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>Opens and closes one page of the main screen. It sits outside that page, on an object that stays on.</summary>
public sealed class StorePanel : Component
{
    public const string Store = "Store";
    public const string Profile = "Profile";
    public const string Play = "Play";

    private const float InventoryBoardScale = 0.75f;

    /// <summary>The page, whose name is the panel's.</summary>
    public SceneObject? panel;
    public bool active;
    public bool hasDelayIn = true;
    public bool hasDelayOut = true;
    public bool hasTransition = true;
    public ShopItemDescription? descriptionBox;
    public SceneEvent OnOpen = new();
    public SceneEvent OnClose = new();

    /// <summary>
    /// Without a page the name is empty, which matches neither Store nor Profile, so no arranging
    /// is done.
    /// </summary>
    public string GetPanelName() => panel?.Name ?? "";

    public void OnClick()
    {
        if (!active)
        {
            MenuSound.Play("Whoosh");
        }

        // With the default flags, an inactive panel takes OpenWithDelay and an active one
        // CloseWithDelay. The field active changes only once the chosen action has run.
        Action change = active ? (hasDelayOut ? CloseWithDelay : Close) : (hasDelayIn ? OpenWithDelay : () => Open(true));
        change();
    }

    public void OpenWithDelay() => Run(AfterTransition(() => Open(true)));

    public void CloseWithDelay() => Run(AfterTransition(Close));

    public void Open(bool CloseAllMenus)
    {
        if (CloseAllMenus)
        {
            // This must come before the page is shown: the hub's list can include this panel, and
            // closing it afterwards would hide the page again.
            Hub.CloseAllMenus();
        }

        Hub.currentPanel = this;
        panel?.SetActive(true);
        if (GetPanelName() == Store)
        {
            ArrangeShop();
        }
        else if (GetPanelName() == Profile)
        {
            ArrangeInventory();
        }

        // Set before the event is raised, so that listeners find the panel already active.
        active = true;
        OnOpen.Raise();
    }

    public void Close()
    {
        if (GetPanelName() == Store)
        {
            Hub.CloseSkinCategories();
            Hub.CloseChipCategories();
        }

        // Ends a chip selection in progress, whichever panel is being closed.
        if (Hub.chipSet.isEquipping)
        {
            Hub.chipSet.DeactivateSelection();
        }

        CloseDescription();
        Hub.notes.Owner.SetActive(false);
        panel?.SetActive(false);
        active = false;
        OnClose.Raise();
    }

    public void CloseDescription() => descriptionBox?.Close();

    public void OpenSkinCategory(string categoryName) => Hub.GetCategoryByName(Hub.skinCategories, categoryName)?.Open();

    public void OpenChipCategory(string categoryName) => Hub.GetCategoryByName(Hub.chipCategories, categoryName)?.Open();

    protected override void OnStart()
    {
        // A panel marked active in the scene only registers itself here; Open is not run and
        // OnOpen is not raised.
        if (active)
        {
            Hub.currentPanel = this;
        }
    }

    private static void ArrangeShop()
    {
        Hub.effectWindow.TransferChipDescriptionBox(Hub.effectWindow.ChipDescriptionAugmentsContainer, 1);
        Hub.chipSet.TransferChipSet(Hub.chipSet.ChipSetAugmentsContainer, 1);
        Hub.chipSet.Show();
    }

    private static void ArrangeInventory()
    {
        Hub.effectWindow.TransferChipDescriptionBox(Hub.effectWindow.ChipDescriptionInventoryContainer, 1);
        // The board is shown at three quarters of its size in the inventory; ArrangeShop sets it
        // back to 1.
        Hub.chipSet.TransferChipSet(Hub.chipSet.ChipSetInventoryContainer, InventoryBoardScale);
        Hub.chipSet.Hide();
        Hub.InventoryRed.SetActive(true);
        Hub.shopCamera.ResetPosition();
        // Closing any panel hides the notes, so they are switched on here, after Open has closed
        // the rest.
        Hub.notes.Owner.SetActive(true);
        Hub.RestorePreview();
        Hub.CloseAllCategories(Hub.inventoryCategories);
    }

    private IEnumerable<Wait> AfterTransition(Action change)
    {
        if (hasTransition)
        {
            Hub.transitionScreen?.SetTrigger("Activate");
        }

        // The wait applies even without a transition; hasTransition governs only the animation.
        yield return Wait.Seconds(Hub.delayTime);
        change();
    }
}
