namespace Scuffle.Game.Stage;

/// <summary>May drop an item as a horde wave is announced; each time it does not, the chance grows.</summary>
public sealed class HordeDrops : Component
{
    public List<SceneObject> dropSpots = [];
    public List<BreakableObject.ItemSpawnSettings> itemDrops = [];

    /// <summary>The wave of the first check, and the waves between checks.</summary>
    public int firstCheckCount = 1, checkCooldownCount = 1;

    /// <summary>From 0 to 1: at first, after a drop, gained by each failed check, and at most.</summary>
    public float startChance, baseChance, chanceByCheck, maxChance;

    public int currentCount;
    public float currentChance;

    public void ResetCount() => (currentCount, currentChance) = (0, startChance);

    public void TryDrop()
    {
        if (++currentCount < firstCheckCount || (currentCount - firstCheckCount) % Math.Max(1, checkCooldownCount) != 0)
        {
            return;
        }

        if (DrawBelowOne() < currentChance)
        {
            Run(DropItemCR());
            currentChance = baseChance;
        }
        else
        {
            currentChance = Math.Clamp(currentChance + chanceByCheck, 0, maxChance);
        }
    }

    protected override void OnStart() => ResetCount();

    private static float DrawBelowOne()
    {
        var draw = Dice.Fraction;
        while (draw >= 1)
        {
            draw = Dice.Fraction;
        }

        return draw;
    }

    private IEnumerable<Wait> DropItemCR()
    {
        // A table of no weight draws nothing, and drops nothing.
        var fraction = itemDrops.Sum(line => line.spawnChance) > 0 ? DrawBelowOne() : 1;
        var item = BreakableObject.ItemSpawnSettings.Pick(itemDrops, fraction);
        if (Dice.Range(0, 5) is > 0 and var beats)
        {
            yield return Wait.Seconds(beats * 0.2f);
        }

        item?.Copy(dropSpots[Dice.Range(0, dropSpots.Count)].Position, item.Rotation);
    }
}
