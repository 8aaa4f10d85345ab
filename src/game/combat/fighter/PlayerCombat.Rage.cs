/*
 * Drives her rage from entry to end. Enrage plays an opening attack and switches enraged on
 * partway through it; from then on DrainRage burns the gauge and calls DeRage when it is empty.
 * UseRageSpecial replaces the normal specials meanwhile, and each stacked burst raises
 * enrageBurstStack, from which the damage, defence and score bonuses are worked out. Enrage and
 * DeRage each run as a routine, and the flags enraging and deraging tell which one is under way.
 */
using System.Globalization;

namespace Scuffle.Game.Combat;

// Rage: a full gauge burns down, faster and faster, while she cannot be staggered and her bursts stack.
public sealed partial class PlayerCombat
{
    public delegate void OnEnrage(PlayerCombat pc);
    public delegate void OnDerage(PlayerCombat pc);
    public delegate void OnEnrageStackChange(PlayerCombat pc);

    public static event OnEnrage? onEnrage;
    public static event OnDerage? onDerage;
    public static event OnEnrageStackChange? onEnrageStackChange;

    public DamageObject enrageEnterAttack = new();
    public DamageObject BurstBerserk = new();
    public List<SpecialParticleFX> enrageStartFX = [];
    public List<SpecialParticleFX> enragedFX = [];
    public List<SpecialParticleFX> enragedCustomCharFX = [];
    public List<SpecialParticleFX> derageFX = [];
    /// <summary>The share of the full gauge burnt per second at first.</summary>
    public float enragedDepletionRate = 0.1f;
    /// <summary>Each time this many seconds pass, the drain grows by half its first rate.</summary>
    public float enragedDeplationIncreaseTimeRate = 5;
    public int baseBerserkScore = 300;
    public int berserkScoreStep = 200;

    /// <summary>
    /// Set when the opening attack begins, before enraged is, so that attack already counts towards
    /// the growing drain.
    /// </summary>
    private float enrageStartTime;
    private Routine? enrageRoutine;
    private Routine? derageRoutine;
    private bool deraging;

    public bool enraging { get; private set; }

    public bool enraged { get; private set; }

    public int enrageBurstStack { get; private set; }

    public void Enrage()
    {
        if (!enraged)
        {
            enrageRoutine = Run(EnrageCR());
        }
    }

    public void DeRage(float delay)
    {
        Stop(enrageRoutine);
        enraging = false;
        // While one ending is waiting, further calls change nothing. The finisher relies on this:
        // it empties the gauge, so DrainRage calls DeRage(0), which must not cut the finisher's
        // own delay short.
        if (!deraging)
        {
            derageRoutine = Run(DeRageCR(delay));
        }
    }

    private IEnumerable<Wait> EnrageCR()
    {
        var duration = enrageEnterAttack.duration;
        enraging = true;
        enrageStartTime = Clock.Now;
        enrageBurstStack = 0;
        resourceSystem.SetStability(resourceSystem.MaxStability);
        doAttack(enrageEnterAttack, UNITSTATE.ATTACK, INPUTACTION.SPECIAL3);
        // The three waits add up to the attack's duration. For 2 s, the close-up comes at 0.4 s,
        // rage at 1.2 s and the end at 2 s; a DeRage before 1.2 s means enraged is never switched
        // on.
        yield return Wait.Seconds(0.2f * duration);

        if (ZoomCamera.currentZoomCamera.Live() is { } camera)
        {
            camera.Zoom(Owner, transitionTime: 0.1f, duration: 1, timeScale: 0.1f, leftToRight: true,
                camera.cameraBaseSettings.HeadOn());
        }
        yield return Wait.Seconds(0.4f * duration);

        enraged = true;
        enrageStartFX.PlayAll();
        PlayRageAura();
        onEnrage?.Invoke(this);
        AchievementReporter.UpdateAchievement(AchievementReporter.ACHIEVEMENT.FIRST_BERSERK, 100);
        yield return Wait.Seconds(0.4f * duration);

        enraging = false;
    }

