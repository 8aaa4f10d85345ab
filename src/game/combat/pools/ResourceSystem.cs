/*
 * Holds health and stability for one unit and publishes health as a share of its maximum. Blows
 * come in through SubstractHealth and SubstractStability. OnLateFrame lets stability creep back
 * after a pause, and a routine started by AddHealthRegen returns health in ticks. The progress of
 * that routine is kept in fields, so it can carry on after the object has been disabled.
 */
namespace Scuffle.Game.Combat;

/// <summary>A unit's health, and the hidden stability that decides when it falls. At zero health it sends "Death".</summary>
public class ResourceSystem : Component
{
    public delegate void OnHealthChange(float percentage, SceneObject GO);

    private const float StabilityRegenInterval = 0.2f;

    /// <summary>One event for all units: listeners compare the object with the unit they show.</summary>
    public static event OnHealthChange? onHealthChange;

    public float MaxHp = 20;
    public float CurrentHp = 20;
    public bool invulnerable;
    public float MaxStability = 100;
    public float CurrentStability = 100;
    public float StabilityRegenAmount = 1;
    /// <summary>Seconds after a blow before stability starts to return.</summary>
    public float StabilityRegenCD = 1.5f;

    protected bool isPlayer;

    private Routine? regenCR;
    private bool regenOn;
    private float currentRegenAmount;
    private float currentRegenInterval;
    private int currentRemainingRegenTicks;
    private float stabilityTimer;

    public PlayerCombat? pCombat { get; protected set; }

    protected override void OnStart()
    {
        isPlayer = Owner.Tag == "Player";
        if (isPlayer)
        {
            SendUpdateEvent();
            pCombat = Get<PlayerCombat>();
            return;
        }
        // Difficulties 2 and 3 multiply health by their own number and others leave it alone. With
        // a horde factor of 1.5, 20 health at difficulty 2 becomes 60.
        var max = MaxHp * (PlayerProfile.missionDifficulty is 2 or 3 ? PlayerProfile.missionDifficulty : 1);
        max *= EnemyHordeWaveSystem.currentHordeSystem.Live()?.GetEnemyHPMod() ?? 1;
        ResizeHealth(max);
    }

    protected override void OnEnable()
    {
        // OnDisable stops the routine but leaves regenOn set, so the ticks still owed are resumed
        // here. The first of them comes at once, without the rest of the interrupted wait.
        if (regenOn)
        {
            pCombat.Live()?.RestartRegenFX();
            AddHealthRegen(currentRegenAmount, currentRegenInterval, currentRemainingRegenTicks);
        }
    }

    protected override void OnDisable() => Stop(regenCR);

    protected override void OnLateFrame()
    {
        if (CurrentStability >= MaxStability)
        {
            return;
        }
        // The same timer serves both waits: StabilityRegenCD after a blow, then 0.2 seconds
        // between steps, about 5 points a second by default.
        if (stabilityTimer <= 0)
        {
            AddStability(StabilityRegenAmount);
            stabilityTimer = StabilityRegenInterval;
        }
        else
        {
            stabilityTimer -= Clock.Delta;
        }
    }

    /// <summary>
    /// Exact comparison works because the clamps in this class stop at exactly 0.
    /// </summary>
    public bool isDead() => CurrentHp == 0;

    public void SubstractHealth(float damage)
    {
        // An invulnerable unit loses nothing, yet its health is still published below.
        if (!invulnerable)
        {
            if (isPlayer && pCombat.Exists())
            {
                damage *= 1 - ChipEffectCalculator.GetDamageReduction(pCombat);
            }
            CurrentHp = Math.Clamp(CurrentHp - damage, 0, MaxHp);
            // True for each further blow on an empty pool as well, so whoever receives "Death"
            // must cope with repeats.
            if (isDead())
            {
                Owner.Send("Death");
            }
        }
        SendUpdateEvent();
    }

    public void AddHealth(float amount)
    {
        // Healing and regeneration cannot raise the dead; a revive has to write CurrentHp itself.
        if (!isDead())
        {
            SetHealth(CurrentHp + amount);
        }
    }

    /// <summary>Never sends "Death", even at zero: bosses hold their health at a phase's threshold with it.</summary>
    public void SetHealth(float amount)
    {
        CurrentHp = Math.Clamp(amount, 0, MaxHp);
        SendUpdateEvent();
    }

    /// <summary>Adds <paramref name="amount"/> now and after each interval, <paramref name="ticks"/> times in all.</summary>
    public void AddHealthRegen(float amount, float interval, int ticks)
    {
        // One regeneration runs at a time, and a new one replaces what was left of the old.
        StopRegen();
        regenOn = true;
        currentRegenAmount = amount;
        currentRegenInterval = interval;
        currentRemainingRegenTicks = ticks;
        // Started last, because Regenerate reads the fields above and clears regenOn when it ends.
        regenCR = Run(Regenerate());
    }

    public void StopRegen()
    {
        Stop(regenCR);
        regenOn = false;
    }

    public void AddStability(float amount) => SetStability(CurrentStability + amount);

    public void SetStability(float amount) => CurrentStability = Math.Clamp(amount, 0, MaxStability);

    public void SubstractStability(float amount)
    {
        SetStability(CurrentStability - amount);
        // Each blow restarts the full pause, so steady hits keep stability from returning.
        stabilityTimer = StabilityRegenCD;
    }

    public void ShowHealth() => SendUpdateEvent();

    public void SendUpdateEvent() => onHealthChange?.Invoke(CurrentHp / MaxHp, Owner);

    /// <summary>Changes the maximum and keeps the share of it that is left.</summary>
    protected void ResizeHealth(float max)
    {
        // Needs the old MaxHp, so it must come before the next line: 15 of 20 resized to 40 gives
        // 30.
        CurrentHp = max * (CurrentHp / MaxHp);
        MaxHp = max;
    }

    private IEnumerable<Wait> Regenerate()
    {
        while (true)
        {
            AddHealth(currentRegenAmount);
            // Counted after the healing, so even a request for zero ticks heals once.
            if (--currentRemainingRegenTicks <= 0)
            {
                break;
            }
            yield return Wait.Seconds(currentRegenInterval);
        }
        // Reached when the ticks run out; StopRegen ends the routine without coming here.
        pCombat.Live()?.StopRegenFX();
        regenOn = false;
    }
}
