/*
 * Puts Red in the SparringRing scene with an enemy who fights back, and drives her through the
 * keyboard alone. One test plays a set course of chain, knockdown, approach and ground strike; the
 * other presses random keys for ten minutes of game time and checks on each step that she is
 * neither stuck nor outside the ring. Both begin with EnterRing, which loads the scene and lets it
 * settle.
 */
namespace Scuffle.Tests.Combat;

/// <summary>Red against a real enemy who hits back.</summary>
public sealed class SparringTests : FighterTest
{
    private static EnemyAI Coach => The<EnemyAI>();

    private static void EnterRing()
    {
        SceneLoader.LoadNow("SparringRing");
        Play(0.2f);
    }

    [Theory]
    [InlineData(Key.Z, "GroundPunch")]
    [InlineData(Key.X, "Stomp")]
    public void She_can_floor_him_with_a_chain_follow_him_and_strike_him_where_he_lies(Key key, string attack)
    {
        EnterRing();
        PlayUntil(() => Vector3.Distance(Red.Position, Coach.Position) < 1.5f);
        PlayUntil(() =>
        {
            Keyboard.Tap(Key.Z);
            return Coach.enemyState == UNITSTATE.KNOCKDOWN;
        });
        Assert.InRange(Red.Position.X - Coach.Position.X, 0.7f, 1.7f);
        // X falls towards the right of the screen: she stands at the higher X, so Right walks her
        // to him.
        Keyboard.Push(Key.Right);
        PlayUntil(Red.NearbyEnemyDown, 2);
        Press(key);
        Assert.Equal(attack, Red.lastAttack!.name);
        PlayUntil(() => Coach.enemyState == UNITSTATE.GROUNDHIT, 0.5f);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Ten_minutes_of_random_keys_never_leave_her_stuck_or_out_of_the_ring(int seed, bool rageUnlocked)
    {
        Key[] keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.LeftShift, Key.Z, Key.X, Key.C, Key.Space, Key.A, Key.S, Key.D,
            Key.Q, Key.W, Key.E];
        PlayerProfile.bersekerEnabled = rageUnlocked;
        EnterRing();
        Spawn("{ extends: enemies/brute, at: [5, 0, 0], ResourceSystem: { invulnerable: true } }");
        Spawn("{ extends: props/crate, at: [3, 0, 0], BreakableObject: { healthPoints: 1e9 } }");
        Pools.AddLives(1000);
        // A fixed seed makes a failing run repeatable.
        var random = new Random(seed);
        var lastFree = 0;
        while (Clock.Frame < 600 * Clock.FramesPerSecond)
        {
            // One random key is set each frame, down one time in five, so on average three of the
            // fifteen are held.
            Keyboard.Set(keys[random.Next(keys.Length)], random.Next(5) == 0);
            Frames();
            // The state pattern binds tighter than the && after it, so having control is required
            // for all four states, not for DEFEND alone.
            lastFree = State is UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.RUN or UNITSTATE.DEFEND && Red.playerControl
                ? Clock.Frame
                : lastFree;
            Assert.True(Clock.Frame - lastFree < 15 * Clock.FramesPerSecond, $"Stuck in {State} at {Red.Position}");
            Assert.True(new Bounds(new(-7, -0.3f, -2.75f), new(7, 4, 2.75f)).Contains(Red.Position),
                $"{State} at {Red.Position}");
        }
        Assert.True(Pools.lives < 1000, "The enemies never hit back.");
        Assert.DoesNotContain(Logged, entry => entry.Severity == Severity.Error || entry.Text.StartsWith("no sfx"));
    }
}
