/*
 * Fills the shop and the inventory with their tiles. BuildShelves wakes the categories and then
 * runs three loaders, each of which goes through one array of categories and picks by name what
 * belongs in it. Shop tiles come from the catalogues in ItemInstance and ChipInstance, inventory
 * entries from what the player has acquired. Tiles are copied from a template by Make, dressed
 * with icon and rarity, and added to one of the four public lists. The two owned lists also serve
 * as the record of what has been made already.
 */
using ItemType = Scuffle.Game.UI.ShopItemEquip.ItemType;

namespace Scuffle.Game.UI;

// Makes the shop's tiles and the inventory's entries, once for each visit.
public sealed partial class StoreManager
{
    public List<ShopItemSkin> shopItemSkins = [];
    public List<ShopItemChip> shopItemChips = [];
    public List<ShopItemEquip> ownedSkins = [];
    public List<ShopItemEquip> ownedChips = [];

    /// <summary>The chips of all the stocks, each once, in the order first met.</summary>
    public static Chip[] ValidateChips(Chip?[]?[] chipsArray) =>
        [.. chipsArray.SelectMany(stock => stock ?? []).OfType<Chip>().DistinctBy(chip => chip.id)];

    public void AwakeCategories(Category[][] objects)
    {
        foreach (var category in objects.SelectMany(categories => categories))
        {
            category.ForceAwake();
        }
    }

    public void LoadSkinCategoriesItems()
    {
        foreach (var category in skinCategories)
        {
            // The name alone decides which catalogue is used; the category's type appears only in
            // the warning.
            var items = category.categoryName switch
            {
                "Head" => ItemInstance.Heads,
                "Torso" => ItemInstance.Torsos,
                "Accessories" => ItemInstance.Hands,
                "Legs" => ItemInstance.Legs,
                "Feet" => ItemInstance.Feet,
                _ => null,
            };
            if (items is null)
            {
                Log.Warning($"Categoria não configurada: {category.categoryName}({category.categoryType}).");
            }

            // An unknown category is given an empty list, so it gets no tiles and the loop goes on
            // to the next one.
            LoadSkinShopItens(skinTile, items ?? [], category.container);
        }
    }

    public void LoadChipCategoriesItems()
    {
        Log.Info("LoadChipCategoriesItems");
        ChipStore[] stocks =
        [
            ChipInstance.uncommon, ChipInstance.rare, ChipInstance.epic,
            ChipInstance.epiccore, ChipInstance.rarecore, ChipInstance.uncommoncore,
        ];
        // The stocks are merged once, before the loop, because both chip categories draw on the
        // same array. A chip held by two stocks yields one tile.
        var offers = ValidateChips([.. stocks.Select(stock => stock.chips.ToArray())]);
        foreach (var category in chipCategories)
        {
            if (category.categoryName is "Chip" or "Core")
            {
                // The lowered name becomes the filter: "Core" turns into "core", and only chips
                // whose type is exactly that get a tile here.
                LoadChipShopItens(chipTile, category.categoryName.ToLowerInvariant(), offers, category.container);
            }
            else
            {
                ReportUnknown(category);
            }
        }
    }

    public void LoadEquipCategoriesItems()
    {
        Log.Info("Load Equip Categories Items");
        foreach (var category in inventoryCategories)
        {
            switch (category.categoryName)
            {
                case "Head" or "Torso" or "Legs" or "Feet":
                    // The side, and not the category's name, selects the entries. The first
                    // category on the left therefore receives all the skins, and later ones on
                    // that side find them made and add none. The right side works the same way.
                    LoadEquipShopItens(inventoryEntry, Category.SubCategoryType.Left, category.container);
                    break;
                case "Accessories" or "Chips" or "Cores":
                    LoadEquipShopItens(inventoryEntry, Category.SubCategoryType.Right, category.container);
                    break;
                default:
                    ReportUnknown(category);
                    break;
            }
        }
    }

    public void LoadSkinShopItens(SceneObject template, List<Item> itens, SceneObject container)
    {
        foreach (var item in itens)
        {
            var tile = Make<ShopItemSkin>(template, container, item.itemName);
            tile.item = item;
            tile.Dress(IconOf(item), item.rarity);
            shopItemSkins.Add(tile);
        }
    }

