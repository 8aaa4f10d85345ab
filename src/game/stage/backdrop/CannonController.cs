namespace Scuffle.Game.Stage;

/// <summary>The pirate's handle on his ship: calls it in, sends it away, and has its cannons fire.</summary>
public sealed class CannonController : Component
{
    private const string Enter = "EnterBarrage", Exit = "ExitBarrage";

    public List<Cannon> cannons = [];
    public Animator shipAnim = null!;

    public bool shipCalled { get; set; }

    public void EnterShip() => CallShip(true);

    public void ExitShip() => CallShip(false);

    public bool isShipReady() => shipAnim.CurrentClipName == "ShipInView";

    public void BarrageStart() => cannons.ForEach(cannon => cannon.BarrageStart());

    public void BarrageEnd() => cannons.ForEach(cannon => cannon.StopBarrage());

    private void CallShip(bool called)
    {
        shipAnim.ResetTrigger(called ? Exit : Enter);
        shipAnim.SetTrigger(called ? Enter : Exit);
        shipCalled = called;
    }
}
