/*
 * Sends bug reports through the in-game form to a CardService on this machine and checks what
 * arrives and what the player sees. The constructor points the game at that server; a test then
 * opens the form, writes, submits and waits for the outcome. The server records each request in
 * order, so tests pick them by index: two lookups, the card, then the attachments. Failures are
 * made by setting Fault to a request number and an answer, or by changing the settings.
 */
using System.Text;
using System.Web;

namespace Vernholt.Tests;

public sealed class BugReportTests : IDisposable
{
    private const string Secrets = $"?key={CardService.Key}&token={CardService.Token}";

    private readonly CardService service = new();
    private readonly Garden game;

    public BugReportTests() => game = Garden.InWorld(setUpHost: service.Configure);

    private static UIScreen_BugReport Form => UIManager.Instance!.screen_BugReport;

    public void Dispose()
    {
        // The game goes first, while the server it may still be sending to is there.
        game.Dispose();
        service.Dispose();
    }

    [Fact]
    public void A_report_arrives_as_a_card_with_the_save_the_log_and_a_screenshot()
    {
        SaveGame.SetInt("planted", 42, true);
        // The log is longer than a card's description may be. The card therefore keeps its end,
        // after "...", while the attached text still has the first words.
        Log.Message("the first words " + new string('.', 20000) + " the last words");
        FillIn();
        // Category 1 is the second one and goes to the list Crashes, whose id is l2.
        Form.category.Choose(1);
        Send();

        var requests = service.Requests.ToArray();
        // The service gives the card the id "c/1?", which must be escaped to stay a single part of
        // the path.
        const string Attach = $"POST /1/cards/c%2F1%3F/attachments{Secrets}";
        Assert.Equal(
            [
                $"GET /1/members/me{Secrets}&boards=all", $"GET /1/boards/b1{Secrets}&lists=all",
                $"POST /1/cards/{Secrets}", Attach, Attach, Attach,
            ],
            requests.Select(request => request.Line));

        var card = HttpUtility.ParseQueryString(requests[2].Body);
        Assert.Equal("name desc due idList urlSource", string.Join(' ', card.AllKeys));
        Assert.Equal(("Río & co", "l2"), (card["name"], card["idList"]));
        Assert.Equal(("null", "null"), (card["due"], card["urlSource"]));
        Assert.StartsWith("\n\nIt sank.\nTwice.\n\nConsole:\n\n...", card["desc"]);
        Assert.Contains("the last words", card["desc"]);
        Assert.Equal(Trello.LongestDescription, card["desc"]!.Length);

        var save = new SaveFile();
        SaveFileSerializer.Decode(requests[3].File("qorv_save.bin", "text/plain"), save);
        Assert.Equal(42, save.intValues["planted"]);
        var details = Encoding.UTF8.GetString(requests[4].File("0_ConsoleAndSystemInfo.txt", "text/plain"));
        Assert.Matches("(?s)System Info:.*Graphics : Resolution, 1280x720.*Console:.*the first words", details);
        // A PNG file begins with the byte 0x89 and the letters PNG.
        Assert.Equal([0x89, .. "PNG"u8], requests[5].File("screenshot.png", "image/png")[..4]);

        Assert.Equal(("Submitted!", "", ""), (Form.Message.Text, Form.title.Text, Form.description.Text));
        Assert.Equal("https://cards.example/c/c%2F1%3F", game.Host.Clipboard);

        // Sending switched the screenshot off, and the files are numbered on.
        Write();
        Send();
        // Six requests the first time and five the second, which has no screenshot to attach: 6 +
        // 5 = 11.
        Assert.Equal(11, service.Requests.Count);
        Assert.NotEmpty(service.Requests.Last().File("1_ConsoleAndSystemInfo.txt", "text/plain"));
        Assert.True(game.Logged("Screenshot wasn't generated, skipping"));
    }

    [Fact]
    public void Words_longer_than_a_card_allows_are_sent_from_their_start_whole_characters_only()
    {
        // The box takes fewer, but nothing else stops a caller. The seedling straddles the room that the words have.
        const string Heading = "\n\nConsole:\n\n";
        var room = Trello.LongestDescription - Heading.Length - "\n\n".Length;
        FillIn();
        // "Start " and the x's fill room - 1 places, and the seedling takes two UTF-16 units. Only
        // its first half would fit, so it has to be left out whole.
        Form.description.Text = "Start " + new string('x', room - 7) + "\U0001F331 end";
        Send();

        Assert.Equal("Submitted!", Form.Message.Text);
        var desc = HttpUtility.ParseQueryString(service.Requests.ElementAt(2).Body)["desc"]!;
        Assert.StartsWith("\n\nStart xxx", desc);
        Assert.Contains("xx" + Heading, desc);
        // Dropping the seedling frees one unit, so the text may end one short of the limit.
        Assert.InRange(desc.Length, Trello.LongestDescription - 1, Trello.LongestDescription);
    }