    private IEnumerable<Wait> DeRageCR(float delay)
    {
        deraging = true;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        enraged = false;
        burstBuffFX.StopAll();
        // Must come before ResetCombo, because the score is worked out from the combo count.
        PayRageScore();
        resourceSystem.ResetCombo();
        enrageBurstStack = 0;
        enragedCustomCharFX.StopAll();
        enragedFX.StopAll();
        derageFX.PlayAll();
        // Can be raised without a matching onEnrage, since LoseStage calls DeRage whether or not
        // she is enraged.
        onDerage?.Invoke(this);
        deraging = false;
    }

    private void DrainRage()
    {
        if (!enraged)
        {
            return;
        }
        if (isDead)
        {
            // Moves the start along with the clock while she is dead, so that time does not speed
            // up the drain after a revive.
            enrageStartTime = Math.Min(enrageStartTime + Clock.Delta, Clock.Now);
            return;
        }
        var periods = (int)((Clock.Now - enrageStartTime) / enragedDeplationIncreaseTimeRate);
        resourceSystem.SubstractSpecial(resourceSystem.MaxSpecial * enragedDepletionRate * Clock.Delta * (1 + 0.5f * periods));
        if (resourceSystem.CurrentSpecial <= 0)
        {
            DeRage(0);
        }
    }

    /// <summary>
    /// Asks for no minimum gauge, unlike UseSpecial. If a cost empties the gauge, DrainRage ends
    /// the rage.
    /// </summary>
    private void UseRageSpecial(INPUTACTION action)
    {
        switch (action)
        {
            case INPUTACTION.SPECIAL1:
                StackBurst();
                break;
            case INPUTACTION.SPECIAL2:
                PayForSpecial(resourceSystem.MaxSpecial / 3, healShare: 0.1f);
                StartHeal(berserk: true);
                break;
            case INPUTACTION.SPECIAL3:
                UseFinisher();
                DeRage(0.8f * Ragnarok.duration);
                break;
        }
    }

    private void StackBurst()
    {
        CancelStandUp();
        PayForSpecial(resourceSystem.MaxSpecial / 6, healShare: 0.05f);
        if (resourceSystem.comboCount > 0)
        {
            // The reward follows the combo up to a limit: a count of 3 earns 3 hits and a count of
            // 12 earns 5.
            resourceSystem.ComboHit(Math.Min(resourceSystem.comboCount, 5));
        }
        resourceSystem.ExtendCombo();
        // Raised before the texts and the attack, so both already use the new stack.
        enrageBurstStack++;
        onEnrageStackChange?.Invoke(this);
        ShowBonus(EnrageEffectCalculator.GetDamageBonus(enrageBurstStack), "DMG", "StatsGainGradientRed", 1.8f);
        ShowBonus(EnrageEffectCalculator.GetDamageReduction(enrageBurstStack), "DEF", "StatsGainGradientGreen", 1.5f);
        ShowBonus(EnrageEffectCalculator.GetScoreBonus(enrageBurstStack), "SCORE", "StatsGainGradientYellow", 1.2f);
        burstBuffFX.PlayAll();
        doAttack(BurstBerserk, UNITSTATE.ATTACK, INPUTACTION.SPECIAL1);
    }

    /// <summary>
    /// A share of 0.15 for DMG reads "+15%DMG".
    /// </summary>
    private void ShowBonus(float share, string stat, string style, float height) =>
        ShowText($"+{(share * 100).ToString("N0", CultureInfo.InvariantCulture)}%{stat}", style, height, StatTextSeconds);

    private void PayRageScore()
    {
        // Whole tens count and the first ten gives step 0. With the default scores, a combo of 9
        // pays nothing, 10 pays 300, and 35 gives step 2 and pays 300 + 1.5 * 400 = 900.
        var steps = resourceSystem.comboCount / 10 - 1;
        if (steps >= 0)
        {
            var score = baseBerserkScore + (int)((steps * 0.25f + 1) * (steps * berserkScoreStep));
            ScoreManager.AddScore(score);
            ShowText(score.ToString(CultureInfo.InvariantCulture), "ScoreGain", 0.8f, 2.5f);
        }
    }

    private void PlayRageAura()
    {
        enragedFX.PlayAll();
        enragedCustomCharFX.PlayAll();
    }

    private void StopRageRoutines()
    {
        Stop(enrageRoutine);
        Stop(derageRoutine);
        // A stopped routine never reaches the lines that clear its flag, and a deraging left on
        // would block each later DeRage.
        enraging = deraging = false;
    }
}
