/*
 * Sells a fixed list of products in two steps. A buy request on a connection stores an order under
 * a new id and sends that id back; the payment route later calls Settle, which removes the order
 * and sends the gems over the buyer's connection. The two steps run on different threads and meet
 * in _unpaid, hence the concurrent dictionary.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Glimmerfall.Server.Protocol;

namespace Glimmerfall.Server;

/// <summary>The sample's game server: it tells the time and sells gems.</summary>
internal sealed class GamePeer(IPAddress address, Accounts accounts) : Peer(address, accounts)
{
    private static readonly Product[] Products =
    [
        new() { Id = "spark", Name = "Stray Spark", Gems = 60, Cents = 99 },
        new() { Id = "pouch", Name = "Wayfarer's Pouch", Gems = 330, Cents = 499 },
        new() { Id = "lantern", Name = "Brimming Lantern", Gems = 700, Cents = 999 },
        new() { Id = "chest", Name = "Keeper's Chest", Gems = 1500, Cents = 1999 },
    ];

    private readonly ConcurrentDictionary<string, (Account Buyer, Product Product)> _unpaid = [];

    /// <summary>Delivers an open order whose price this is, once.</summary>
    public bool Settle(string orderId, string cents)
    {
        // The price is compared as text in whole cents: "99" settles a Stray Spark, "0.99" does
        // not. A wrong price leaves the order open for another try.
        if (!_unpaid.TryGetValue(orderId, out var order) || cents != order.Product.Cents.ToString(CultureInfo.InvariantCulture)) return false;
        // Of two simultaneous payments for one order both may pass the check above, but the
        // removal succeeds for just one.
        if (!_unpaid.TryRemove(orderId, out _)) return false;

        var delivery = new Delivery { OrderId = orderId, Gems = order.Product.Gems };
        Entered.FirstOrDefault(link => link.Account == order.Buyer)?.Send(Id.Delivery, delivery);
        return true;
    }

    protected override void Greet(Link link, Account account, int tag) =>
        link.Send(Id.Welcome, new Welcome { UserId = account.Id, Name = account.Name, ServerTime = Now, Products = { Products } }, tag);

    protected override bool Answer(Link link, Account account, Frame request)
    {
        if (request.Id != Id.Buy) return false;

        var wanted = Buy.Parser.ParseFrom(request.Body).ProductId;
        if (Array.Find(Products, product => product.Id == wanted) is { } found)
        {
            var order = new Order { Id = Guid.NewGuid().ToString("N") };
            // Stored before it is sent, so that a payment made as soon as the client has the id
            // finds the order.
            _unpaid[order.Id] = (account, found);
            link.Send(Id.Order, order, request.Tag);
        }
        else
        {
            link.Refuse(request, "That is not for sale.");
        }

        // True after a refusal as well, since false would make the base class refuse the request a
        // second time.
        return true;
    }
}
