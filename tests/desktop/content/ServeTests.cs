/*
 * Runs the program's own commands as separate processes and checks them from outside, by exit
 * status, printed lines and answers over HTTP. The first test packs a folder, serves it, and takes
 * the address for all its requests from the server's first line. The second starts the game with a
 * faulty further source and expects it to end.
 */
using System.Text.Json;

namespace Glimmerfall.Desktop.Tests;

public sealed class ServeTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Packed_content_is_served_with_its_version_and_nothing_beside_it()
    {
        using var folder = new TemporaryFolder();
        folder.Write("sources/app.yaml", "version: 2.3.4");
        folder.Write("sources/served/dep", "0123456789");
        using var pack = Command.Game(["pack", folder.PathOf("sources"), folder.PathOf("out")]);
        Assert.Equal(0, pack.WaitForExit().Status);
        // Port 0 lets the system choose a free port, so the real address is known only once the
        // server has printed it.
        using var serve = Command.Game(["serve", folder.PathOf("out"), "--listen", "127.0.0.1:0"]);
        var address = serve.ReadLine();

        var version = Ask("version");
        Assert.Equal((address, "2.3.4"), (version.GetProperty("resUrl").GetString(), version.GetProperty("newAppVer").GetString()));
        Assert.Equal(version.GetRawText(), Ask("totalServer").GetProperty("serverList")[0].GetRawText());

        using var rest = WebRequest.Get(address + "/dep");
        // The file has ten bytes, so a range from byte 7 leaves the last three.
        rest.RangeFrom = 7;
        Assert.Equal("789", rest.WaitInPlace().Text);
        Assert.Equal(10, WebRequest.Head(address + "/dep").WaitInPlace().ContentLength);
        // The encoded slashes keep the client from shortening the path before it is sent. The file
        // exists next to the served folder, so 404 shows that it is not reachable.
        Assert.Equal(404, WebRequest.Get(address + "/..%2Fshipped%2Fapp.yaml").WaitInPlace().StatusCode);

        // The first server still holds this port, so the second has to give up with status 2.
        using var second = Command.Game(["serve", folder.PathOf("out"), "--listen", new Uri(address).Authority]);
        Assert.Equal(2, second.WaitForExit().Status);
        // A plain kill sends SIGTERM, which must lead to an orderly end with status 0.
        Command.Run("sh", ["-c", $"kill {serve.Id}"]);
        Assert.Equal(0, serve.WaitForExit().Status);

        JsonElement Ask(string route) =>
            JsonDocument.Parse(WebRequest.Post($"{address}/{route}", ("appName", "vq-ch")).WaitInPlace().Text).RootElement.GetProperty("data");
    }

    [Fact]
    public void A_mistake_in_further_content_stops_the_start_with_its_place()
    {
        using var folder = new TemporaryFolder();
        var source = folder.Write("more/res/Bad.prefab.yaml", "name: A\ncolour: red");
        using var game = Command.Game(["--headless", "--frames", "1", "--content", folder.PathOf("more"), "--data", folder.PathOf("data")]);
        var outcome = game.WaitForExit();

        Assert.Equal(1, outcome.Status);
        Assert.StartsWith($"{source}:2: colour:", outcome.Errors);
    }
}
