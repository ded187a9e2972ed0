/*
 * Runs one HTTP exchange off the main thread. The constructor starts Send at once as a job; Send
 * awaits the headers, ReadBody collects the body, and the Reply or the exception reaches the job
 * when a later frame drains the queue. Until then Error is null and Bytes is empty, just as after
 * an empty success, so check IsOver first. Meanwhile the worker writes only the progress and the
 * byte count, which the main thread may poll.
 */
using System.Text;

namespace Orrisfall.Engine;

/// <summary>An HTTP exchange. A routine yields it, or polls <see cref="IsOver"/> to apply a time-out of its own.</summary>
public sealed class WebRequest : Wait
{
    private static readonly HttpClient client = NewClient(useProxy: true);

    /// <summary>A proxy named by the environment would otherwise be handed requests meant for this machine.</summary>
    private static readonly HttpClient loopbackClient = NewClient(useProxy: false);

    /// <summary>A peer that sends nothing for this long has failed.</summary>
    private static readonly TimeSpan longestSilence = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource abort = new();
    private readonly Job<Reply> job;
    private volatile float progress;
    /// <summary>
    /// A long cannot be volatile in C#, so it is read and written through Interlocked.
    /// </summary>
    private long received;

    private WebRequest(HttpMethod method, string url, HttpContent? body, IEnumerable<(string, string)> headers)
    {
        // Copied on the calling thread, so the worker never enumerates a sequence that the caller
        // may still change.
        var fixedHeaders = headers.ToArray();
        job = Jobs.Run(shutdown => Send(method, url, body, fixedHeaders, shutdown));
    }

    public override bool IsOver => job.IsOver;

    internal override bool IsLandingSoon => job.IsLandingSoon;

    /// <summary>Waits for the reply, or for <paramref name="seconds"/> of real time if that passes first.</summary>
    public Wait Within(float seconds) => new Bounded(this, Time.RealElapsed + seconds);

    /// <summary>The share of the body received, 0 to 1.</summary>
    public float Progress => IsOver ? 1f : progress;

    /// <summary>The bytes of the body received so far.</summary>
    public long ReceivedBytes => Interlocked.Read(ref received);

    /// <summary>Null on success; else the network error, or the status as in "401 Unauthorized".</summary>
    public string? Error => job.Error?.Message ?? job.Result?.Error;

    /// <summary>
    /// An error status keeps its body here; only an exchange that threw, or is still running, gives
    /// an empty array.
    /// </summary>
    public byte[] Bytes => job.Result?.Body ?? [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null, []);

    /// <summary>Posts a URL-encoded form.</summary>
    public static WebRequest Post(
        string url,
        IEnumerable<KeyValuePair<string, string>> form,
        params IEnumerable<(string Name, string Value)> headers
    ) => new(HttpMethod.Post, url, new FormUrlEncodedContent(form), headers);

    public string? ResponseHeader(string name) => job.Result?.Headers.GetValueOrDefault(name);

    /// <summary>
    /// Does not end the wait at once: the worker must first fail with a cancellation, which then
    /// shows in Error.
    /// </summary>
    public void Abort() => abort.Cancel();

    private static HttpClient NewClient(bool useProxy) =>
        new(
            new SocketsHttpHandler
            {
                UseCookies = false,
                UseProxy = useProxy,
                ConnectTimeout = TimeSpan.FromSeconds(15),
            }
        )
        {
            // Time is limited by the silence timer in Send and ReadBody instead, which starts
            // afresh with each chunk.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    private async Task<Reply> Send(
        HttpMethod method,
        string url,
        HttpContent? body,
        (string Name, string Value)[] headers,
        CancellationToken shutdown
    )
    {
        // One source joins shutdown, Abort and the silence timer, so any of them ends the
        // exchange.
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(shutdown, abort.Token);
        using var request = new HttpRequestMessage(method, url) { Content = body };
        foreach (var (name, value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);

        cancel.CancelAfter(longestSilence);
        var sender = request.RequestUri!.IsLoopback ? loopbackClient : client;
        // Returns once the headers are in; by default the whole body would be buffered first and
        // no progress could be seen.
        using var response = await sender.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
        var status = (int)response.StatusCode;
        // An error status does not throw but fills Error, as in "404 Not Found". Repeated headers
        // are joined by commas, and content headers such as Content-Type are not included.
        return new Reply(
            status,
            response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}",
            response.Headers.ToDictionary(
                header => header.Key,
                header => string.Join(", ", header.Value),
                StringComparer.OrdinalIgnoreCase
            ),
            await ReadBody(response.Content, cancel)
        );
    }

    private async Task<byte[]> ReadBody(HttpContent content, CancellationTokenSource cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel.Token);
        using var received = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await stream.ReadAsync(buffer, cancel.Token) is > 0 and var count)
        {
            // A slow download may thus last for minutes, as long as no gap reaches the limit.
            cancel.CancelAfter(longestSilence);
            received.Write(buffer, 0, count);
            Interlocked.Exchange(ref this.received, received.Length);
            // Without a stated length, progress stays 0 until the job is over; with one, 16384 of
            // 65536 bytes give 0.25.
            if (content.Headers.ContentLength is > 0 and var total)
                progress = received.Length / (float)total;
        }
        return received.ToArray();
    }

    private sealed record Reply(int Status, string? Error, Dictionary<string, string> Headers, byte[] Body);

    private sealed class Bounded(WebRequest request, float deadline) : Wait
    {
        /// <summary>
        /// Passing the deadline ends only the wait. The request runs on, so the caller checks its
        /// IsOver to tell the cases apart, and calls Abort to end it.
        /// </summary>
        public override bool IsOver => request.IsOver || Time.RealElapsed > deadline;

        internal override bool IsLandingSoon => request.IsLandingSoon;
    }
}
