namespace Scuffle.Game.Combat;

/// <summary>One attack, whoever throws it: how much it hurts, how it moves its user, and where its hit box sits.</summary>
public sealed class DamageObject
{
    public enum Type { None, Aerial, Tech, Break, Weapon }

    public string name = "";
    public Type type;
    /// <summary>Starts the attacker's clip. Empty means that the attack is not available.</summary>
    public string animTrigger = "";

    // What the target suffers.
    public float damage;
    /// <summary>The damage before the attacker's bonuses; the special gauge grows from this.</summary>
    public float baseDamage;
    public float damageModAdditive;
    public float stabilityDamage;
    public float stunTime;
    public bool fillGauge = true;
    public float gaugeGainAdditiveMod;
    public float pushForce = 3;

    // Timing and chains, in seconds.
    public float duration = 1;
    public float zoomChanceModifier;
    public float comboResetTime = 0.5f;
    public float comboSequenceChance = 1;
    public float comboSequenceDelay = 0.15f;
    public bool comboSequenceTriggersOnce;
    public float cooldown;
    /// <summary>Taken off the fighter's tech cool-downs when the attack hurts an enemy.</summary>
    public float cooldownRecovery;

    // Feedback.
    [NamesSound] public string hitSFX = "";
    public List<SceneObject> particleEffects = [];
    /// <summary>Floors the target, once its stability is spent.</summary>
    public bool knockDown;
    public float slowMotionEffectDuration;

    // What it goes through, and what protects its user meanwhile.
    public bool DefenceOverride;
    /// <summary>Strikes at every hit test, instead of once per swing.</summary>
    public bool multiHitting;
    public int invulnerabilityLevel;
    public int invulnerabilityPenLevel;
    public bool ignoreHitThreshhold;
    public float armor;
    public float armorDuration = -1;
    public bool doNotTrack;
    public bool moveDuringAttack;
    public bool slow;
    public bool isGroundAttack;
    public bool hitAirborne;
    public bool hitAll;
    /// <summary>Seconds for which the fighter ignores all combat input.</summary>
    public float lockDuration;

    public bool lunge;
    public float lungePower;
    public float lungeDuration;
    public float lungeDelay;
    public bool lungeOnAnimCommand;

    // An enemy's grab: the values that replace the plain ones while it holds, and the box that catches.
    public bool grab;
    public string grabAnimTrigger = "";
    public float grabDamage;
    public float grabStabilityDamage;
    public float grabDuration;
    public SceneObject? grabPivot;
    public float grabCollSize;
    public float grabCollZRange;
    public float grabCollDistance;
    public float grabCollHeight;

    // The hit box; see HitBox.
    public float CollSize;
    public float CollSizeHOverride;
    public float CollZRange;
    public float CollRotation;
    public float collDistance;
    public float collHeight;

    public bool noInterruptOutOfView;
    public bool isBoss;
    public Kestrel.WeaponDamageObject? weaponDamageObject;

    /// <summary>Names one swing, so that each target takes it once.</summary>
    public Guid ID;
    public bool hasID;
    public SceneObject? inflictor;

    public DamageObject()
    {
    }

    public DamageObject(float damage, SceneObject? inflictor)
    {
        this.damage = damage;
        baseDamage = damage;
        this.inflictor = inflictor;
    }

    public void GenerateID()
    {
        ID = Guid.NewGuid();
        hasID = true;
    }

    public Guid GetID()
    {
        if (!hasID)
        {
            GenerateID();
        }
        return ID;
    }

    /// <summary>The same attack as a swing of its own: it has no hit identifier yet.</summary>
    public DamageObject Copy()
    {
        var copy = (DamageObject)MemberwiseClone();
        copy.particleEffects = [.. particleEffects];
        copy.ID = Guid.Empty;
        copy.hasID = false;
        return copy;
    }
}
