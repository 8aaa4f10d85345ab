/*
 * Checks the fighter's distance on each late frame through Pickup, and on contact reports
 * achievements, fills her pools and removes itself. What is restored depends on RestoreHP and
 * RestoreRage alone; type only selects the achievement.
 */
namespace Scuffle.Game.Combat;

/// <summary>Restores health or gauge to a fighter who walks over it, or pays score when she needs neither.</summary>
public sealed class HealItem : Pickup
{
    public enum Type { Health, Rage, Other }

    private const int ScoreWhenFull = 500;

    public Type type;
    public float RestoreHP = 1;
    public float RestoreRage;
    [NamesSound] public string pickupSFX = "";

    protected override void Watch(SceneObject player)
    {
        // Her height is replaced by the item's, so only the distance along the floor counts.
        // Exactly pickUpRange is still too far.
        if (Vector3.Distance(Position, player.Position with { Y = Position.Y }) >= pickUpRange)
        {
            return;
        }
        ReportPickup();
        AddHealthToPlayer(player);
    }

    public void AddHealthToPlayer(SceneObject player)
    {
        if (player.Get<PlayerResourceSystem>() is { } pools)
        {
            Restore(pools);
        }
        else
        {
            // Only the restoring is skipped; the effect, the sound and the removal still follow.
            Log.Warning($"no health system found on GameObject '{player.Name}'.");
        }
        pickupEffect.Live()?.Copy(player.Position + new Vector3(0, 1.2f, 0), Quaternion.Identity);
        GlobalAudioPlayer.PlaySFXAtPosition(pickupSFX, Position);
        Owner.Destroy();
    }

    private void Restore(PlayerResourceSystem pools)
    {
        // Both levels are read before anything is added, so a heal that fills the pool does not
        // also pay score.
        var (healthy, charged) = (pools.CurrentHp >= pools.MaxHp, pools.CurrentSpecial >= pools.MaxSpecial);
        if (RestoreHP > 0 && !healthy)
        {
            pools.AddHealth(RestoreHP);
        }
        if (RestoreRage > 0 && !charged)
        {
            pools.AddSpecial(RestoreRage, 1, false);
        }
        // Paid once even if both pools are full. An item with both amounts, met with full health
        // and a half-empty gauge, fills the gauge and pays 500 as well.
        if ((RestoreHP > 0 && healthy) || (RestoreRage > 0 && charged))
        {
            ScoreManager.AddScore(ScoreWhenFull);
            FloatingTextGenerator.Show($"{ScoreWhenFull}", "ScoreGain", Position + new Vector3(0, 0.8f, 0), 2.5f);
        }
    }

    private void ReportPickup()
    {
        // Type.Other unlocks no achievement of its own but still adds to the pickup counter.
        if (type != Type.Other)
        {
            var achievement = type == Type.Rage
                ? AchievementReporter.ACHIEVEMENT.RAGE_PICKUP
                : AchievementReporter.ACHIEVEMENT.HEALTH_PICKUP;
            AchievementReporter.UpdateAchievement(achievement, 100);
        }
        AchievementReporter.IncrementAchievementCounter(AchievementReporter.ACHIEVEMENTCOUNTERID.PICKUPS_GATHER, 1);
    }
}
