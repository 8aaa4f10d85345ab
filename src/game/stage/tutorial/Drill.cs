namespace Scuffle.Game.Stage;

/// <summary>Something that the tutorial can ask for and recognise.</summary>
public enum Feat
{
    Walk, Run, Punch, Kick, KnockDown, GroundBlow, Block, Jump, JumpKick, Lunge, Whirlwind, WeaponBlow, ThrowAway,
    Burst, Heal, Finisher, Defeat,
}

/// <summary>One exercise of the tutorial, and its prompt: it shows until the player has done a feat so many times.</summary>
public sealed class Drill : Component
{
    public Feat feat;

    /// <summary>Metres for walking and running, otherwise times.</summary>
    public int count = 1;

    /// <summary>The share of the special gauge that the fighter is lent meanwhile.</summary>
    public float gauge;

    /// <summary>Put into the ring whenever the fighter has no weapon and none is lying about.</summary>
    public GOInstantiator? weaponRack;
    public Image progress = null!;
    public SceneEvent onBegin = new();
    public SceneEvent onDone = new();

    private float done;

    public bool IsDone => done >= count;

    public void Credit(Feat performed, float amount = 1)
    {
        if (performed == feat && !IsDone)
        {
            done += amount;
            progress.fill = Maths.Clamp01(done / count);
        }
    }
}
