using System.Net;
using System.Text.Json;

namespace Vernholt.Game;

// Sending requests and reading replies. Nothing in a reply is trusted.
public sealed partial class Trello
{
    /// <summary>Throws unless the finished request succeeded.</summary>
    public void checkWwwStatus(string errorMessage, Task request)
    {
        if (request.IsCompletedSuccessfully)
        {
            return;
        }

        var (failure, error) = request.Exception?.InnerException switch
        {
            null => (ReportFailure.TimedOut, "no answer in time"),
            HttpRequestException { StatusCode: { } status } => (
                status is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden
                    ? ReportFailure.Refused
                    : ReportFailure.ServiceError,
                $"HTTP {(int)status} {status}"),
            var other => (ReportFailure.Unreachable, other.Message),
        };

        // An error can quote what the server sent, and a server can send back the address that it was asked for.
        throw new TrelloException($"{errorMessage}: {Hide(Hide(error, token), key)}") { Failure = failure };

        static string Hide(string text, string secret) => text.Replace(secret, "***", StringComparison.Ordinal);
    }

    private static string? TextOf(JsonElement entry, string name) =>
        entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>An id as one step of a path. Dots cannot be escaped, and by themselves would lead elsewhere.</summary>
    private static string Escape(string id) =>
        id is "." or ".." ? throw new TrelloException($"'{id}' is no id.") : Uri.EscapeDataString(id);

    private Task<byte[]> Send(HttpMethod method, string path, string query = "", HttpContent? body = null)
    {
        var address = $"{settings.ApiAddress.AbsoluteUri.TrimEnd('/')}{path}"
            + $"?key={Uri.EscapeDataString(key)}&token={Uri.EscapeDataString(token)}{query}";
        return Web.Send(new HttpRequestMessage(method, address) { Content = body }, settings.Timeout);
    }

    private JsonElement ReadObject(string errorMessage, Task<byte[]> request)
    {
        checkWwwStatus(errorMessage, request);
        try
        {
            if (JsonElement.Parse(request.Result) is { ValueKind: JsonValueKind.Object } reply)
            {
                return reply;
            }
        }
        catch (JsonException)
        {
            // Reported below, without the parser's message, which quotes the reply.
        }

        throw new TrelloException($"{errorMessage}: the reply is not a JSON object");
    }

    private List<JsonElement> ReadArray(Task<byte[]> request, string name) =>
        ReadObject(QueryError, request).TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array
            ? [.. array.EnumerateArray()]
            : throw new TrelloException($"{QueryError}: the reply has no {name}");
}