    public void LoadChipShopItens(SceneObject template, string type, Chip[] chips, SceneObject container)
    {
        foreach (var chip in chips.Where(chip => chip.type == type))
        {
            var tile = Make<ShopItemChip>(template, container, chip.id);
            tile.chip = chip;
            // Switches off the object that holds the timer, not just the timer itself. A tile
            // without a timer is left as it is.
            tile.timer?.Owner.Parent?.SetActive(false);
            tile.Dress(chipSprites.GetIconSpriteByRarity(chip.Rarity, type), chip.Rarity);
            shopItemChips.Add(tile);
        }
    }

    public void LoadEquipShopItens(SceneObject template, Category.SubCategoryType type, SceneObject container)
    {
        Log.Info("Load Equip Shop Itens");
        var kind = type == Category.SubCategoryType.Left ? ItemType.Skin : ItemType.Accessories;
        // Owned items are stored as strings; those that convert to no item are dropped by OfType.
        foreach (var item in player.acquiredItems.Select(CustomCharacter.ConvertStringToItem).OfType<Item>())
        {
            // The look-up covers the whole of ownedSkins, whatever the container, so an item owned
            // twice or met again in a later category gets one entry.
            if (ShopItemEquip.KindOf(item) == kind && !CheckIfItemInstantiated(item.id, kind))
            {
                InstantiateItemSkin(item, template, container, kind);
            }
        }

        // On the left side this runs over an empty list, so chips are made only in the pass for
        // the right.
        foreach (var chip in type == Category.SubCategoryType.Right ? player.acquiredChips : [])
        {
            // The kind comes from the chip itself, since "Chips" and "Cores" arrive here as the
            // same side. A chip without a kind is skipped.
            if (ShopItemEquip.KindOf(chip) is { } chipKind && !CheckIfChipInstantiated(chip.id, chipKind))
            {
                InstantiateItemChip(chip, template, container, chipKind);
            }
        }
    }

    public void InstantiateItemSkin(Item item, SceneObject template, SceneObject container, ItemType itemType)
    {
        var entry = Make<ShopItemEquip>(template, container, item.itemName + " ShopItem");
        (entry.item, entry.itemType) = (item, itemType);
        // The last argument tells whether the item is worn at the moment the entry is made.
        entry.Dress(IconOf(item), item.rarity, player.CheckIfItemEquipped(item.id));
        ownedSkins.Add(entry);
    }

    public void InstantiateItemChip(Chip chip, SceneObject template, SceneObject container, ItemType itemType)
    {
        var entry = Make<ShopItemEquip>(template, container, chip.rarity + "Chip ShopItem");
        (entry.chip, entry.itemType) = (chip, itemType);
        var icon = chipSprites.GetIconSpriteByRarity(chip.Rarity, $"{itemType}");
        entry.Dress(icon, chip.Rarity, player.CheckIfChipEquipped(chip.id));
        ownedChips.Add(entry);
    }

    /// <summary>
    /// Both kind and id must match, so an entry has to carry its itemType before it is added to the
    /// list.
    /// </summary>
    public bool CheckIfItemInstantiated(string itemID, ItemType type) =>
        ownedSkins.Exists(entry => entry.itemType == type && entry.item?.id == itemID);

    public bool CheckIfChipInstantiated(string itemID, ItemType type) =>
        ownedChips.Exists(entry => entry.itemType == type && entry.chip?.id == itemID);

    private static void ReportUnknown(Category category) =>
        Log.Info($"Categoria não configurada: {category.categoryName} ({category.categoryType}).");

    private static T Make<T>(SceneObject template, SceneObject container, string name)
        where T : Component
    {
        var copy = template.Copy(container);
        copy.Name = name;
        return copy.Require<T>();
    }

    /// <summary>
    /// The name is the prefix followed directly by the id: "icons/" and "cap" would look for
    /// "icons/cap". With no prefix set, the tile is dressed without a picture.
    /// </summary>
    private Picture? IconOf(Item item) => spriteAtlas is null ? null : Content.Find<Picture>(spriteAtlas + item.id);

    /// <summary>
    /// Running this twice would double the shop's tiles, because only the inventory's loaders check
    /// for what exists.
    /// </summary>
    private void BuildShelves()
    {
        AwakeCategories([skinCategories, chipCategories, inventoryCategories]);
        chipSet.ForceAwake();
        LoadSkinCategoriesItems();
        LoadChipCategoriesItems();
        LoadEquipCategoriesItems();
        // Comes last because it needs all the skin tiles. It is handed a new collection, so
        // shopItemSkins keeps the order in which the tiles were made.
        ShopItem.ReorderItemsByRarity([.. shopItemSkins]);
    }
}
