namespace Scuffle.Game.Combat;

/// <summary>Where an attack strikes: a box ahead of the attacker, on the side it faces.</summary>
public static class HitBox
{
    public static Vector3 Centre(DamageObject attack, Vector3 position, DIRECTION facing) =>
        position + new Vector3(attack.collDistance * (int)facing, attack.collHeight, 0);

    public static Vector3 HalfExtents(DamageObject attack)
    {
        var height = attack.CollSizeHOverride > 0 ? attack.CollSizeHOverride : attack.CollSize;
        return new Vector3(attack.CollSize, height, attack.CollZRange) / 2;
    }

    /// <summary>Fills <paramref name="found"/> with the colliders inside the box.</summary>
    public static void Overlap(DamageObject attack, Vector3 position, DIRECTION facing, LayerMask layers, List<Collider> found) =>
        Probe.Box(Centre(attack, position, facing), HalfExtents(attack), Maths.Euler(0, attack.CollRotation, 0), layers, found);
}
