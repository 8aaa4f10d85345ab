namespace Scuffle.Game.Combat;

/// <summary>The swings a target has lately taken, so that a swing tested over several frames strikes it once.</summary>
public sealed class HitMemory
{
    private const int StepsToForget = 100;

    private readonly List<Guid> hitTakenIDs = [];
    private Guid bottomHitTaken;
    private int removeHitTakenCount;

    /// <summary>True when this swing has struck before. Either way it becomes the freshest memory.</summary>
    public bool AlreadyTook(DamageObject attack)
    {
        if (attack.multiHitting)
        {
            return false;
        }
        var known = hitTakenIDs.Remove(attack.GetID());
        hitTakenIDs.Add(attack.ID);
        return known;
    }

    /// <summary>Call once per physics step.</summary>
    public void Age()
    {
        if (hitTakenIDs.Count == 0)
        {
            return;
        }
        if (hitTakenIDs[0] == bottomHitTaken && removeHitTakenCount > StepsToForget)
        {
            hitTakenIDs.RemoveAt(0);
            removeHitTakenCount = 0;
            return;
        }
        bottomHitTaken = hitTakenIDs[0];
        removeHitTakenCount++;
    }
}
