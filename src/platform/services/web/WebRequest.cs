using System.Text;

namespace Scuffle.Platform.Services;

/// <summary>Fetches what is at an address.</summary>
public interface IWeb
{
    WebRequest Get(string address);
}

/// <summary>A download under way, to be polled once a frame. Disposing it gives up.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource cancellation = new();
    private volatile bool done;

    public bool IsDone { get => done; internal set => done = value; }

    /// <summary>Nothing answered, or the answer broke off.</summary>
    public bool IsNetworkError => Error != null && !IsHttpError;

    /// <summary>The server answered with a refusal.</summary>
    public bool IsHttpError { get; internal set; }

    public string? Error { get; internal set; }

    /// <summary>The "Content-Length" of the answer, once known.</summary>
    public long? ContentLength => Length < 0 ? null : Length;

    public long DownloadedBytes { get; internal set; }

    /// <summary>From 0 to 1; it is 1 once the request is done, however it ended.</summary>
    public float Progress => IsDone ? 1 : Length > 0 ? Math.Min(0.99f, (float)DownloadedBytes / Length) : 0;

    public byte[] Body { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Body);

    internal long Length { get; set; } = -1;

    internal CancellationToken Cancellation => cancellation.Token;

    public void Dispose() => cancellation.Cancel();
}
