using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Vernholt.Game;

/// <summary>
/// A small client of the Trello web API, made for one report: pick a board, pick a list, make a card, attach files.
/// Any step throws a <see cref="TrelloException"/>; that of a routine comes out of its <c>MoveNext</c>.
/// </summary>
public sealed partial class Trello(TrelloSettings settings)
{
    /// <summary>The service refuses a card with more characters than this in its description.</summary>
    public const int LongestDescription = 16384;

    private const string QueryError = "Connection to the Trello servers was not possible";
    private const string UploadError = "Could not upload Trello card";

    private readonly string key = settings.Key;
    private readonly string token = settings.Token;
    private List<JsonElement>? boards;
    private List<JsonElement>? lists;
    private string currentBoardId = "";
    private string currentListId = "";

    public IEnumerator<Wait> populateBoards()
    {
        boards = null;
        var request = Send(HttpMethod.Get, "/1/members/me", "&boards=all");
        yield return Wait.For(request);
        boards = ReadArray(request, "boards");
    }

    public void setCurrentBoard(string name)
    {
        if (boards is null)
        {
            throw new TrelloException("You have not yet populated the list of boards, so one cannot be selected.");
        }

        Select(boards, name, out currentBoardId, "No such board found.");
    }

    public IEnumerator<Wait> populateLists()
    {
        lists = null;
        if (currentBoardId.Length == 0)
        {
            throw new TrelloException("Cannot retreive the lists, you have not selected a board yet.");
        }

        var request = Send(HttpMethod.Get, $"/1/boards/{Escape(currentBoardId)}", "&lists=all");
        yield return Wait.For(request);
        lists = ReadArray(request, "lists");
    }

    public void setCurrentList(string name)
    {
        if (lists is null)
        {
            throw new TrelloException("You have not yet populated the list of lists, so one cannot be selected.");
        }

        Select(lists, name, out currentListId, "No such list found.");
    }

    public TrelloCard newCard() => currentListId.Length > 0
        ? new TrelloCard { idList = currentListId }
        : throw new TrelloException("Cannot create a card when you have not set selected a list.");

    /// <summary>Makes the card and gives it its id. A reply without one is a failure.</summary>
    public IEnumerator<Wait> uploadCard(TrelloCard card)
    {
        var form = new FormUrlEncodedContent(
        [
            new("name", card.name), new("desc", card.desc), new("due", card.due), new("idList", card.idList),
            new("urlSource", card.urlSource),
        ]);
        var request = Send(HttpMethod.Post, "/1/cards/", body: form);
        yield return Wait.For(request);

        var reply = ReadObject(UploadError, request);
        card.id = reply.TryGetProperty("id", out _) ? TextOf(reply, "id") : card.id;
        if (!card.Exists)
        {
            throw new TrelloException($"{UploadError}: the reply names no card");
        }
    }

    /// <summary>Does nothing for a card that was not made.</summary>
    public IEnumerator<Wait> postAttachment(TrelloCard card, byte[]? bytes, string name, string mimeType)
    {
        if (!card.Exists || bytes is null)
        {
            yield break;
        }

        // Spelt out, since the framework's own header leaves off the quotes that strict servers want.
        var file = new ByteArrayContent(bytes);
        file.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data")
        {
            Name = "\"file\"",
            FileName = $"\"{name}\"",
        };
        file.Headers.ContentType = new MediaTypeHeaderValue(mimeType);
        var request = Send(
            HttpMethod.Post, $"/1/cards/{Escape(card.id!)}/attachments", body: new MultipartFormDataContent { file });
        yield return Wait.For(request);
        checkWwwStatus($"Could not post attachemnet {name} to Trello card", request);
    }

    public IEnumerator<Wait> postAttachment(TrelloCard card, string text, string name, string mimeType) =>
        postAttachment(card, Encoding.UTF8.GetBytes(text), name, mimeType);

    /// <summary>The address at which people see a card that was made.</summary>
    public string LinkTo(TrelloCard card) => $"{settings.WebAddress}/c/{Escape(card.id!)}";

    private static void Select(List<JsonElement> entries, string name, out string id, string noneFound)
    {
        id = TextOf(entries.Find(entry => TextOf(entry, "name") == name), "id") ?? "";
        if (id.Length == 0)
        {
            throw new TrelloException(noneFound) { Failure = ReportFailure.NoSuchBoardOrList };
        }
    }
}
