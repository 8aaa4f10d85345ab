namespace Scuffle.Game.Stage;

/// <summary>
/// The director of a horde run: endless drawn waves that swell and ebb in cycles, until the fighter's last death.
/// </summary>
public sealed partial class EnemyHordeWaveSystem
{
    public EnemyWaveGen waveGenerator = null!;

    /// <summary>Each wave comes in at the markers of one of these.</summary>
    public List<PositionSet> positionSets = [];
    public List<HordeDrops> itemDroppers = [];

    /// <summary>Holds the next wave, switched off, while it is announced.</summary>
    public SceneObject enemiesParent = null!;

    /// <summary>The challenge rating, and the most enemies, at the start and the end of a cycle.</summary>
    public float baseCR, finalCR;
    public int baseCount, finalCount;

    /// <summary>Waves in a cycle.</summary>
    public int waveCountCRReset;
    public float endStageDelay = 1.5f;

    public List<SceneObject> enemyList = [];
    public EncounterWave? currentWaveInfo;
    public float currentCR, targetCR;
    public bool endingStage;

    private readonly List<HordeIncomingZone> incoming = [];

    /// <summary>Draws and places the next wave, and announces it after <paramref name="delay"/> seconds.</summary>
    public void NextWave(float delay)
    {
        var markers = positionSets[Dice.Range(0, positionSets.Count)].positions;
        var cycle = Math.Max(1, waveCountCRReset);
        var progress = (float)(waveCount % cycle) / cycle;
        targetCR = Maths.Lerp(baseCR, finalCR, progress);
        currentCR = EnemyWaveGen.NextRating(currentCR, targetCR);
        var most = (int)Math.Clamp(Maths.Lerp(baseCount, finalCount, progress), 0, markers.Count);
        currentWaveInfo = waveGenerator.GenerateWave(most, currentCR);
        if (currentWaveInfo.idList.Count == 0)
        {
            // Only a death moves the run on, so a wave must hold somebody.
            currentWaveInfo.idList.Add(waveGenerator.challengerGroup.Weakest);
        }

        Place(currentWaveInfo, [.. markers]);
        Run(StartNextWave(delay));
    }

    public void onUnitDestroy(SceneObject? g)
    {
        if (g.Exists())
        {
            // The body must stay in sight when the next wave's parent goes off.
            g.SetParent(Owner.Parent, keepWorld: true);
            enemyList.Remove(g);
        }

        DropMissing();
        if (enemyList.Count == 0)
        {
            waveCount++;
            NextWave(1.5f);
        }
    }

    public void EndStage()
    {
        if (!endingStage)
        {
            Run(EndStageCR());
        }
    }

    protected override void OnEnable()
    {
        EnemyActions.OnUnitDestroy += onUnitDestroy;
        Localisation.Changed += onLocalChanged;
    }

    protected override void OnDisable()
    {
        EnemyActions.OnUnitDestroy -= onUnitDestroy;
        Localisation.Changed -= onLocalChanged;
    }

    protected override void OnStart()
    {
        RoomCamera.Main?.Transition?.TransitionEnter();
        waveNumberText?.Owner.SetActive(false);
        guaranteedRewardText?.Owner.SetActive(false);
        currentHordeSystem = this;
        NextWave(2.5f);
    }

    /// <summary>An enemy that fell out of the world never reports a death, and must not hold its wave open.</summary>
    protected override void OnPhysicsStep()
    {
        if (DropMissing())
        {
            onUnitDestroy(null);
        }
    }

    private bool DropMissing() => enemyList.RemoveAll(static enemy => !enemy.Exists()) > 0;

    private void Place(EncounterWave wave, List<HordeIncomingZone> free)
    {
        enemiesParent.SetActive(false);
        enemyList.Clear();
        incoming.Clear();
        foreach (var id in wave.idList.Take(free.Count))
        {
            var marker = free[Dice.Range(0, free.Count)];
            var template = waveGenerator.challengerGroup.challengerPool[id].challenger.Owner;
            enemyList.Add(template.Copy(marker.Position, template.Rotation, enemiesParent));
            free.Remove(marker);
            incoming.Add(marker);
        }
    }

    private IEnumerable<Wait> StartNextWave(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        itemDroppers.ForEach(dropper => dropper.TryDrop());
        incoming.ForEach(marker => marker.Activate());
        AnnounceWave();
        yield return Wait.Seconds(1);
        AnnounceReward();
        yield return Wait.Seconds(3);

        incoming.ForEach(marker => marker.Deactivate());
        incoming.Clear();
        guaranteedRewardText?.Owner.SetActive(false);
        enemiesParent.SetActive(true);
    }

    private IEnumerable<Wait> EndStageCR()
    {
        endingStage = true;
        waveNumberText?.Owner.SetActive(false);
        if (endStageDelay > 0)
        {
            yield return Wait.Seconds(endStageDelay);
        }

        // The screen comes first: showing it is what registers the display.
        if (World.FindComponent<UIManager>() is { } ui)
        {
            ui.ShowMenu("HordeLevelComplete");
            FinalScoreHordeDisplay.CallFinalDisplay();
        }
    }

    /// <summary>Markers that one wave may use; at least two.</summary>
    public sealed class PositionSet
    {
        public List<HordeIncomingZone> positions = [];
    }
}
