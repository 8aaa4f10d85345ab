namespace Scuffle.Game.Combat;

/// <summary>Draws the parameter "Random" on entry, so that the graph can branch to one of several variants.</summary>
public sealed class RandomState : StateBehaviour
{
    public int count;

    public override void OnEnter(Animator animator) => animator.SetInt("Random", count > 0 ? Dice.Range(0, count) : 0);
}
