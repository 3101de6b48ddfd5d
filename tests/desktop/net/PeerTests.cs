/*
 * Speaks to the game's local peer over HTTP for login and payment and over TCP for framed
 * messages. The constructor logs in first, because the answer holds both the token and the address
 * to connect to. After that, Ask sends one frame and reads one, so replies have to be read in the
 * order they come.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using WebRequest = Glimmerfall.Engine.WebRequest;

namespace Glimmerfall.Desktop.Tests;

/// <summary>The local game peer and its payment service, spoken to byte by byte.</summary>
public sealed class PeerTests : IDisposable
{
    /// <summary>
    /// Four big-endian numbers of four bytes lead each frame: the length of the body, the message
    /// id, a tag and a last one, zero here. The 7 counts the bytes after them.
    /// </summary>
    private const string BuyAPouch = "00000007 000007D2 00000005 00000000 0A05 706F756368";

    private TestGame Game { get; } = TestGame.Start();
    private readonly TcpClient _client = new() { ReceiveTimeout = 30_000 };
    private readonly string _token;

    public PeerTests()
    {
        var verdict = JsonElement.Parse(Post("login", ("sid", "any")).Text);
        _token = verdict.GetProperty("content").GetProperty("data").GetProperty("accessToken").GetString()!;
        _client.Connect(IPEndPoint.Parse(verdict.GetProperty("gate").GetString()!));
    }

    public void Dispose()
    {
        _client.Dispose();
        Game.Dispose();
    }

    [Fact]
    public void Only_a_logged_in_client_can_order_and_an_order_is_delivered_once_for_its_price()
    {
        // Without a login the order is turned down, and so is the wrong token below, with the same
        // id. Replies carry the tag of their request.
        Assert.Equal("000003EA00000005", Ask(BuyAPouch).IdAndTag);
        Assert.Equal("000003EA00000006", Ask("00000003 000003E9 00000006 00000000 0A01 41").IdAndTag);
        var token = Convert.ToHexString(Encoding.ASCII.GetBytes(_token));
        Assert.Equal("000007D100000007", Ask("00000022 000003E9 00000007 00000000 0A20" + token).IdAndTag);

        var order = Encoding.ASCII.GetString(Ask(BuyAPouch).Body[2..]);
        // A wrong amount is refused without using up the order, the right one is taken, and a
        // second payment fails.
        Assert.Equal([400, 200, 400], new[] { "1", "499", "499" }.Select(cents => Post("pay", ("cp_order_id", order), ("amount", cents)).StatusCode));
        // Nothing is sent here: the delivery comes unasked, with tag 0.
        var delivery = Ask("");
        Assert.Equal(("000007D400000000", "10CA02"), (delivery.IdAndTag, Convert.ToHexString(delivery.Body[^3..])));
    }

    /// <summary>
    /// The lengths are -1, 2147483647, and a fitting 2 whose body announces 127 bytes that do not
    /// follow. The peer has to close: a mere silence would end in a timeout, which is another
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF 000003E9 00000000 00000000")]
    [InlineData("7FFFFFFF 000003E9 00000000 00000000")]
    [InlineData("00000002 000003E9 00000000 00000000 0A7F")]
    public void A_bad_frame_ends_its_connection(string frame) => Assert.ThrowsAny<EndOfStreamException>(() => Ask(frame));

    private static WebRequest Post(string path, params (string, string)[] form) =>
        WebRequest.Post($"{TestGame.Services.Address}/{path}", form).WaitInPlace();

    /// <summary>
    /// ReadExactly throws EndOfStreamException when the connection closes before all bytes have
    /// come.
    /// </summary>
    private (string IdAndTag, byte[] Body) Ask(string hex)
    {
        var (stream, header) = (_client.GetStream(), new byte[16]);
        stream.Write(WirePeer.Bytes(hex));
        stream.ReadExactly(header);
        var body = new byte[IPAddress.NetworkToHostOrder(BitConverter.ToInt32(header))];
        stream.ReadExactly(body);
        return (Convert.ToHexString(header[4..12]), body);
    }
}
