namespace Scuffle.Game.Stage;

/// <summary>A spot where a horde enemy comes in; it glows while that enemy is on its way.</summary>
public sealed class HordeIncomingZone : Component
{
    public SpecialParticleFX? zoneFX;

    public void Activate() => zoneFX?.PlayEffect();

    public void Deactivate() => zoneFX?.StopEffect();
}