    /// <summary>
    /// Each row names the request that goes wrong, counted from 0, then the status and body of its
    /// answer. Status 0 sends the body as it stands: text that is not an HTTP response counts as
    /// Unreachable, and an empty one is silence, which runs into the timeout.
    /// </summary>
    [Theory]
    [InlineData(0, 401, $"invalid token {CardService.Token}", ReportFailure.Refused)]
    [InlineData(0, 200, $"<html>{Secrets}", ReportFailure.ServiceError)]
    [InlineData(
        0, 200, """{"boards": [{"name": "pelk game bug reports", "id": "b1"}]}""", ReportFailure.NoSuchBoardOrList)]
    [InlineData(0, 200, """{"boards": [{"name": "Pelk Game Bug Reports", "id": ".."}]}""", ReportFailure.ServiceError)]
    [InlineData(1, 200, """{"lists": []}""", ReportFailure.NoSuchBoardOrList)]
    [InlineData(1, 200, """{"lists": 5}""", ReportFailure.ServiceError)]
    [InlineData(2, 500, "", ReportFailure.ServiceError)]
    [InlineData(2, 200, "{}", ReportFailure.ServiceError)]
    [InlineData(5, 413, "", ReportFailure.ServiceError)]
    [InlineData(0, 0, $"GET /1/members/me{Secrets}\r\n\r\n", ReportFailure.Unreachable)]
    [InlineData(0, 0, "", ReportFailure.TimedOut)]
    public void A_failure_stops_there_keeps_the_text_shows_no_secret_and_can_be_tried_again(
        int request, int status, string body, ReportFailure expected)
    {
        service.Fault = (request, status == 0 ? body : CardService.Answer(status, body));
        game.Host.Settings["BugReports:TimeoutSeconds"] = expected == ReportFailure.TimedOut ? "1" : "";
        game.ExpectError("The bug report was not sent.");
        FillIn();
        Send();
        AssertFailed(expected);
        // The upper bound shows that nothing was sent after the request that failed.
        Assert.InRange(service.Requests.Count, request, request + 1);

        service.Fault = null;
        game.Host.Settings.Remove("BugReports:TimeoutSeconds");
        Send();
        Assert.Equal("Submitted!", Form.Message.Text);
        // The second report carries the log of the first failure, so a key or token logged from
        // the address or from the service's answer would show up here.
        Assert.DoesNotContain(
            service.Requests.Select(sent => sent.Body).Append(BugReporterManager.GetDetails()),
            text => text.Contains(CardService.Key) || text.Contains(CardService.Token));
    }

    /// <summary>
    /// Plain http to a named host counts as not set up, though the other tests do send over http to
    /// the loopback address.
    /// </summary>
    [Theory]
    [InlineData("Token", "", true, ReportFailure.NotSetUp)]
    [InlineData("ApiAddress", "http://cards.example", true, ReportFailure.NotSetUp)]
    [InlineData("ApiAddress", "https://cards.example", false, ReportFailure.Offline)]
    public void Nothing_is_sent_without_safe_settings_and_a_network(
        string setting, string value, bool online, ReportFailure expected)
    {
        (game.Host.Settings[$"BugReports:{setting}"], game.Host.IsOnline) = (value, online);
        FillIn();
        if (expected == ReportFailure.NotSetUp)
        {
            // The form says so as it opens, and its Submit cannot be pressed.
            game.Click(Form.submit);
            game.Run(1);
            Assert.False(Form.submit.Interactable);
        }
        else
        {
            Send();
        }

        AssertFailed(expected);
        Assert.Empty(service.Requests);
    }

    [Fact]
    public void The_form_asks_for_what_is_missing_and_a_report_outlasts_its_closing()
    {
        Open();
        game.Click(Form.submit);
        Assert.Equal("Please include a title", Form.Message.Text);
        // No box is clicked first: the refused submit has to put the cursor in the one that is
        // missing.
        game.Type("Stuck");
        game.Click(Form.submit);
        Assert.Equal("Please include a description", Form.Message.Text);
        game.Type("Very");
        game.Click(Form.submit);
        Assert.Equal(("Submitting....", false), (Form.Message.Text, Form.submit.Interactable));

        // Closing the form must not cancel the report on its way; its outcome is shown when the
        // form opens again.
        game.Tap(Key.Escape);
        Assert.False(Form.IsRunning);
        WaitForOutcome();
        Open();
        Assert.Equal("Submitted!", Form.Message.Text);
    }

    [Fact]
    public void A_full_box_says_so_until_it_has_room_again()
    {
        Open();
        game.Click(Form.submit);
        // Of the 130 letters 120 are kept. Removing one makes room, and the message from before
        // the box was full returns.
        game.Type(new string('a', 130));
        game.Step();
        Assert.Equal(("This box is full: it holds no more.", 120), (Form.Message.Text, Form.title.Text.Length));

        game.Tap(Key.Backspace);
        Assert.Equal("Please include a title", Form.Message.Text);
    }

    private void AssertFailed(ReportFailure expected)
    {
        // The message is checked by its term, such as BugReport_Offline, and not by its wording.
        // The text must still be in the boxes for another try, and the clipboard gets a link only
        // on success.
        Assert.Equal($"BugReport_{expected}", Form.Message.Term.Term);
        Assert.Equal(("Río & co", "It sank.\nTwice."), (Form.title.Text, Form.description.Text));
        Assert.Empty(game.Host.Clipboard);
    }

    private void Open()
    {
        game.Tap(Key.Escape);
        game.ClickButton(UIManager.Instance!.screen_Paused.Owner, "ReportBug");
        game.Run(0.5f);
    }

    private void FillIn()
    {
        Open();
        Write();
    }

    /// <summary>
    /// Needs the form open. Tab leads from the title to the description, where Enter starts a new
    /// line. The accent and the &amp; show whether the title is encoded properly on its way.
    /// </summary>
    private void Write()
    {
        game.Click(Form.title);
        game.Type("Río & co");
        game.Tap(Key.Tab);
        game.Type("It sank.");
        game.Tap(Key.Enter);
        game.Type("Twice.");
    }

    private void Send()
    {
        game.Click(Form.submit);
        WaitForOutcome();
    }

    /// <summary>
    /// Submit is disabled while a report is on its way, so its return marks the outcome, even with
    /// the form closed. Without proper settings it stays disabled, and this wait would not end
    /// well.
    /// </summary>
    private void WaitForOutcome() => game.RunUntilAnswered(() => Form.submit.Interactable);
}
