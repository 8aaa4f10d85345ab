/*
 * Walks an attack's effect list and turns each entry on or off, through its SpecialParticleFX if
 * it has one and by its active flag otherwise.
 */
namespace Scuffle.Game.Combat;

/// <summary>Shows and hides an attack's effects: those with a driver are played, plain objects are switched.</summary>
public static class AttackEffects
{
    public static void Play(List<SceneObject>? effects) => Show(effects, true);

    public static void Stop(List<SceneObject>? effects) => Show(effects, false);

    private static void Show(List<SceneObject>? effects, bool on)
    {
        // A null list makes this comparison false, so the loop never starts.
        for (var i = 0; i < effects?.Count; i++)
        {
            // An entry without a live object is skipped, and the rest still switch.
            if (effects[i].Live() is not { } effect)
            {
                continue;
            }
            if (effect.Get<SpecialParticleFX>() is not { } driver)
            {
                effect.SetActive(on);
            }
            else if (on)
            {
                driver.PlayEffect();
            }
            else
            {
                driver.StopEffect();
            }
        }
    }
}
