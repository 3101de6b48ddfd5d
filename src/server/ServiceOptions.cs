using System.Net;

namespace Glimmerfall.Server;

/// <param name="ServedFolder">The static files.</param>
/// <param name="AppVersion">The version that the service calls the current one.</param>
public sealed record ServiceOptions(string ServedFolder, string AppVersion)
{
    /// <summary>By default a free port that only this machine can reach.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);
}
