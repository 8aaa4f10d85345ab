/*
 * Runs the healing special as a timed routine that takes away her control and makes her
 * invulnerable until it ends. Heal waits, gives the health, waits again and lets EndHeal restore
 * her; StopRegenFX and a launch can cut it short through the same EndHeal. The flag regenStarting
 * marks the whole span and makes a repeated end harmless.
 */
namespace Scuffle.Game.Combat;

// The second special: a moment out of the fight, then health over time.
public sealed partial class PlayerCombat
{
    public List<SpecialParticleFX> healParticleFX = [];
    public List<SpecialParticleFX> healParticleBerserkFX = [];
    /// <summary>Seconds from the press to the heal, and from the heal until she has control again.</summary>
    public float healDelay;
    public float healAfterDelay;

    private Routine? regenStartCR;
    private bool regenStarting;

    public void RestartRegenFX()
    {
        foreach (var effect in healParticleFX)
        {
            if (effect.Exists() && grabPivot.Exists() && effect.Owner.Parent != grabPivot)
            {
                TransformUtils.Attach(effect.Owner, grabPivot);
            }
        }
        healParticleFX.PlayAll();
    }

    public void StopRegenFX()
    {
        if (regenStarting)
        {
            State = UNITSTATE.IDLE;
            EndHeal();
        }
        healParticleFX.StopAll();
    }

    private void StartHeal(bool berserk) => regenStartCR = Run(Heal(berserk));

    private IEnumerable<Wait> Heal(bool berserk)
    {
        regenStarting = true;
        // A Ready still pending from an earlier swing would end the invulnerability and could
        // return her to idle in the middle of the heal.
        CancelCall(nameof(Ready));
        State = UNITSTATE.ATTACK;
        invulnerable = true;
        SetPlayerControlPrivate(false);
        animator.SetAnimatorTrigger("Heal");
        // UseSpecial and UseRageSpecial have already taken the gauge, so a heal cut short here has
        // cost it without giving health.
        yield return Wait.Seconds(healDelay);

        if (berserk)
        {
            healParticleBerserkFX.PlayAll();
            resourceSystem.AddHealth(21);
            resourceSystem.AddHealthRegen(1, 0.0625f, 45);
        }
        else
        {
            resourceSystem.AddHealthRegen(1, 0.125f, 33);
        }
        RestartRegenFX();
        yield return Wait.Seconds(healAfterDelay);

        State = UNITSTATE.IDLE;
        EndHeal();
    }

    /// <summary>
    /// Leaves State to the caller, so that a launch can end the heal without putting her in idle.
    /// </summary>
    private void EndHeal()
    {
        if (regenStarting)
        {
            Stop(regenStartCR);
            regenStarting = false;
            invulnerable = false;
            SetPlayerControlPrivate(true);
        }
    }
}
