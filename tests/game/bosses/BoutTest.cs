using System.Runtime.CompilerServices;
using Scuffle.Tools;

namespace Scuffle.Tests.Bosses;

/// <summary>Plays a boss in its arena, or an elite by itself, against the bot, whose health is kept full.</summary>
public abstract class BoutTest : Enemies.ArenaTest
{
    protected Playthrough Bout { get; private set; } = null!;

    /// <summary>Starts a fresh game and plays until the opponent has appeared.</summary>
    /// <param name="place">An arena's scene, or an elite's prefab.</param>
    /// <param name="idle">The fighter walks in and then only stands there.</param>
    protected T Meet<T>(string place, bool idle = false, int seed = 1, Skill? skill = null)
        where T : EnemyAI
    {
        Session.Dispose();
        Session = new GameSession(null, seed, Logged.Add);
        Bout = new Playthrough(Outing.Find(place)!, Session, new PlayOptions(seed, Assist: true, Idle: idle, Skill: skill));
        FightUntil(() => World.FindComponent<T>() is { target: not null }, 60);
        return The<T>();
    }

    /// <summary>The opponent, ready but deciding nothing, so that a test can call its specials.</summary>
    protected T MeetStill<T>(string place)
        where T : EnemyAI
    {
        var opponent = Meet<T>(place, idle: true);
        opponent.ActiveAIStates.Clear();
        FightUntil(() => !opponent.doingEntrance && opponent.enableAI && Clock.Scale == 1 && Bot.Fighter!.playerControl, 60);
        Fight(0.5f);
        return opponent;
    }

    protected static ResourceSystem Pool(EnemyActions enemy) => enemy.Require<ResourceSystem>();

    protected void Fight(float seconds)
    {
        var end = Clock.RealNow + seconds;
        FightUntil(() => Clock.RealNow >= end, seconds + 1);
    }

    protected void FightUntil(Func<bool> condition, float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Clock.RealNow + seconds; !condition(); Bout.Tick())
        {
            Assert.True(Clock.RealNow < end, $"Not within {seconds} s: {what}");
        }
    }
}
