namespace Scuffle.Game.Stage;

// Horde mode, and how the fight hardens with every five waves cleared.
public sealed partial class EnemyHordeWaveSystem : Component
{
    /// <summary>The stage is in horde mode exactly while this exists.</summary>
    public static EnemyHordeWaveSystem? currentHordeSystem;

    /// <summary>Waves cleared in this run.</summary>
    public int waveCount { get; set; }

    private int Tier => waveCount / 5;

    public float GetEnemyHPMod() => Math.Clamp(1 + 0.2f * Tier, 1, 4);

    public float GetEnemyStabilityDamageTakenMod() => Math.Clamp(1 - 0.07f * Tier, 0.3f, 1);

    public float GetPlayerDamageTakenMod() => waveCount switch
    {
        0 => 1,
        <= 54 => 1 + 0.231f * (MathF.Sqrt(Tier) - 1),
        _ => 1.5f + 0.03f * waveCount / 5,
    };
}
