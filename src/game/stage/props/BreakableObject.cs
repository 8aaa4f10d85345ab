namespace Scuffle.Game.Stage;

/// <summary>A prop that any attack can smash, leaving its wreck and perhaps an item.</summary>
public sealed class BreakableObject : Component, IDamagable<DamageObject>
{
    private const float PopHeight = 1.2f, PopSpeed = 8;

    public float healthPoints;
    public List<DamageObject.Type> immunityDamageTypes = [];
    public string hitSFX = "";
    public bool noHitGFX;

    /// <summary>The wreck.</summary>
    public SceneObject? destroyedGO;
    public bool orientToImpactDir;
    public List<ItemSpawnSettings> itemList = [];

    /// <summary>Without this the prop stays, and breaks again with every further blow.</summary>
    public bool destroyOnHit;
    public SceneEvent onHpDepleted = new();

    private bool OnScreen => Camera.Main?.Sees(Bounds.Around(Position, new Vector3(0.55f))) ?? true;

    public void Hit(DamageObject DO, out float damage, out bool wasHit, bool ignoreHitThreshhold, out DamageableObjectInfo info)
    {
        info = new DamageableObjectInfo { type = DamageableObjectInfo.DamageObjectType.DestructibleObject };
        damage = 0;
        wasHit = !immunityDamageTypes.Contains(DO.type) && OnScreen;
        if (!wasHit)
        {
            return;
        }

        healthPoints -= DO.damage * (DO.damageModAdditive + 1) + 1;
        ShowImpact(DO);
        if (healthPoints <= 0)
        {
            Break(DO.inflictor);
        }
    }

    public void Grab(DamageObject DO, out bool grabbed) => grabbed = false;

    public void DropGrab()
    {
    }

    /// <summary>Leaves only the wreck: no drop, no event.</summary>
    public void ForceDestroy()
    {
        LeaveWreck();
        Owner.Destroy();
    }

    protected override void OnStart() => Owner.Layer = Layers.Number("DestroyableObject");

    private SceneObject? LeaveWreck() => destroyedGO?.Copy(Position, destroyedGO.Rotation);

    private void ShowImpact(DamageObject blow)
    {
        var height = (blow.inflictor.Live() ?? Owner).Position.Y + blow.collHeight;
        var scatter = new Vector3(Dice.Range(-0.15f, 0.15f), Dice.Range(-0.8f, 0.8f), Dice.Range(-0.15f, 0.15f));
        if (!noHitGFX)
        {
            Content.Prefab("HitEffect").Copy(Position with { Y = height } + scatter, Quaternion.Identity);
        }

        GlobalAudioPlayer.PlaySFXAtPosition(hitSFX, Position);
    }

    private void Break(SceneObject? attacker)
    {
        if (LeaveWreck() is { } wreck && orientToImpactDir && attacker.Exists())
        {
            wreck.Rotation = Maths.Euler(0, attacker.Position.X >= Position.X ? 0 : 180, 0);
        }

        if (itemList.Count > 0 && ItemSpawnSettings.Pick(itemList, Dice.Fraction) is { } item)
        {
            var drop = item.Copy(Position + new Vector3(0, PopHeight, 0), item.Rotation);
            drop.Get<Body>()?.Velocity = new Vector3(0, PopSpeed, 0);
        }

        onHpDepleted.Raise();
        if (destroyOnHit)
        {
            Owner.Destroy();
        }
    }

    /// <summary>One line of a drop table. A line without an item is a weighted nothing.</summary>
    public sealed class ItemSpawnSettings
    {
        public SceneObject? spawnItem;

        /// <summary>A weight, not a probability.</summary>
        public float spawnChance;

        /// <summary>The item that lies at <paramref name="fraction"/> of the table's total weight.</summary>
        public static SceneObject? Pick(List<ItemSpawnSettings> table, float fraction)
        {
            var draw = fraction * table.Sum(line => line.spawnChance);
            var running = 0f;
            return table.Find(line => draw < (running += line.spawnChance))?.spawnItem;
        }
    }
}
