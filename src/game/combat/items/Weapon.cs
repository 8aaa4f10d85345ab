namespace Scuffle.Kestrel;

/// <summary>Selects the fighter's stance.</summary>
public enum WeaponType { TWOHAND, ONEHAND, MALLET, SPEAR }

/// <summary>When a weapon loses durability.</summary>
public enum DEGENERATETYPE { DEGENERATEONUSE, DEGENERATEONHIT }

/// <summary>One attack of a weapon, and what it costs the weapon.</summary>
public sealed class WeaponDamageObject
{
    public DEGENERATETYPE degenerateType;
    public float durabilityLoss = 1;
    /// <summary>Replaces the hit sound of the record, until the weapon is about to break.</summary>
    [NamesSound] public string hitSFX = "";
    public DamageObject damageObject = new();
}

/// <summary>A weapon the fighter can pick up: its model, its attacks and chains, and the durability it has left.</summary>
public sealed class Weapon
{
    public string weaponName = "";
    public Picture? weaponIcon;
    public WeaponType weaponType;
    /// <summary>The model: a template on the floor, and the copy in her hand once it is picked up.</summary>
    public SceneObject? WeaponPrefab;
    public SceneObject? WeaponBreakPrefab;
    public float weaponMaxDurability = 1;
    public float currentWeaponDurability;

    public CustomCharacterAssistBones playerBoneWield;
    public Vector3 wieldPosition;
    public Vector3 wieldRotation;
    public Vector3 wieldScale = Vector3.One;
    public CustomCharacterAssistBones playerBoneSheathe;
    public Vector3 sheathePosition;
    public Vector3 sheatheRotation;
    public Vector3 sheatheScale = Vector3.One;

    /// <summary>The effects that follow the fighter while she carries the weapon.</summary>
    public SceneObject? effectsSet;
    public SpecialParticleFX? weaponBreakFX;
    [NamesSound] public string useSound = "";
    [NamesSound] public string breakSound = "";

    public WeaponDamageObject[] weaponDamageObject = [];
    public PlayerComboSequence[] ComboSequenceList = [];

    /// <summary>The next blow that lands breaks it.</summary>
    public bool isSetToBreak;
    public bool broken;

    // Her place in the chain tree.
    internal PlayerComboSequence? currentSequenceElement;
    internal int continueComboId;
    internal bool continueComboOnReady;

    /// <summary>The first attack decides this for the whole weapon.</summary>
    public bool WearsOnHit => weaponDamageObject is [{ degenerateType: DEGENERATETYPE.DEGENERATEONHIT }, ..];

    public int GetComboAttackId(string name) => Array.FindIndex(weaponDamageObject, entry => entry.damageObject.name == name);

    public float GetCurrentDurability() => currentWeaponDurability;

    public void SetWeaponDurability(float durability) => currentWeaponDurability = durability;

    public void AddWeaponDurability(float durability) =>
        currentWeaponDurability = Math.Clamp(currentWeaponDurability + durability, 0, weaponMaxDurability);

    public void useWeapon(WeaponDamageObject wdo) => AddWeaponDurability(-wdo.durabilityLoss);

    public void onHitSomething(WeaponDamageObject wdo, out bool breakWeapon)
    {
        breakWeapon = WearsOnHit && isSetToBreak;
        if (WearsOnHit && !isSetToBreak)
        {
            useWeapon(wdo);
        }
        if (currentWeaponDurability <= 0 && !isSetToBreak)
        {
            SetToBreak();
        }
    }

    public void SetToBreak() => ResetBreakState(0);

    public void ResetBreakState() => ResetBreakState(-1);

    /// <param name="durability">Negative keeps the current durability.</param>
    public void ResetBreakState(float durability)
    {
        if (durability >= 0)
        {
            currentWeaponDurability = durability;
        }
        isSetToBreak = currentWeaponDurability <= 0;
        foreach (var entry in weaponDamageObject)
        {
            entry.damageObject.hitSFX = isSetToBreak ? breakSound : entry.hitSFX;
        }
    }

    public void BreakWeapon()
    {
        if (WeaponBreakPrefab.Exists() && WeaponPrefab.Exists())
        {
            WeaponBreakPrefab.Copy(WeaponPrefab.Position, Quaternion.Identity);
        }
        broken = true;
    }
}
