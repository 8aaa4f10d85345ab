namespace Scuffle.Game.Combat;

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
