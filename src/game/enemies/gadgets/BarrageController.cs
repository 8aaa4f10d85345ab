/*
 * Drops copies of a projectile at intervals for a set duration, then reports when spawning stops
 * and when the last copy is gone. Barrage is the main loop: each round it spawns either at the
 * fighter found by OnFrame or at a random grid cell, both through SpawnAt. Running out of time and
 * StopBarrage both end in FinishSpawning, which raises the first event and starts the watch that
 * raises the second.
 */
namespace Scuffle.Game.Enemies;

/// <summary>
/// Rains projectiles over a box, on a staggered grid and now and then right on the fighter.
/// The projectiles become its children and are counted as such, so give it no others.
/// </summary>
public sealed class BarrageController : Component
{
    private const int MostRedraws = 3;
    private const float LeastSpacing = 2;

    /// <summary>Only the first is used.</summary>
    public List<ProjectileBehavior> projectilePrefabs = [];
    public bool playOnEnable;
    public float startDelay, duration;
    public float minInterval, maxInterval;

    /// <summary>Corners of the box, from the object's position.</summary>
    public Vector3 minPos, maxPos;

    /// <summary>The grid's step; 0 counts as 1.</summary>
    public Vector3 marginStepSize;
    public Vector3 randomOffset;
    public bool pickTarget;
    public float targetingCooldown;
    public SceneEvent onStopBarrage = new();

    /// <summary>Raised once the last projectile is gone.</summary>
    public SceneEvent onEndBarrage = new();

    public bool barrageOn;

    private readonly List<Collider> found = [];
    private SceneObject? targetPlayer;
    private Vector3 lastSpawnPos;
    private Vector3 numberOfSteps;
    /// <summary>
    /// Goes up with each StopBarrage. A running barrage compares it with the value it started from
    /// to learn that it was stopped.
    /// </summary>
    private int stops;

    /// <summary>
    /// Whole steps that fit in a length: 10 with a step of 3 gives 3. A flat axis gives 0 whatever
    /// the step.
    /// </summary>
    public static int GetStepNumber(float value, float step) => value == 0 ? 0 : (int)MathF.Floor(value / step);

    /// <summary>
    /// Run this again after changing the corners or the step, because cells are drawn from the
    /// stored counts.
    /// </summary>
    public void SetNumberOfSteps()
    {
        var (size, step) = (maxPos - minPos, marginStepSize);
        numberOfSteps = new(GetStepNumber(size.X, step.X), GetStepNumber(size.Y, step.Y), GetStepNumber(size.Z, step.Z));
    }

    public void StartBarrage() => Run(Barrage());

    public void StopBarrage()
    {
        stops++;
        FinishSpawning();
    }

    public IEnumerable<Wait> Barrage()
    {
        // Counting stops ends the rain whoever started the routine, and leaves an earlier leftover watch alone.
        var stopsAtStart = stops;
        yield return Wait.Seconds(startDelay);
        // Sets the clock ahead, so the first aimed shot waits 1.25 to 2 cool-downs: with 4
        // seconds, it comes 5 to 8 seconds after the start delay.
        var lastTargetedSpawnTime = Clock.Now + targetingCooldown * Dice.Range(0.25f, 1f);
        for (var startTime = Clock.Now; stops == stopsAtStart && Clock.Now - startTime < duration;)
        {
            barrageOn = true;
            if (pickTarget && targetPlayer.Exists() && Clock.Now - lastTargetedSpawnTime >= targetingCooldown)
            {
                lastTargetedSpawnTime = Clock.Now;
                SpawnTargeted(targetPlayer);
            }
            else
            {
                SpawnRandom();
            }

            yield return Wait.Seconds(Dice.Range(minInterval, maxInterval));
        }

        // After StopBarrage the finish has already run, and a second one would raise the events
        // twice.
        if (stops == stopsAtStart)
        {
            FinishSpawning();
        }
    }

    public void SpawnRandom()
    {
        var point = DrawCell() + Jitter();
        // Draws again while the point is within 2 units of the last spawn. After three redraws the
        // point is taken however close it is, so a small box cannot hang the loop.
        for (var spawnRetryCount = 0; spawnRetryCount < MostRedraws && Vector3.Distance(point, lastSpawnPos) < LeastSpacing;
            spawnRetryCount++)
        {
            point = DrawCell() + Jitter();
        }

        SpawnAt(point);
    }

    /// <summary>
    /// Takes only the height from the grid; X and Z come from the target.
    /// </summary>
    public void SpawnTargeted(SceneObject target) => SpawnAt(target.Position with { Y = DrawCell().Y } + Jitter());

    public void SpawnProjectile(SceneObject template, Vector3 position) =>
        template.Copy(position, template.Rotation).SetParent(Owner, keepWorld: true);

    protected override void OnCreate()
    {
        // A zero step would divide by zero in the count, so this must come before
        // SetNumberOfSteps.
        for (var axis = 0; axis < 3; axis++)
        {
            marginStepSize[axis] = marginStepSize[axis] == 0 ? 1 : marginStepSize[axis];
        }

        SetNumberOfSteps();
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
        {
            StartBarrage();
        }
    }

    protected override void OnDisable()
    {
        if (barrageOn)
        {
            StopBarrage();
        }
    }

    protected override void OnFrame()
    {
        if (pickTarget)
        {
            // The box is twice the size of the rain, so standing just outside it is no refuge.
            var (middle, size) = ((minPos + maxPos) / 2, maxPos - minPos);
            var height = maxPos.Y - Position.Y;
            var centre = Position + middle with { Y = Position.Y + height / 2 };
            Probe.Box(centre, size with { Y = height }, Quaternion.Identity, LayerMask.Of("Player"), found);
            // Cleared when nobody is in the box, which sends the barrage back to random cells.
            targetPlayer = found.Count > 0 ? found[0].Owner : null;
        }
    }

    private Vector3 DrawCell()
    {
        var cell = new Vector3(DrawIndex(numberOfSteps.X), DrawIndex(numberOfSteps.Y), DrawIndex(numberOfSteps.Z));
        // Shifts odd rows by half a cell: for Z index 3, 3 % 2 / 2 is 0.5, so an X step of 4 moves
        // the point by 2.
        cell.X += cell.Z % 2 / 2;
        return Position + minPos + marginStepSize * cell;

        // The upper bound is left out, so 5 cells give 0 to 4; an axis without cells stays at 0.
        static int DrawIndex(float cells) => cells > 0 ? Dice.Range(0, (int)cells) : 0;
    }

    private Vector3 Jitter() => randomOffset * new Vector3(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));

    private void SpawnAt(Vector3 point)
    {
        lastSpawnPos = point;
        if (projectilePrefabs.Count > 0)
        {
            SpawnProjectile(projectilePrefabs[0].Owner, point);
        }
    }

    private void FinishSpawning()
    {
        barrageOn = false;
        onStopBarrage.Raise();
        Run(WatchLeftovers());
    }

    /// <summary>
    /// With no children left the end event follows without waiting a step.
    /// </summary>
    private IEnumerable<Wait> WatchLeftovers()
    {
        while (Owner.Children.Count > 0)
        {
            yield return Wait.PhysicsStep;
        }

        onEndBarrage.Raise();
    }
}
