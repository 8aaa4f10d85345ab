/*
 * Runs a countdown for one spot at a time, with the playing field as the single slot. GetContent
 * hands out a spot that does not take the slot until Show, and Advance must be called regularly to
 * count it down, free the slot and report the result.
 */
namespace Scuffle.Platform.Services;

/// <summary>Times short spots that the game draws itself, one at a time.</summary>
internal sealed class LocalRewardedVideos(Outages outages) : IRewardedVideos
{
    private const float SpotSeconds = 8;

    private bool initialised;
    private Spot? playing;

    public IRewardedVideo? Playing => playing;

    public void Initialise(string gameId, bool testMode) => initialised = true;

    public bool IsReady(string placement) => initialised && playing == null && !outages[ServiceCall.Video].Fails;

    public IRewardedVideo? GetContent(string placement) => IsReady(placement) ? new Spot(this) : null;

    public void Advance()
    {
        if (playing is not { } spot)
        {
            return;
        }

        // Held at 0, so that the test for the end is exact: 0.1 seconds left less a delta of 0.25
        // gives 0.
        spot.SecondsLeft = Math.Max(0, spot.SecondsLeft - Clock.RealDelta);
        var failed = outages[ServiceCall.Video].Fails;
        if (failed || spot.Skipped || spot.SecondsLeft == 0)
        {
            // The slot is freed before the callback, which may therefore show the next spot. A
            // failure outranks a skip, and a skip outranks the end.
            playing = null;
            spot.Ended?.Invoke(failed ? VideoResult.Failed : spot.Skipped ? VideoResult.Skipped : VideoResult.Finished);
        }
    }

    private sealed class Spot(LocalRewardedVideos service) : IRewardedVideo
    {
        public float Progress => 1 - SecondsLeft / SpotSeconds;
        public float SecondsLeft { get; set; } = SpotSeconds;
        public bool Skipped { get; private set; }
        public Action<VideoResult>? Ended { get; private set; }

        public void Show(Action<VideoResult>? ended = null)
        {
            // The time is never wound back, so a spot that has begun to run down cannot be shown
            // again.
            if (service.playing != null || SecondsLeft < SpotSeconds)
            {
                ended?.Invoke(VideoResult.Failed);
                return;
            }

            Ended = ended;
            service.playing = this;
        }

        /// <summary>
        /// Only leaves a mark; the next Advance while the spot is playing ends it.
        /// </summary>
        public void Skip() => Skipped = true;
    }
}
