namespace Scuffle.Tools;

/// <summary>
/// Presses whatever it likes: keys, buttons, empty screen. It notices when nothing it does changes anything any more.
/// </summary>
public sealed class Monkey(int seed)
{
    private const int FramesBetweenWhims = 6;
    private const float SecondsToADeadEnd = 120f;

    private static readonly Key[] HeldKeys = [Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.LeftShift, Key.C, Key.E];
    private static readonly Key[] TappedKeys =
        [Key.Z, Key.Z, Key.Z, Key.Z, Key.X, Key.X, Key.Space, Key.A, Key.S, Key.D, Key.Q, Key.W, Key.Enter];

    private readonly Random whim = new(seed);
    private readonly Bot bot = new(seed);
    private bool playsSensibly;
    private string lastSight = "";
    private float lastChangeAt;

    public bool IsAtDeadEnd => Clock.RealNow - lastChangeAt > SecondsToADeadEnd;

    public string Sight => lastSight;

    public void Act()
    {
        if (Clock.Frame % Clock.FramesPerSecond == 0)
        {
            LookAround();
        }

        // Spells of real play carry it to the bosses and results that flailing alone would never reach.
        // A fallen fighter keeps her controls until the game-over screen takes them; there is nothing to play then.
        var canPlay = playsSensibly && Bot.Fighter is { playerControl: true, isDead: false } && Clock.Scale > 0f;
        if (canPlay && whim.Next(1200) != 0)
        {
            bot.Act();
        }
        else if (canPlay || Clock.Frame % FramesBetweenWhims == 0)
        {
            Flail();
        }
    }

    private void Flail()
    {
        var isFighting = Bot.Fighter != null && Clock.Scale > 0f;
        switch (whim.Next(isFighting ? 400 : 40))
        {
            case < 2:
                Keyboard.Tap(Key.Escape);
                break;
            case < 20 when Pressables.Now() is { Count: > 0 } pressables:
                Pressables.Click(pressables[whim.Next(pressables.Count)]);
                break;
            case < 23:
                Pointers.Click(Anywhere());
                break;
            case < 25:
                (whim.Next(2) == 0 ? (Action<Vector2, int>)Pointers.Push : Pointers.Lift)(Anywhere(), Pointers.Mouse);
                break;
            case < 26:
                Keyboard.Type(((char)whim.Next(32, 255)).ToString());
                break;
            case var roll when roll % 2 == 0:
                Keyboard.Set(HeldKeys[whim.Next(HeldKeys.Length)], whim.Next(5) < 2);
                break;
            default:
                Keyboard.Tap(TappedKeys[whim.Next(TappedKeys.Length)]);
                break;
        }
    }

    private Vector2 Anywhere() => new Vector2(whim.NextSingle(), whim.NextSingle()) * Screen.Size;

    // A stage in which she can no longer move is a dead end too, although the pause menu still opens.
    private void LookAround()
    {
        playsSensibly ^= whim.Next(playsSensibly ? 120 : 10) == 0;
        var offers = Pressables.Now().Select(pressable => pressable.Target.Name);
        var sight = Bot.Fighter is { isDead: false, playerControl: true } fighter
            ? $"{SceneLoader.CurrentName} {fighter.Position:0.0}"
            : $"{SceneLoader.CurrentName} {string.Join(',', offers)}";
        if (sight != lastSight)
        {
            (lastSight, lastChangeAt) = (sight, Clock.RealNow);
        }
    }
}
