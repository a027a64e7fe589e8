namespace Vernholt.Engine;

/// <summary>Requests run off the game's thread; a routine waits for one with <see cref="Wait.For"/>.</summary>
public static class Web
{
    private const int LargestReply = 16 * 1024 * 1024;

    /// <summary>One client for the whole process. It gives up on a server that stays silent.</summary>
    public static HttpClient Client { get; } =
        new() { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = LargestReply };

    /// <summary>The task fails for a bad address, an error status or no answer.</summary>
    public static async Task<EncodedPicture> DownloadPicture(string address) =>
        new(await Client.GetByteArrayAsync(address).ConfigureAwait(false));
}
