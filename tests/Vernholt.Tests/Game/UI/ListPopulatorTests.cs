/*
 * Checks that a list screen turns rows of keyed values into copies of a template, and that a web
 * address among them is fetched as a picture. MakeList builds the template and maps the keys title
 * and picture to objects inside it. The second test plays the web server itself on the loopback
 * interface, so it has to accept, read and answer the request in that order before the image can
 * arrive.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vernholt.Tests;

public class ListPopulatorTests
{
    [Fact]
    public void EachRowBecomesACopyOfTheTemplateFilledByKey()
    {
        using var game = Garden.AtTitle();
        var list = MakeList();
        // The first data is there to be replaced: the old row must be gone when the second set
        // arrives.
        list.SetListData([new() { ["title"] = "old" }]);
        list.SetListData([new() { ["title"] = "Rain", ["picture"] = false }, new() { ["title"] = 7 }]);

        var items = list.Transform.Children.ToArray().Select(item => item.Owner).ToList();
        // A false switches the picture off, while a missing key leaves it as in the template. The
        // 7 is no text, so it is logged, the label stays empty and the row is still made.
        Assert.Equal(
            [("Row0", "Rain", false), ("Row1", "", true)],
            items.Select(item =>
                (item.Name, item.GetInChildren<Label>()!.Text, item.FindChild("Frame/Picture")!.IsActive)));
        Assert.True(game.Logged("Couldn't set list item data: Title data: 7"));

        list.Clear();
        Assert.True(list.Transform.Children.IsEmpty);
    }

    [Theory]
    [InlineData("200 OK", "png")]
    [InlineData("404 Not Found", null)]
    public void AnAddressIsFetchedIntoTheItemsImage(string status, string? picture)
    {
        // Port 0 lets the system pick a free port, and LocalEndpoint then gives the address to ask
        // for.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var game = Garden.AtTitle();
        var list = MakeList();
        list.SetListData([new() { ["picture"] = $"http://{server.LocalEndpoint}/rain.png" }]);

        // Blocks until the fetch connects. No step is run in between, so SetListData must have
        // started the request itself.
        using var visitor = server.AcceptTcpClient();
        using var request = new StreamReader(visitor.GetStream());
        // The request is read up to the blank line that ends its headers, or to the end of the
        // stream.
        while (request.ReadLine() is { Length: > 0 })
        {
        }

        visitor.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 3\r\n\r\npng"));
        var image = list.Owner.GetInChildren<RawImage>()!;
        // Success sets the texture and failure writes the log line, so waiting for either ends in
        // both cases.
        game.RunUntilAnswered(() => image.Texture is not null || game.Logged("Couldn't find remote data at: "));
        // With 404 the expected side is null, and so is the cast of the missing texture. With 200
        // the three bytes of the body must arrive unchanged.
        Assert.Equal(picture?.Select(letter => (byte)letter), (image.Texture as EncodedPicture)?.Bytes);
    }

    /// <summary>
    /// The links point into the template itself, so the populator has to find the matching object
    /// in each copy. Picture lies one level deeper than Title to cover nested links.
    /// </summary>
    private static UI_ListPopulator MakeList()
    {
        var list = new SceneObject("List");
        var template = new SceneObject("Item", list.Transform);
        var title = new SceneObject("Title", template.Transform).Add<Label>();
        var frame = new SceneObject("Frame", template.Transform);
        var picture = new SceneObject("Picture", frame.Transform).Add<RawImage>();
        return list.Add<UI_ListPopulator>(populator =>
        {
            (populator.prefabItem, populator.itemNamePrefix) = (template, "Row");
            populator.itemLookup =
            [
                new() { id = "title", objectLink = title.Owner },
                new() { id = "picture", objectLink = picture.Owner },
            ];
        });
    }
}
