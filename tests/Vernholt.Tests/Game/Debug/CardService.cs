using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Vernholt.Tests;

/// <summary>A web server on this machine that answers as the card service does, unless told to misbehave.</summary>
internal sealed class CardService : IDisposable
{
    public const string Key = "0123456789abcdef0123456789abcdef";
    public const string Token = "fedcba9876543210fedcba9876543210aaaaaaaabbbbbbbbccccccccdddddddd";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> callers = [];

    public CardService()
    {
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>The raw answer to the request with this number, in place of the right one; empty for silence.</summary>
    public (int Number, string Answer)? Fault { get; set; }

    public static string Answer(int status, string body) =>
        $"HTTP/1.1 {status} Whatever\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n{body}";

    public void Configure(HeadlessHost host)
    {
        host.Settings["BugReports:ApiAddress"] = $"http://{listener.LocalEndpoint}";
        host.Settings["BugReports:WebAddress"] = "https://cards.example";
        host.Settings["BugReports:Key"] = Key;
        host.Settings["BugReports:Token"] = Token;
    }

    public void Dispose()
    {
        listener.Dispose();
        foreach (var caller in callers)
        {
            caller.Dispose();
        }
    }

    private static Request Read(Stream stream)
    {
        // Latin-1 keeps every byte, so that an attachment can be cut out of the text.
        var reader = new StreamReader(stream, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var (first, length) = (reader.ReadLine()!, 0);
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            length = header.Split(": ") is ["Content-Length", var number] ? int.Parse(number, null) : length;
        }

        var body = new char[length];
        var read = length > 0 ? reader.ReadBlock(body) : 0;
        return new Request(first[..first.LastIndexOf(' ')], new string(body, 0, read));
    }

    private static string RightAnswer(Request request)
    {
        var address = request.Line.Split('?')[0];

        // As the service does, it refuses a card with a description that is too long.
        if (address == "POST /1/cards/"
            && HttpUtility.ParseQueryString(request.Body)["desc"]?.Length > Trello.LongestDescription)
        {
            return Answer(400, "invalid value for desc");
        }

        return Answer(200, address switch
        {
            "GET /1/members/me" => """
                {"boards": [7, {"name": "Other", "id": "b0"}, {"name": "Pelk Game Bug Reports", "id": "b1"},
                            {"name": "Pelk Game Bug Reports", "id": "b2"}]}
                """,
            "GET /1/boards/b1" => """{"lists": [{"name": "Bugs", "id": "l1"}, {"name": "Crashes", "id": "l2"}]}""",
            "POST /1/cards/" => """{"id": "c/1?"}""",
            _ => "{}",
        });
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                var caller = listener.AcceptTcpClient();
                callers.Add(caller);
                var request = Read(caller.GetStream());
                var answer = Fault is { } fault && fault.Number == Requests.Count ? fault.Answer : RightAnswer(request);
                Requests.Enqueue(request);
                caller.GetStream().Write(Encoding.Latin1.GetBytes(answer));
            }
        }
        catch (Exception stopped) when (stopped is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    /// <param name="Line">The method and the address.</param>
    /// <param name="Body">One character for each byte.</param>
    public sealed record Request(string Line, string Body)
    {
        /// <summary>The bytes of its one file part, which must have this name and type.</summary>
        public byte[] File(string name, string type)
        {
            var start = Body.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4;
            Assert.Contains($"form-data; name=\"file\"; filename=\"{name}\"", Body[..start]);
            Assert.Contains($"Content-Type: {type}", Body[..start]);
            return Encoding.Latin1.GetBytes(Body[start..Body.LastIndexOf("\r\n--", StringComparison.Ordinal)]);
        }
    }
}
