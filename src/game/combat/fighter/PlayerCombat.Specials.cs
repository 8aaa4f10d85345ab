/*
 * Spends the gauge on specials and the cool-downs on techs. SpecialStage receives the press from
 * CombatInputEvent, rejects it in states where she cannot act, and picks the normal or the enraged
 * set of specials; techs take their own path and ignore the global delay. The use methods pay
 * first and then perform through doAttack. The burst also switches on a timed damage buff that
 * later swings read in Perform.
 */
using static Scuffle.Game.Combat.INPUTACTION;

namespace Scuffle.Game.Combat;

// The three specials that spend the gauge, and the two techs.
public sealed partial class PlayerCombat
{
    public delegate void OnTechCDChange(float percentage, float timeLeft, int i, SceneObject GO);

    private const float BurstDamageBonus = 0.5f;
    private const float StatTextSeconds = 1.5f;

    public static event OnTechCDChange? onTechCDChange;

    /// <summary>A new listener sets this to be sent both cool-downs in the next frame.</summary>
    public static bool onTechCDChangeSubscribed;

    public float burstBuffDuration;
    public List<SpecialParticleFX> burstBuffFX = [];
    /// <summary>Seconds after any input during which a special is ignored.</summary>
    public float specialAttackGlobalCD = 0.2f;
    public List<DamageObject> TechsBerserk = [];

    private float burstBuffedEnd;
    private float specialAttackCDReleaseTime;

    public bool burstBuffed { get; private set; }

    /// <summary>
    /// Switching it on again while it runs moves the end to a full duration from now and does not
    /// add a second bonus.
    /// </summary>
    public void BurstBuff(bool on)
    {
        burstBuffed = on;
        if (on)
        {
            burstBuffedEnd = Clock.Now + burstBuffDuration;
            burstBuffFX.PlayAll();
        }
        else
        {
            burstBuffFX.StopAll();
        }
    }

    public override void UpdateAllCD()
    {
        base.UpdateAllCD();
        // Cleared only after the base update, so the request is still visible while the cool-downs
        // are being handled.
        onTechCDChangeSubscribed = false;
    }

    protected override void PublishCooldown(float percentage, float timeLeft, int i) =>
        onTechCDChange?.Invoke(percentage, timeLeft, i, Owner);

    private void SpecialStage(INPUTACTION action)
    {
        // HIT is missing here on purpose of effect: a special can be used while she reels from a
        // blow, but the tech check below excludes that state.
        if (attackSealed || State is UNITSTATE.KNOCKDOWN or UNITSTATE.KNOCKDOWNGROUNDED or UNITSTATE.GROUNDHIT
            or UNITSTATE.GRABBED or UNITSTATE.ATTACK)
        {
            return;
        }
        if (Clock.Now >= specialAttackCDReleaseTime)
        {
            // Started by whatever action gets this far, even if no special comes of it.
            specialAttackCDReleaseTime = Clock.Now + specialAttackGlobalCD;
            if (isGrounded && PlayerProfile.bersekerEnabled && enraged)
            {
                UseRageSpecial(action);
            }
            else if (isGrounded)
            {
                UseSpecial(action);
            }
        }
        if (action is TECH1 or TECH2 && State != UNITSTATE.HIT)
        {
            UseTech(action);
        }
    }

    private void UseSpecial(INPUTACTION action)
    {
        var (gauge, full) = (resourceSystem.CurrentSpecial, resourceSystem.MaxSpecial);
        // For a full gauge of 90 the thresholds are 30, 60 and 90. The order of the SPECIAL3 cases
        // matters: the finisher is reached only when berserk is not enabled.
        switch (action)
        {
            case SPECIAL1 when gauge >= full / 3:
                UseBurst();
                break;
            case SPECIAL2 when gauge >= full * 2 / 3:
                PayForSpecial(full * 2 / 3, healShare: 0.1f);
                StartHeal(berserk: false);
                break;
            case SPECIAL3 when gauge >= full && PlayerProfile.bersekerEnabled:
                resourceSystem.ExtendCombo();
                // Takes nothing from the gauge here; DrainRage burns it once she is enraged.
                Enrage();
                break;
            case SPECIAL3 when gauge >= full:
                UseFinisher();
                break;
        }
    }

    private void UseBurst()
    {
        CancelStandUp();
        PayForSpecial(resourceSystem.MaxSpecial / 3, healShare: 0.05f);
        resourceSystem.ExtendCombo();
        doAttack(Burst, UNITSTATE.ATTACK, SPECIAL1);
        // Comes after doAttack, so the burst's own blow does not get the bonus unless an earlier
        // buff is still on.
        BurstBuff(true);
        // The text is fixed, so it has to be changed together with BurstDamageBonus.
        ShowText("+50%DMG", "StatsGainGradientRed", 1.5f, StatTextSeconds);
    }

    private void UseFinisher()
    {
        CancelStandUp();
        PayForSpecial(resourceSystem.MaxSpecial, healShare: 0.15f);
        doAttack(Ragnarok, UNITSTATE.ATTACK, SPECIAL3);
    }

    private void UseTech(INPUTACTION action)
    {
        var index = action == TECH1 ? 0 : 1;
        var reduction = ChipEffectCalculator.GetTechCooldownReduction();
        if (!TrySpendTech(index, reduction))
        {
            return;
        }
        // Both lists are read by the same index, so each needs an entry for both techs, and the
        // two forms share their cool-downs.
        doAttack((enraged ? TechsBerserk : Techs)[index], UNITSTATE.ATTACK, action);
        if (action == TECH1)
        {
            AchievementReporter.IncrementAchievementCounter(AchievementReporter.ACHIEVEMENTCOUNTERID.TECHS_USED, 1);
        }
    }

    /// <param name="healShare">The share of her health that the special gives back, with enough special chips.</param>
    private void PayForSpecial(float cost, float healShare)
    {
        // With 200 full health, a share of 0.05 gives back 10. The cost is then taken without
        // checking the gauge, which is left to the caller.
        if (SkillSetHolder.GetSkillValue(EffectId.Fury) >= 20)
        {
            resourceSystem.AddHealth(resourceSystem.MaxHp * healShare);
        }
        resourceSystem.SubstractSpecial(cost);
    }

    private void ShowText(string text, string style, float height, float seconds) =>
        FloatingTextGenerator.Show(text, style, Position + Vector3.UnitY * height, seconds);
}
