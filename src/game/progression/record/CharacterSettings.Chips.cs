/*
 * Manages the chips a player owns and those placed on the board. equippedChips stores only chip
 * ids with slots; PlacedChips resolves them against acquiredChips, and SetEquippedChips keeps the
 * result in the static actualEquippedChips, from which the active effects are summed. Changes made
 * here are mirrored to the cloud when there is one and then saved, while the FromDB methods
 * replace a list with the cloud's and refresh the screen.
 */
namespace Scuffle.Game.Progression;

public sealed partial class CharacterSettings
{
    public const int maxChipsEquipped = 6;
    public const int maxCoresEquipped = 1;

    /// <summary>The chips on the board as of the last <see cref="SetEquippedChips"/>.</summary>
    public static List<Chip> actualEquippedChips = [];

    public Chip? GetChipByID(string chipID) => acquiredChips.Find(chip => chip.id == chipID);

    public bool CheckIfChipAcquired(string id) => GetChipByID(id) != null;

    public bool CheckIfChipEquipped(string ChipID) => equippedChips.Exists(placement => placement.chipID == ChipID);

    public int GetEquippedChipsAmount(string type) => PlacedChips().Count(chip => chip.type == type);

    public Chip? GetEquippedCore()
    {
        Log.Info("Get Equipped Core");
        return PlacedChips().FirstOrDefault(chip => chip.type == Chip.CoreType);
    }

    public void AddChip(Chip? chip)
    {
        Log.Info($"Adding chip: {chip?.id}");
        if (chip == null)
        {
            return;
        }

        // An owned chip is neither added nor sent again, but the save below still runs.
        if (!CheckIfChipAcquired(chip.id))
        {
            acquiredChips.Add(chip);
            Cloud?.SendAcquiredChipToDB(chip);
        }

        PlayerProfile.SaveGame();
    }

    public void RemoveAcquiredChips(Chip? chip)
    {
        Log.Info("Remove Acquired Chip");
        if (chip == null)
        {
            return;
        }

        // By id: each cloud event swaps the list's chips for new objects, while a screen still holds the old ones.
        acquiredChips.RemoveAll(owned => owned.id == chip.id);
        Cloud?.RemoveAcquiredChipFromDB(chip);
        PlayerProfile.SaveGame();
    }

    public void BuyChip(Chip? chip)
    {
        Log.Info("Buying Chip");
        if (chip == null || !ChipInstance.IsOnSale(chip.id) || CheckIfChipAcquired(chip.id))
        {
            return;
        }

        var price = ItemRarity.GetChipBuyPrice(chip.rarity, chip.type);
        // Epic chips cost Obsidian and the rest cost Vudozu. Payment comes first, so Purchase is
        // reached only when the price was paid.
        if (chip.Rarity == Item.Rarity.Epic ? PayObsidian(price) : PayVudozu(price, "Buy with Vudozu"))
        {
            ChipInstance.Purchase(chip.id);
        }
        else
        {
            MainScreenRefresh.ShowError("NoMoney");
        }
    }

    /// <summary>Places a chip on a slot of the board; a refusal is silent.</summary>
    public void Equip(Chip chip, string slot)
    {
        // The check covers the chip and the count for its type, not the slot, so choosing a free
        // slot is up to the caller.
        if (HasRoomFor(chip))
        {
            Place(chip, slot);
        }

        BoardChanged();
    }

    /// <summary>Places a chip on the first free slot of its kind; a refusal tells the player the limit.</summary>
    public void Equip(Chip chip)
    {
        Log.Info("Equip Chip");
        if (!HasRoomFor(chip))
        {
            var core = chip.type == Chip.CoreType;
            Log.Error(core ? "Max Core Reached" : "Max Chip Reached");
            MainScreenRefresh.ShowError(LimitMessage(core));
        }
        else if (MainScreenRefresh.FreeChipSlot(chip.type) is { } slot)
        {
            Place(chip, slot);
        }

        BoardChanged();
    }

    public void Unequip(Chip chip)
    {
        Log.Info("Unequip chip");
        // The stored placement is needed, not just the chip, because the cloud is told which
        // placement to remove.
        if (equippedChips.Find(placed => placed.chipID == chip.id) is { } placement)
        {
            equippedChips.Remove(placement);
            Cloud?.RemoveEquippedChipFromDB(placement);
        }

        BoardChanged();
    }

    public void SetEquippedChips() => actualEquippedChips = [.. PlacedChips()];

    /// <summary>Each effect on the board once, with its summed value, in the order first met.</summary>
    public List<ChipsEffect> GetActiveChipEffects() =>
    [
        .. actualEquippedChips.SelectMany(chip => chip.effects)
            .GroupBy(effect => effect.id)
            .Select(same => new ChipsEffect(same.Key, (byte)same.Sum(effect => effect.value))),
    ];

    /// <summary>
    /// Values of the same effect are added up across chips: 10 on one and 15 on another reach the
    /// skill set as a single 25. Call SetEquippedChips first, or the sums describe the previous
    /// board.
    /// </summary>
    public void SetActiveEffects() => SkillSetHolder.SetSkillValues(GetActiveChipEffects());

    public void SetAcquiredChipsFromDB(List<Chip> chips)
    {
        // Copied, so later changes to the caller's list do not reach the profile.
        acquiredChips = [.. chips];
        MainScreenRefresh.Chips();
    }

    public void SetEquippedChipsFromDB(List<EquippedChips> chips)
    {
        equippedChips = [.. chips];
        MainScreenRefresh.Chips();
    }

    /// <summary>
    /// Languages other than these two get the short English text without the number.
    /// </summary>
    private static string LimitMessage(bool core) => (Localisation.Language, core) switch
    {
        ("Portuguese", true) => $"Você não pode equipar mais de {maxCoresEquipped} core.",
        ("Portuguese", false) => $"Você não pode equipar mais de {maxChipsEquipped} chip(s).",
        ("English", true) => $"You can't equip more than {maxCoresEquipped} core.",
        ("English", false) => $"You can't equip more than {maxChipsEquipped} chips.",
        _ => core ? "Max Core Reached." : "Max Chip reached.",
    };

    /// <summary>
    /// OfType drops the nulls, so a placement whose chip is no longer owned takes up no room in the
    /// limits and adds no effect.
    /// </summary>
    private IEnumerable<Chip> PlacedChips() => equippedChips.Select(placement => GetChipByID(placement.chipID)).OfType<Chip>();

    /// <summary>
    /// The switch binds tighter than the comparison, so the count is measured against the limit for
    /// the type. With 5 chips placed, 5 &lt; 6 lets a sixth in and 6 &lt; 6 refuses a seventh; one
    /// core fills the board's single place. An unknown type has limit 0 and is refused.
    /// </summary>
    private bool HasRoomFor(Chip chip) => !CheckIfChipEquipped(chip.id) && GetEquippedChipsAmount(chip.type) < chip.type switch
    {
        Chip.CoreType => maxCoresEquipped,
        Chip.ChipType => maxChipsEquipped,
        _ => 0,
    };

    /// <summary>
    /// Checks nothing itself: both Equip methods ask HasRoomFor first.
    /// </summary>
    private void Place(Chip chip, string slot)
    {
        var placement = new EquippedChips(chip.id, slot);
        equippedChips.Add(placement);
        Cloud?.SendEquippedChipToDB(placement);
    }

    /// <summary>
    /// Runs after refusals too. It renews the list of placed chips but not the skill values, which
    /// change only with the next SetActiveEffects.
    /// </summary>
    private void BoardChanged()
    {
        SetEquippedChips();
        PlayerProfile.SaveGame();
    }
}
