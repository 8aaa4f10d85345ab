namespace Scuffle.Game.Combat;

/// <summary>Draws the parameter "Random" on entry, so that the graph can branch to one of several variants.</summary>
public sealed class RandomState : StateBehaviour
{
    public int count;

    public override void OnEnter(Animator animator) => animator.SetInt("Random", count > 0 ? Dice.Range(0, count) : 0);
}

/// <summary>Ends the unit's action when its state is left, for clips that have no "Ready" event.</summary>
public sealed class StateMachineFunctions : StateBehaviour
{
    public bool NotifyAnimatorOnFinish;

    public override void OnExit(Animator animator)
    {
        if (NotifyAnimatorOnFinish)
        {
            animator.Owner.Send(nameof(UnitAnimator.Ready));
        }
    }
}
