/*
 * Calls up one helper per marker, then keeps its routine, and so Busy, going until currentAid is
 * empty. onUnitDestroy takes destroyed helpers off that list, so its subscription between OnEnable
 * and OnDisable is what lets the wait in Summon end.
 */
namespace Scuffle.Game.Bosses;

// The summon: the robot sits out the fight, untouchable, for as long as any of its aid stands.
public sealed partial class BotBossAI
{
    public EnemyActions enemyAid = null!;

    /// <summary>One aid appears at each, give or take <see cref="summonPosOffset"/> in x and z.</summary>
    public List<SceneObject> summonPositions = [];
    public Vector2 summonPosOffset;
    public float summonDelay, summonRecoveryTime;
    public string summonTrigger = "", summonEndTrigger = "";
    public List<SpecialParticleFX> summonFx = [];

    public List<EnemyActions> currentAid = [];
    public bool callingAid;

    public void CallAid() => StartOnce(ref callingAid, Summon());

    public void onUnitDestroy(SceneObject g) => currentAid.RemoveAll(aid => aid.Owner == g);

    protected override void OnEnable() => OnUnitDestroy += onUnitDestroy;

    protected override void OnDisable() => OnUnitDestroy -= onUnitDestroy;

    private IEnumerable<Wait> Summon()
    {
        ResetTriggers(summonEndTrigger);
        BeginSpecial(summonTrigger);
        invulnerabilityLevel = UntouchableLevel;
        summonFx.PlayAll();
        yield return Wait.Seconds(summonDelay);

        // Removes leftovers before the list is replaced; otherwise they would stay in the arena
        // with nothing here tracking them.
        currentAid.ForEach(aid => aid.Live()?.Owner.Destroy());
        currentAid = summonPositions.ConvertAll(CreateAid);
        while (currentAid.Count > 0)
        {
            yield return Wait.Frame;
        }

        summonFx.StopAll();
        animator.SetAnimatorTrigger(summonEndTrigger);
        yield return Wait.Seconds(summonRecoveryTime);
        // Mirrors the timers of the rotating volley: with cdSummonTime 30 and an end at 100, the
        // volley is due at 130 and the next summon at 160.
        Ready();
        (cooldownSummon, cooldownRotation) = (Clock.Now + 2 * cdSummonTime, Clock.Now + cdSummonTime);
        Finish(ref callingAid);
    }

    /// <summary>
    /// The offset's Y serves as depth: (2, 1) scatters by up to 2 metres in x and 1 in z, at the
    /// marker's height.
    /// </summary>
    private EnemyActions CreateAid(SceneObject marker)
    {
        var (x, z) = (summonPosOffset.X, summonPosOffset.Y);
        return enemyAid.Copy(marker.Position + new Vector3(Dice.Range(-x, x), 0, Dice.Range(-z, z)), marker.Rotation);
    }
}
