/*
 * Drives the bot through one outing and keeps the score of the run. The constructor starts the
 * outing, then the caller ticks, either itself or through PlayToEnd, until Outcome leaves Playing.
 * Each tick lets the outing steer the bot, moves the world on, looks after the fighter and, every
 * 15 frames, asks for a verdict. Once there is a verdict it stays, and further ticks only rest the
 * bot while the world goes on.
 */
using System.Security.Cryptography;

namespace Scuffle.Tools;

/// <param name="Assist">Refills the fighter's health, and does nothing else.</param>
public sealed record PlayOptions(int Seed = 1, int Difficulty = 1, bool Assist = false, bool Idle = false, Skill? Skill = null);

/// <summary>The bot on one outing, frame by frame, with the record of how it went.</summary>
public sealed class Playthrough
{
    private const int FramesPerVerdict = 15;
    private const float SecondsWithoutProgress = 120f;
    private const float LongestRun = 4 * 3600f;

    private readonly Outing outing;
    private readonly PlayOptions options;
    private readonly Bot bot;
    private readonly float startedAt;
    private (string Scene, int Score, int Wave, int Lives) lastProgress;
    private float lastProgressAt;
    /// <summary>
    /// Whether the fighter was dead at the last look, so that a death counts once and not on each
    /// frame that it lasts.
    /// </summary>
    private bool wasDead;

    public Playthrough(Outing outing, GameSession session, PlayOptions options)
    {
        (this.outing, this.options) = (outing, options);
        bot = new Bot(options.Seed, options.Skill) { IsIdle = options.Idle };
        // Set before Begin, so that the outing can already reach its run there.
        outing.Play = this;
        outing.Begin(session, options);
        startedAt = lastProgressAt = Clock.RealNow;
    }

    public Outcome Outcome { get; private set; }

    public int LivesLost { get; private set; }

    public int Wave { get; private set; }

    public float GameSeconds => Clock.RealNow - startedAt;

    /// <summary>A digest of where everything stands, which two runs share only if they played alike.</summary>
    public static string StateHash()
    {
        var units = World.FindComponents<ResourceSystem>()
            .Select(unit => FormattableString.Invariant($"{unit.Position} {unit.CurrentHp}"));
        // Drawing the next number makes the hash depend on the dice's state as well, but also
        // moves the dice on, so a hash taken in mid-run changes what follows.
        var state = $"{Clock.Frame} {ScoreManager.score} {Dice.Source.Next()} {string.Join(' ', units)}";
        return Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(state)))[..12];
    }

    public void Tick()
    {
        if (Outcome == Outcome.Playing)
        {
            outing.Steer(bot);
        }
        else
        {
            bot.Rest();
        }

        World.Tick();
        WatchFighter();
        if (Outcome == Outcome.Playing && Clock.Frame % FramesPerVerdict == 0)
        {
            // HasStalled must run at each verdict, because it also brings Wave up to date. A
            // stalled run is Stuck whatever the outing would say.
            Outcome = HasStalled() ? Outcome.Stuck : outing.Judge();
        }
    }

    public Outcome PlayToEnd()
    {
        while (Outcome == Outcome.Playing)
        {
            Tick();
        }

        return Outcome;
    }

    private void WatchFighter()
    {
        if (Bot.Fighter is not { } fighter)
        {
            return;
        }

        LivesLost += fighter.isDead && !wasDead ? 1 : 0;
        wasDead = fighter.isDead;
        // The dead are not refilled, so lives can still be lost with Assist on.
        if (options.Assist && !fighter.isDead && fighter.resourceSystem.CurrentHp < fighter.resourceSystem.MaxHp)
        {
            fighter.resourceSystem.SetHealth(fighter.resourceSystem.MaxHp);
        }
    }

    private bool HasStalled()
    {
        // Waves count from 1 here: a waveCount of 0 gives 1. Without a live horde the sum is null
        // and the last known wave stays.
        Wave = EnemyHordeWaveSystem.currentHordeSystem.Live()?.waveCount + 1 ?? Wave;
        var progress = (SceneLoader.CurrentName, ScoreManager.score, Wave, LivesLost);
        // A change in any one of scene, score, wave or lives lost restarts the 120 seconds.
        if (progress != lastProgress)
        {
            (lastProgress, lastProgressAt) = (progress, Clock.RealNow);
        }

        return Clock.RealNow - lastProgressAt > SecondsWithoutProgress || GameSeconds > LongestRun;
    }
}
