namespace Scuffle.Game.Stage;

/// <summary>
/// The shaft that slides past a fight in a lift. When a group of enemies is beaten the lift stops at the next floor and
/// lets in another; after the last it opens the way out. The shaft moves along its own down axis, which must raise it.
/// </summary>
public sealed class Background_Elevator : Component
{
    /// <summary>The height at which the shaft loops back to its start.</summary>
    private const float ShaftTop = 95.896f;

    /// <summary>The shaft's heights at the three floors, ascending.</summary>
    public List<float> floors = [];
    public float speed;

    /// <summary>The groups of enemies, switched on one at each stop.</summary>
    public List<SceneObject> waves = [];
    public List<Animator> leftDoors = [], rightDoors = [];
    public List<Particles> spark = [];
    public SoundSource? som;
    public LightBeam? beam;

    /// <summary>The first closes the exit; the second comes on when the exit opens.</summary>
    public List<SceneObject> colliders = [];

    public bool stopped;

    /// <summary>The next group.</summary>
    public int i;

    private Vector3 startPos;
    private int counter;
    private bool block;

    public enum Action { Open, Close }

    public static void AnimateDoors(Action action, List<Animator> doors) =>
        doors.ForEach(door => door.SetTrigger(action.ToString()));

    /// <summary>The current group is beaten.</summary>
    public void WaveX()
    {
        if (i < waves.Count)
        {
            waves[i++].SetActive(false);
            block = true;
        }
    }

    /// <summary>"Left", "Right" or "Both".</summary>
    public void OpenDoors(string side) => AnimateDoors(Action.Open, Doors(side));

    public void CloseDoors(string side) => AnimateDoors(Action.Close, Doors(side));

    protected override void OnStart()
    {
        (counter, startPos, stopped, block) = (0, Position, true, true);
        Run(Depart());
        OpenDoors("Left");
    }

    protected override void OnPhysicsStep()
    {
        var height = Position.Y;
        if (counter < floors.Count && height >= floors[counter] && (counter + 1 == floors.Count || height < floors[counter + 1]))
        {
            counter++;
            if (block)
            {
                StopAtFloor();
            }
        }

        if (!stopped)
        {
            Position -= Owner.Up * speed * Clock.Delta;
        }

        if (Position.Y >= ShaftTop)
        {
            (Position, counter) = (startPos, 0);
        }
    }

    private List<Animator> Doors(string side) => side switch
    {
        "Left" => leftDoors,
        "Right" => rightDoors,
        "Both" => [.. rightDoors, .. leftDoors],
        _ => [],
    };

    private void StopAtFloor()
    {
        (stopped, block) = (true, false);
        spark.ForEach(sparks => sparks.Stop());
        som?.Stop();
        beam?.colour = new Colour(1, 0, 0);
        Run(LetNextGroupIn());
        if (i < waves.Count)
        {
            OpenDoors("Both");
            return;
        }

        OpenDoors("Right");
        colliders.ElementAtOrDefault(0)?.SetActive(false);
        colliders.ElementAtOrDefault(1)?.SetActive(true);
    }

    private IEnumerable<Wait> LetNextGroupIn()
    {
        yield return Wait.Seconds(1);
        if (i < waves.Count)
        {
            waves[i].SetActive(true);
            Run(Depart());
            yield return Wait.Seconds(3);
            CloseDoors("Both");
        }
    }

    private IEnumerable<Wait> Depart()
    {
        yield return Wait.Seconds(4.5f);
        beam?.colour = new Colour(0, 1, 0);
        yield return Wait.Seconds(0.5f);
        stopped = false;
        spark.ForEach(sparks => sparks.Play());
        som?.Play();
    }
}
