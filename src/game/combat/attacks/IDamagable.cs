namespace Scuffle.Game.Combat;

/// <summary>Anything that can be struck. It sits on the same object as the collider that a hit box finds.</summary>
public interface IDamagable<in TAttack>
{
    /// <param name="damageTaken">0 when the hit was ignored or blocked.</param>
    /// <param name="wasHit">Whether the attacker may count it as a hit.</param>
    void Hit(TAttack DO, out float damageTaken, out bool wasHit, bool ignoreHitThreshhold, out DamageableObjectInfo info);

    void Grab(TAttack DO, out bool grabbed);

    void DropGrab();
}

/// <summary>Tells an attacker what kind of thing it struck.</summary>
public sealed class DamageableObjectInfo(DamageableObjectInfo.DamageObjectType type = default)
{
    public enum DamageObjectType { None, Player, Enemy, DestructibleObject }

    public DamageObjectType type = type;
}
