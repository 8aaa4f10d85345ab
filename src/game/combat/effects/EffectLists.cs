namespace Scuffle.Game.Combat;

/// <summary>Plays or stops a whole list of effects, skipping those that are gone.</summary>
public static class EffectLists
{
    public static void PlayAll(this IReadOnlyList<SpecialParticleFX> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Live()?.PlayEffect();
        }
    }

    public static void StopAll(this IReadOnlyList<SpecialParticleFX> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].Live()?.StopEffect();
        }
    }
}
