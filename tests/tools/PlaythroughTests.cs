/*
 * Plays whole outings and checks how they end: the same seed must reproduce the final state hash,
 * another seed must change it, and a scene without a way on must end as stuck.
 */
using Scuffle.Tools;

namespace Scuffle.Tests.DevTools;

public sealed class PlaythroughTests : GameTest
{
    [Fact]
    public void The_same_seed_plays_the_same_fight_and_another_seed_does_not()
    {
        var first = HashOfABout(seed: 5);

        Assert.Equal(first, HashOfABout(seed: 5));
        Assert.NotEqual(first, HashOfABout(seed: 6));
    }

    [Fact]
    public void A_scene_that_leads_nowhere_is_reported_as_stuck()
    {
        var play = new Playthrough(Outing.Find("EmptyFixture")!, Session, new PlayOptions());

        Assert.Equal(Outcome.Stuck, play.PlayToEnd());
    }

    private string HashOfABout(int seed)
    {
        // A new session for each bout keeps what the last one left behind out of the hash.
        Session.Dispose();
        Session = new GameSession(null, seed, Logged.Add);
        var play = new Playthrough(Outing.Find("thug,rogue,rifleman")!, Session, new PlayOptions(seed, Assist: true));
        Assert.Equal(Outcome.Cleared, play.PlayToEnd());
        return Playthrough.StateHash();
    }
}
