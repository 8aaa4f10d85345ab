namespace Scuffle.Game.Combat;

/// <summary>Turns the start and end of the fighter's rage into scene events, such as a tint over the screen.</summary>
public sealed class BerserkFilter : Component
{
    public SceneEvent startEvent = new();
    public SceneEvent onEnrageEvent = new();
    public SceneEvent onDerageEvent = new();
    public PlayerCombat? pCombat;

    private bool enraged;

    protected override void OnEnable()
    {
        PlayerCombat.onEnrage += Enrage;
        PlayerCombat.onDerage += Derage;
    }

    protected override void OnDisable()
    {
        PlayerCombat.onEnrage -= Enrage;
        PlayerCombat.onDerage -= Derage;
    }

    protected override void OnStart() => startEvent.Raise();

    // Catches up with what happened while it was switched off. A fighter who is gone rages no more.
    protected override void OnFrame()
    {
        if (pCombat is not null)
        {
            Follow(null, pCombat.Exists() && pCombat.enraged);
        }
    }

    public void Enrage(PlayerCombat? pc) => Follow(pc, true);

    public void Derage(PlayerCombat? pc) => Follow(pc, false);

    private void Follow(PlayerCombat? pc, bool raging)
    {
        pCombat = pc ?? pCombat;
        if (raging != enraged)
        {
            (raging ? onEnrageEvent : onDerageEvent).Raise();
            enraged = raging;
        }
    }
}
