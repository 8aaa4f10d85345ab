/*
 * Opens and closes one category of the shop screen, driven by its button. ForceAwake finds the
 * list, animator, icon and title from the object hierarchy, and has to run before the rest, which
 * relies on them and on the category name. Opening first lets TakeOver do the work particular to
 * the type, then marks the category active and plays the animation. Shop lists switch their
 * container on and off, whereas inventory filters share the hub's owned entries and show or hide
 * those instead.
 */
using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>The button of one list of the shop, or of one filter of the inventory. Its object's name says which.</summary>
public sealed class Category : Component
{
    private const float ClosingSeconds = 0.3f;
    private static readonly Colour Dimmed = new(0.5f, 0.5f, 0.5f, 1);

    public enum CategoryType { Skin, Chip, Inventory, Mission, other }

    public enum SubCategoryType { Left, Right }

    public CategoryType categoryType;

    /// <summary>Holds the list, an object named "Content".</summary>
    public SceneObject panel = null!;
    public SceneEvent OnOpen = new();
    public SceneEvent OnClose = new();

    public bool active;
    public Image? icon;
    public SceneObject container = null!;
    public string categoryName = "";
    public Animator? anim;
    public Label? categoryTitle;

    private bool IsInventory => categoryType == CategoryType.Inventory;

    public void ForceAwake()
    {
        // The panel may itself be the content object; failing both lookups, the container already
        // assigned is kept.
        container = (panel.Name == "Content" ? panel : panel.Descendant("Content")) ?? container;
        var frame = IsInventory ? container.Parent?.Parent : container.Parent;
        anim = frame?.Get<Animator>();
        categoryTitle = IsInventory ? frame?.GetInChildren<Label>(includeOff: true) : null;
        icon = Owner.Child("Icon")?.Get<Image>();
        categoryName = Owner.Name;
        if (!IsInventory)
        {
            ClosePanel();
        }
    }

    public void OnClick()
    {
        MenuSound.Play(active ? "Whoosh1" : "Whoosh2");
        if (!active)
        {
            Open();
            return;
        }

        if (categoryType is CategoryType.Skin or CategoryType.Inventory)
        {
            Hub.shopCamera.ResetPosition();
        }

        Close();
    }

    public void Open()
    {
        if (active)
        {
            return;
        }

        // Comes before the flag is set, so the category still counts as inactive while the hub
        // closes its categories.
        TakeOver();
        icon?.colour = Colour.White;
        OnOpen.Raise();
        active = true;
        // With the button's object off, the flag, colour and event still change, but the list and
        // the animator are left alone.
        if (Owner.ActiveInScene)
        {
            if (!IsInventory)
            {
                // A close within the last 0.3 seconds may still have its delayed switch-off
                // pending, which would hide the list just reopened.
                Stop(nameof(DeactivateWithDelay));
                container.SetActive(true);
            }

            anim?.SetBool("Open", true);
        }
    }

    public void Close()
    {
        if (IsInventory)
        {
            // FilterInventory only shows matching entries, so the ones from the previous filter
            // have to be hidden here.
            Hub.ownedSkins.ForEach(entry => entry.Hide());
            Hub.ownedChips.ForEach(entry => entry.Hide());
            Hub.effectWindow.Hide();
        }

        if (categoryType is CategoryType.Skin or CategoryType.Inventory)
        {
            Hub.descriptionBox.Close();
        }

        icon?.colour = Dimmed;
        OnClose.Raise();
        active = false;
        if (Owner.ActiveInScene)
        {
            if (!IsInventory)
            {
                // Waits before switching the list off, so that it stays visible while the animator
                // plays the closing.
                Run(DeactivateWithDelay());
            }

            anim?.SetBool("Open", false);
        }
    }

    public void ClosePanel() => container.SetActive(false);

    public IEnumerable<Wait> DeactivateWithDelay()
    {
        yield return Wait.Seconds(ClosingSeconds);
        ClosePanel();
    }

    private void TakeOver()
    {
        switch (categoryType)
        {
            case CategoryType.Inventory:
                FilterInventory();
                break;
            case CategoryType.Chip:
                Hub.CloseChipCategories();
                break;
            case CategoryType.Skin:
                Hub.CloseSkinCategories();
                Hub.shopCamera.GoToPosition(categoryName);
                break;
        }
    }

    private void FilterInventory()
    {
        Hub.CloseAllCategories(Hub.inventoryCategories);
        Hub.shopCamera.GoToPosition(categoryName);
        categoryTitle?.Text = categoryName;
        // Matches the button's object name against the entry's own category: a Head_Top item
        // reports "Head" and so appears under the button named "Head".
        foreach (var entry in Hub.ownedSkins.Concat(Hub.ownedChips).Where(entry => entry.CategoryName == categoryName))
        {
            entry.Show();
        }

        // Chips and cores bring up the chip set, and other filters bring up InventoryRed in its
        // place.
        var onTheBoard = categoryName is "Chips" or "Cores";
        Hub.InventoryRed.SetActive(!onTheBoard);
        Hub.chipSet.Owner.SetActive(onTheBoard);
        Hub.currentPanel?.CloseDescription();
    }
}
