namespace Scuffle.Game.Progression;

/// <summary>The effects that come with the rig, for the fighter to play.</summary>
public sealed class CustomCharacterReferences : Component
{
    public SpecialParticleFX[] berserkParticles = [];
    public SpecialParticleFX[] burstBuffParticles = [];
}
