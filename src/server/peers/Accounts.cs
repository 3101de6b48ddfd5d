using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;

namespace Glimmerfall.Server;

internal sealed record Account(int Id, string Token)
{
    public string Name => string.Create(CultureInfo.InvariantCulture, $"Wayfarer {Id}");
}

/// <summary>Guests who last as long as the services do. There is no publisher to ask about a session, so each login is a new guest.</summary>
internal sealed class Accounts
{
    private const int TokenLength = 32;

    private readonly ConcurrentDictionary<string, Account> _byToken = [];
    private int _lastId;

    public Account Admit()
    {
        var account = new Account(Interlocked.Increment(ref _lastId), RandomNumberGenerator.GetHexString(TokenLength));
        return _byToken[account.Token] = account;
    }

    public Account? Find(string token) => _byToken.GetValueOrDefault(token);
}
