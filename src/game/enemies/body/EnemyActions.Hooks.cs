namespace Scuffle.Game.Enemies;

// What the body tells its AI. Each hook arrives as a delayed call, after the event that caused it has been fully
// handled, so a hook may run on an enemy that has just died.
public partial class EnemyActions
{
    /// <summary>A blow took health, even the last of it.</summary>
    protected virtual void HealthDamageCheck()
    {
    }

    /// <summary>A blow got through the armour, struck the enemy on the ground, or killed it.</summary>
    protected virtual void HitTakenCheck()
    {
    }

    /// <summary>A knock-down or the death has begun.</summary>
    protected virtual void KnockDownCheck()
    {
    }

    /// <summary>The enemy starts to get up without a wake-up attack.</summary>
    protected virtual void StandUpCheck()
    {
    }

    /// <summary>The enemy's attack struck something.</summary>
    protected virtual void HitPlayer()
    {
    }

    /// <summary>The death is complete.</summary>
    protected virtual void DeathCheck()
    {
    }

    /// <summary>A step of the attack list has run its length.</summary>
    protected virtual void CheckAttackHit()
    {
    }
}
