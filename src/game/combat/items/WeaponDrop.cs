/*
 * Prepares its weapon at the start, then messages the fighter when she enters or leaves reach.
 * OnPickup is called from outside to hand the weapon over and remove the drop.
 */
namespace Scuffle.Kestrel;

/// <summary>A weapon lying in the stage. It tells the fighter when it is in reach, and a punch then picks it up.</summary>
public sealed class WeaponDrop : Pickup, IChecked
{
    public Weapon weapon = new();
    [NamesSound] public string SFX = "";
    public SceneEvent onPickupEvents = new();

    private SceneObject? playerinRange;

    protected override void OnStart()
    {
        // Besides filling the durability, this gives each attack its normal hit sound, provided
        // the maximum is above zero.
        weapon.ResetBreakState(weapon.weaponMaxDurability);
        foreach (var entry in weapon.weaponDamageObject)
        {
            // Lets code that holds only the attack record find the durability cost that belongs to
            // it.
            entry.damageObject.weaponDamageObject = entry;
        }
    }

    protected override void Watch(SceneObject player)
    {
        var distance = Vector3.Distance(player.Position, Position);
        // playerinRange works as a latch, so each crossing sends one message. At exactly
        // pickUpRange neither branch runs and the last state stands.
        if (distance < pickUpRange && !playerinRange.Exists())
        {
            playerinRange = player;
            player.Send(nameof(FighterCombat.ItemInRange), Owner);
        }
        else if (distance > pickUpRange && playerinRange.Exists())
        {
            playerinRange = null;
            player.Send(nameof(FighterCombat.ItemOutOfRange), Owner);
        }
    }

    public void Check(Problems problems) =>
        PlayerComboSequence.Check(weapon.ComboSequenceList, weapon.weaponDamageObject.Select(entry => entry.damageObject),
            problems);

    public void OnPickup(SceneObject player)
    {
        pickupEffect.Live()?.Copy(Position, Quaternion.Identity);
        GlobalAudioPlayer.PlaySFX(SFX);
        GiveWeaponToPlayer(player);
        // Raised after the handover, so listeners run when equipWeapon has already been called.
        onPickupEvents.Raise();
        Owner.Destroy();
    }

    public void GiveWeaponToPlayer(SceneObject player) => player.Get<PlayerCombat>()?.equipWeapon(weapon);
}
