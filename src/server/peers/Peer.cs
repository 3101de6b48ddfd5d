using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Glimmerfall.Server.Protocol;

namespace Glimmerfall.Server;

/// <summary>A TCP service that answers heartbeats and lets in the clients that show a login's token. A bad frame ends its connection.</summary>
internal abstract class Peer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly Accounts _accounts;
    private readonly CancellationTokenSource _end = new();
    private readonly ConcurrentDictionary<Link, bool> _entered = [];

    protected Peer(IPAddress address, Accounts accounts)
    {
        _accounts = accounts;
        _listener = new TcpListener(address, 0);
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(new Link(new NetworkStream(await _listener.AcceptSocketAsync(_end.Token), ownsSocket: true)));
        });
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    protected static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    protected ICollection<Link> Entered => _entered.Keys;

    public void Dispose()
    {
        _end.Cancel();
        _listener.Dispose();
    }

    protected abstract void Greet(Link link, Account account, int tag);

    /// <summary>False for a request that this peer does not know.</summary>
    protected abstract bool Answer(Link link, Account account, Frame request);

    private async Task Serve(Link link)
    {
        _ = link.WriteAll();
        try
        {
            while (true) Take(link, await link.Read(_end.Token));
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException or ObjectDisposedException)
        {
            _entered.TryRemove(link, out _);
        }
        finally
        {
            link.Dispose();
        }
    }

    private void Take(Link link, Frame request)
    {
        if (request.Id == Id.Heartbeat)
        {
            // A client takes in ten frames a second, and one whose game runs fast must not be buried in its own heartbeats.
            if (link.LastEcho != Now) link.Send(Id.Heartbeat, null, request.Tag);
            link.LastEcho = Now;
        }
        else if (link.Account is { } known)
        {
            if (!Answer(link, known, request)) link.Refuse(request, "There is no such request.");
        }
        else if (request.Id == Id.Enter && _accounts.Find(Enter.Parser.ParseFrom(request.Body).Token) is { } account)
        {
            link.Account = account;
            _entered[link] = true;
            Greet(link, account, request.Tag);
        }
        else
        {
            link.Refuse(request, "You are not logged in.");
        }
    }
}
