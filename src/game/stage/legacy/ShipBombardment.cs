namespace Scuffle.Game.Stage;

/// <summary>A bare handle on the ship's animator, for scene events.</summary>
public sealed class ShipBombardment : Component
{
    public Animator shipAnim = null!;
    public List<Animator> connonAnim = [];

    public void SetTriggerShip(string name) => shipAnim.SetTrigger(name);

    /// <summary>Accepted so that clips may cue it; the cannons are fired by <see cref="CannonController"/>.</summary>
    public void StartBarrageAnim()
    {
    }
}
