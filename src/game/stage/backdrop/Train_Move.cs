namespace Scuffle.Game.Stage;

/// <summary>A train that now and then crosses behind the stage, along its own left axis.</summary>
public sealed class Train_Move : Component
{
    private const float EndOfLine = -320;

    public SoundSource? audioTrain;
    public float speed;
    public float spawnTestDelay;

    /// <summary>Percent, at each test.</summary>
    public int spawnChance;
    public bool allowedSpawn = true;

    public bool isMoving;

    private Vector3 startPos;

    /// <summary>A train that is already crossing finishes its run.</summary>
    public void AllowSpawn(bool allow) => allowedSpawn = allow;

    protected override void OnStart()
    {
        startPos = Position;
        ReturnToDepot();
    }

    protected override void OnPhysicsStep()
    {
        if (!isMoving)
        {
            return;
        }

        Position -= Owner.Right * speed * Clock.Delta;
        if (Position.X < EndOfLine)
        {
            ReturnToDepot();
        }
        else if (audioTrain is { IsPlaying: false })
        {
            audioTrain.Play();
        }
    }

    private void ReturnToDepot()
    {
        (Position, isMoving) = (startPos, false);
        audioTrain?.Stop();
        Run(AwaitCall());
    }

    private IEnumerable<Wait> AwaitCall()
    {
        while (!isMoving)
        {
            yield return Wait.Seconds(spawnTestDelay);
            isMoving = allowedSpawn && Dice.Range(0, 100) < spawnChance;
        }
    }
}
