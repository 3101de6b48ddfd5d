using System.Net.NetworkInformation;

namespace Glimmerfall.Engine;

/// <summary>What the program around the engine decides before a <see cref="World"/> starts.</summary>
public sealed record WorldOptions
{
    /// <summary>Kept between runs. The folder is made when something is first written.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The files that come with the application.</summary>
    public required string ShippedFolder { get; init; }

    public required AssetStore BuiltIns { get; init; }

    /// <summary>The classes that content may name.</summary>
    public required TypeCatalog Types { get; init; }

    /// <summary>Called from any thread.</summary>
    public required Action<LogEntry> Log { get; init; }

    /// <summary>Shows an address in the user's browser.</summary>
    public required Action<string> OpenAddress { get; init; }

    public AppSettings Settings { get; init; } = new();

    public RunningPlatform Platform { get; init; } =
        OperatingSystem.IsWindows() ? RunningPlatform.Windows : OperatingSystem.IsMacOS() ? RunningPlatform.MacOS : RunningPlatform.Linux;

    /// <summary>Loopback counts, since the servers may be on this very machine.</summary>
    public Func<bool> HasNetwork { get; init; } =
        () => NetworkInterface.GetAllNetworkInterfaces().Any(device => device.OperationalStatus != OperationalStatus.Down);

    /// <summary>The date, the time of day and the time zone.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    /// <summary>A stall advances the game by no more than this many seconds; real time counts all of it.</summary>
    public double LongestFrame { get; init; } = double.PositiveInfinity;
}
