/*
 * Answers the login and payment posts over HTTP and owns the two TCP peers that a client goes on
 * to. Login admits a guest into the accounts that both peers share, so one token opens either. A
 * payment is passed to the game peer, which holds the open orders. The peers listen from
 * construction on, before Map adds the routes, and stop at Dispose.
 */
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Glimmerfall.Server;

/// <summary>The sample's login and payment services, and the game and chat peers that a login leads to. All are for trying things out.</summary>
internal sealed class GameService : IDisposable
{
    public const string LoginPath = "/login";
    public const string PayPath = "/pay";

    private readonly Accounts _accounts = new();
    private readonly GamePeer _game;
    private readonly ChatPeer _chat;

    public GameService(IPAddress address) => (_game, _chat) = (new GamePeer(address, _accounts), new ChatPeer(address, _accounts));

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(LoginPath, LogIn);
        routes.MapPost(PayPath, async context =>
        {
            // A missing field arrives as "", which matches no order, so it ends in status 400 like
            // a wrong price.
            var settled = _game.Settle(await Field(context, "cp_order_id"), await Field(context, "amount"));
            context.Response.StatusCode = settled ? StatusCodes.Status200OK : StatusCodes.Status400BadRequest;
        });
    }

    public void Dispose()
    {
        _game.Dispose();
        _chat.Dispose();
    }

    /// <summary>
    /// The content type is checked first because reading a form from any other body throws.
    /// </summary>
    private static async Task<string> Field(HttpContext context, string name) =>
        context.Request.HasFormContentType ? (await context.Request.ReadFormAsync())[name].ToString() : "";

    /// <summary>The reply is the verification that the SDK expects, with the peers' addresses beside it.</summary>
    private async Task LogIn(HttpContext context)
    {
        // Failure is told by ret 0 in the body; the HTTP status stays 200.
        if (await Field(context, "sid") == "")
        {
            await context.Response.WriteAsJsonAsync(new { ret = 0, msg = "The session id is missing." });
            return;
        }

        var account = _accounts.Admit();
        var data = new { userId = account.Id.ToString(CultureInfo.InvariantCulture), accessToken = account.Token };
        await context.Response.WriteAsJsonAsync(new { ret = 1, msg = "success", content = new { data }, gate = Gate(_game), chatGate = Gate(_chat) });

        // Pairs the host name that the client used, without its HTTP port, with the port that the
        // system gave the peer.
        string Gate(Peer peer) => string.Create(CultureInfo.InvariantCulture, $"{context.Request.Host.Host}:{peer.Port}");
    }
}
