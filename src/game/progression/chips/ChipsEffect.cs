namespace Scuffle.Game.Progression;

/// <summary>One effect of a chip and its strength, and the rules by which a new chip's points become effects.</summary>
public sealed class ChipsEffect
{
    /// <summary>An effect stops growing here, save for a last odd point.</summary>
    private const int Full = 5;

    // Chances in percent of 1 to 5 effects.
    private static readonly float[] CommonChances = [100f / 3, 100f / 3, 100f / 3, 0, 0];
    private static readonly float[] UncommonChances = [25, 37.5f, 37.5f, 0, 0];
    private static readonly float[] RareChances = [20, 30, 30, 20, 0];
    private static readonly float[] EpicChances = [5, 30, 30, 20, 15];

    public int id;
    public byte value;

    public ChipsEffect()
    {
    }

    public ChipsEffect(int id, byte value) => (this.id, this.value) = (id, value);

    public static byte GenerateNumberOfEffects(Item.Rarity rarity)
    {
        var chances = rarity switch
        {
            Item.Rarity.Uncommon => UncommonChances,
            Item.Rarity.Rare => RareChances,
            Item.Rarity.Epic => EpicChances,
            _ => CommonChances,
        };
        var roll = Dice.Range(0f, 100f);
        for (byte count = 1; count <= chances.Length; count++)
        {
            if (roll < chances[count - 1])
            {
                return count;
            }

            roll -= chances[count - 1];
        }

        return 1;
    }

    public static ChipsEffect[] GenerateRandomEffects(Item.Rarity rarity, string chipType, byte points)
    {
        var count = Math.Min(GenerateNumberOfEffects(rarity), points);
        var pool = ItemInstance.chipEffects.Select(effect => effect.id).ToList();
        var effects = new List<ChipsEffect>();
        while (effects.Count < count)
        {
            effects.Add(new ChipsEffect(TakeRandom(pool), 1));
        }

        var left = SpreadInOrder(effects, points - count);
        SpreadAtRandom(effects, left, pool);
        if (chipType == Chip.CoreType)
        {
            effects.Add(new ChipsEffect(ItemInstance.coreEffects[Dice.Range(0, ItemInstance.coreEffects.Length)].id, 1));
        }

        return [.. effects.Where(effect => effect.value != 0)];
    }

    private static int SpreadInOrder(List<ChipsEffect> effects, int left)
    {
        for (var i = 0; i < effects.Count && left > 0; i++)
        {
            var share = Dice.Range(0, Math.Min(4, left));
            effects[i].value += (byte)share;
            left -= share;
        }

        return left;
    }

    private static void SpreadAtRandom(List<ChipsEffect> effects, int left, List<int> pool)
    {
        while (left > 0)
        {
            var candidates = effects.FindAll(effect => effect.value < Full);
            if (candidates.Count == 0)
            {
                effects.Add(new ChipsEffect(TakeRandom(pool), 0));
                candidates = effects.FindAll(effect => effect.value <= Full);
            }

            var chosen = candidates[Dice.Range(0, candidates.Count)];
            var share = left == 1 ? 1 : Math.Min(Dice.Range(1, left + 1), Full - chosen.value);
            chosen.value += (byte)share;
            left -= share;
        }
    }

    private static int TakeRandom(List<int> pool)
    {
        var index = Dice.Range(0, pool.Count);
        var id = pool[index];
        pool.RemoveAt(index);
        return id;
    }
}
