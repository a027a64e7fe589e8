namespace Vernholt.Engine;

/// <summary>
/// Real HTTP on any host. Requests run off the game's thread; a routine waits for one with <see cref="Wait.For"/>.
/// </summary>
public static class Web
{
    private const int LargestReply = 16 * 1024 * 1024;

    private static readonly TimeSpan DownloadPatience = TimeSpan.FromSeconds(30);
    private static readonly HttpClient Remote = NewClient(useProxy: true);

    // What is meant for this machine may be unencrypted, and must not leave it by way of a proxy.
    private static readonly HttpClient Local = NewClient(useProxy: false);

    /// <summary>
    /// The body of the reply. The task fails for an error status or a broken connection, and is cancelled when the
    /// whole reply has not come in time. It disposes of the request.
    /// </summary>
    public static async Task<byte[]> Send(HttpRequestMessage request, TimeSpan patience)
    {
        using (request)
        {
            using var deadline = new CancellationTokenSource(patience);
            var client = request.RequestUri is { IsLoopback: true } ? Local : Remote;
            using var reply = await client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            return await reply.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
    }

    /// <summary>The task fails for a bad address, an error status or no answer.</summary>
    public static async Task<EncodedPicture> DownloadPicture(string address) =>
        new(await Send(new HttpRequestMessage(HttpMethod.Get, address), DownloadPatience).ConfigureAwait(false));

    private static HttpClient NewClient(bool useProxy) => new(new SocketsHttpHandler { UseProxy = useProxy })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestReply,
    };
}
