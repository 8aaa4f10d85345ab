namespace Scuffle.Game.Stage;

/// <summary>The settings from which a mission's encounter is drawn, and the encounter that was drawn last.</summary>
public sealed class EnemyChallengeGenTester : Component
{
    /// <summary>What the name of every pool begins with. An encounter names its pool without it.</summary>
    public const string encounterPath = "EncounterGroups/";

    public static Encounter? currentEncounter;

    public EnemyWaveGen gen = null!;

    /// <summary>The most enemies of each wave.</summary>
    public List<int> waveEnemyCountList = [];

    /// <summary>The rating that the waves average.</summary>
    public float CR;

    public void DrawEncounter() => currentEncounter = gen.CreateEncounter(waveEnemyCountList, CR);
}
