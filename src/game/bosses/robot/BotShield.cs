namespace Scuffle.Game.Bosses;

/// <summary>A safe zone of the robot's arena: while it is active, nothing hurts a fighter inside its trigger.</summary>
public sealed class BotShield : Component
{
    /// <summary>The zone while it waits for somebody, and while it shelters them.</summary>
    public SpecialParticleFX inactiveShield = null!, activeShield = null!;

    public List<PlayerCombat> pcList = [];
    public Collider coll = null!;
    public bool protecting;

    public void Activate()
    {
        coll.Enabled = true;
        Show(sheltering: false);
    }

    public void Deactivate()
    {
        coll.Enabled = protecting = false;
        inactiveShield.StopEffect();
        activeShield.StopEffect();
        TurnEveryoneOut();
    }

    protected override void OnCreate() => coll = Require<Collider>();

    protected override void OnStart() => Deactivate();

    /// <summary>The fighter outlives the scene, and must not take the protection with her.</summary>
    protected override void OnDisable() => TurnEveryoneOut();

    protected override void OnTriggerEnter(Collider other)
    {
        if (coll.Enabled && FighterOf(other) is { } fighter)
        {
            fighter.shieldInvulnerable = true;
            pcList.Add(fighter);
            if (!protecting)
            {
                Show(sheltering: true);
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (FighterOf(other) is { } fighter && pcList.Remove(fighter))
        {
            fighter.shieldInvulnerable = false;
            if (pcList.Count == 0)
            {
                Show(sheltering: false);
            }
        }
    }

    private static PlayerCombat? FighterOf(Collider other) => other.Owner.Tag == "Player" ? other.Get<PlayerCombat>() : null;

    private void Show(bool sheltering)
    {
        protecting = sheltering;
        (sheltering ? inactiveShield : activeShield).StopEffect();
        (sheltering ? activeShield : inactiveShield).PlayEffect();
    }

    private void TurnEveryoneOut()
    {
        pcList.ForEach(fighter => fighter.shieldInvulnerable = false);
        pcList.Clear();
    }
}
