namespace Scuffle.Platform.Services;

/// <summary>How a rewarded video ended.</summary>
public enum VideoResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Videos that the player watches for a reward, offered under named placements.</summary>
public interface IRewardedVideos
{
    /// <summary>The video being shown, for the screen that draws it.</summary>
    IRewardedVideo? Playing { get; }

    void Initialise(string gameId, bool testMode);

    bool IsReady(string placement);

    /// <summary>Null when the placement has nothing to show.</summary>
    IRewardedVideo? GetContent(string placement);
}

/// <summary>One showing of a rewarded video.</summary>
public interface IRewardedVideo
{
    /// <summary>From 0 to 1, in real time.</summary>
    float Progress { get; }

    float SecondsLeft { get; }

    void Show(Action<VideoResult>? ended = null);

    void Skip();
}
