/*
 * Returns a WebRequest at once and fills it in while the caller polls. The queued call decides the
 * way: an error ends the request, a web address goes to Download on a pool thread, and anything
 * else to ReadFile. Each way sets IsDone last; that flag is volatile, so a poller that sees it
 * also sees the body and the error.
 */
namespace Scuffle.Platform.Services;

/// <summary>
/// Fetches http(s) addresses from the network and any other from the disk. The empty address succeeds with no body.
/// </summary>
internal sealed class LocalWeb(CallQueue calls) : IWeb
{
    private const int LargestBody = 256 << 20;
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(15);

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    public WebRequest Get(string address)
    {
        var request = new WebRequest();
        calls.Start(ServiceCall.Web, () => IsWebAddress(address)).Then(start =>
        {
            if (!start.Succeeded)
            {
                request.Error = start.Error;
                request.IsDone = true;
            }
            else if (start.Result)
            {
                Task.Run(() => Download(address, request));
            }
            else
            {
                // A query means nothing to the disk: "data/list.json?v=3" reads "data/list.json".
                ReadFile(address.Split('?')[0], request);
            }
        });
        return request;
    }

    private static void ReadFile(string path, WebRequest request)
    {
        try
        {
            request.Body = path == "" ? [] : File.ReadAllBytes(path);
            request.Length = request.DownloadedBytes = request.Body.Length;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            request.Error = error.Message;
        }

        request.IsDone = true;
    }

    private static async Task Download(string address, WebRequest request)
    {
        try
        {
            // Either disposing the request or 15 seconds of silence cancels the download.
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
            patience.CancelAfter(LongestSilence);
            using var client = new HttpClient();
            // Returning at the headers lets ReadBody count the bytes as they come and stop an
            // oversized answer early.
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            request.Length = response.Content.Headers.ContentLength ?? -1;
            // The body is read before the status is judged, so a refusal such as a 404 keeps its
            // text.
            request.Body = await ReadBody(await response.Content.ReadAsStreamAsync(patience.Token), request, patience);
            request.IsHttpError = !response.IsSuccessStatusCode;
            request.Error = request.IsHttpError ? $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}" : null;
        }
        catch (Exception error)
        {
            // Nobody awaits this task, so whatever went wrong has to reach the request.
            request.Error = error.Message;
        }

        request.IsDone = true;
    }

    private static async Task<byte[]> ReadBody(Stream stream, WebRequest request, CancellationTokenSource patience)
    {
        var body = new MemoryStream();
        var buffer = new byte[64 << 10];
        while (await stream.ReadAsync(buffer, patience.Token) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            // Counts the bytes received, not the length announced, which may be missing. The limit
            // is 268,435,456 bytes.
            request.DownloadedBytes =
                body.Length <= LargestBody ? body.Length : throw new IOException("The answer is too large.");
            // Each piece renews the deadline, so a slow download may take minutes as long as no
            // pause lasts 15 seconds.
            patience.CancelAfter(LongestSilence);
        }

        return body.ToArray();
    }
}
