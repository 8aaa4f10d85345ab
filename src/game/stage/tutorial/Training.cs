namespace Scuffle.Game.Stage;

/// <summary>
/// Takes the player through the <see cref="Drill"/>s below it, in order, and sees that none can become impossible.
/// </summary>
public sealed partial class Training : Component
{
    private const float PauseBetweenDrills = 1.1f;
    private const float RestockSeconds = 1;

    /// <summary>Kept on his feet for as long as he is in the ring.</summary>
    public ResourceSystem partner = null!;
    public SoundClip? doneSound;
    public SceneEvent onFinished = new();

    private PlayerCombat fighter = null!;
    private float nextRestock;

    /// <summary>The drill whose prompt is waiting to be followed.</summary>
    public Drill? Current { get; private set; }

    protected override void OnStart()
    {
        fighter = PlayerSpawnPoint.currentPlayer!.Require<PlayerCombat>();
        Run(Session());
    }

    protected override void OnLateFrame()
    {
        if (!fighter.Exists())
        {
            return;
        }

        if (Current is { } drill)
        {
            WatchFighter(drill);
            WatchPartner(drill);
            Supply(drill);
        }

        PatchUp(fighter.resourceSystem);
        PatchUp(partner);
        Remember();
    }

    private static void PatchUp(ResourceSystem pools)
    {
        if (pools.Exists() && !pools.isDead() && pools.CurrentHp < pools.MaxHp * 0.4f)
        {
            pools.SetHealth(pools.MaxHp);
        }
    }

    private IEnumerable<Wait> Session()
    {
        foreach (var drill in Owner.GetAllInChildren<Drill>(includeOff: true))
        {
            yield return Wait.Seconds(PauseBetweenDrills / 2);
            drill.onBegin.Raise();

            // A lesson panel stops the clock, and the prompt comes up when it has been read.
            yield return Wait.Seconds(0.1f);
            drill.Owner.SetActive(true);
            Current = drill;
            yield return Wait.Until(() => drill.IsDone);
            Current = null;
            Mixer.Play(doneSound);
            drill.onDone.Raise();
            yield return Wait.Seconds(PauseBetweenDrills);
            drill.Owner.SetActive(false);
        }

        onFinished.Raise();
    }

    private void Supply(Drill drill)
    {
        // The gauge holds just the price of the special being taught, so that a dearer one cannot end the partner early.
        var pools = fighter.resourceSystem;
        var lent = drill.gauge * pools.MaxSpecial;
        if (drill.feat != Feat.Defeat && !drill.IsDone && pools.CurrentSpecial != lent)
        {
            pools.SetSpecial(lent);
        }

        if (drill.weaponRack is { } rack && Clock.Now >= nextRestock && !drill.IsDone)
        {
            nextRestock = Clock.Now + RestockSeconds;
            if (fighter.GetCurrentWeapon() is null && World.FindComponent<Kestrel.WeaponDrop>() is null)
            {
                rack.Instantiate(0);
            }
        }
    }
}
