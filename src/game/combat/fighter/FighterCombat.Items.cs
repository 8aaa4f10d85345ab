/*
 * Remembers one item in reach and picks it up in two delayed steps: interactWithItem starts the
 * pose, then pickupItem messages the item and Ready ends the action.
 */
namespace Scuffle.Game.Combat;

// Picking up what lies in reach. Items announce themselves by message.
public abstract partial class FighterCombat
{
    public SceneObject? itemInRange;

    public void ItemInRange(SceneObject item) => itemInRange = item;

    public void ItemOutOfRange(SceneObject item)
    {
        if (itemInRange == item)
        {
            // Leaving an item must not forget another that came into reach after it.
            itemInRange = null;
        }
    }

    public void interactWithItem()
    {
        if (!itemInRange.Exists())
        {
            return;
        }
        animator.SetAnimatorTrigger("Pickup");
        State = UNITSTATE.PICKUPITEM;
        SetVelocity(Vector3.Zero);
        CallLater(nameof(Ready), 0.3f);
        // Runs 0.1 seconds before Ready, while she is still in the pickup.
        CallLater(nameof(pickupItem), 0.2f);
    }

    /// <summary>
    /// The item may have gone during the delay.
    /// </summary>
    public void pickupItem() => itemInRange.Live()?.Send("OnPickup", Owner);
}
