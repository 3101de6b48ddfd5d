using System.Globalization;

namespace Glimmerfall.Benchmarks;

/// <summary>A process's resident memory as the system counts it, in bytes, and its shares: anonymous, of mapped files, and shared.</summary>
internal readonly record struct Resident(long Bytes, long Anonymous, long Files, long Shared)
{
    public static Resident Of(int process)
    {
        var fields = File.ReadLines($"/proc/{process}/status")
            .Select(line => line.Split(':', 2))
            .Where(pair => pair.Length == 2 && pair[1].EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(pair => pair[0], pair => long.Parse(pair[1].Trim()[..^3], CultureInfo.InvariantCulture) * 1024);
        return new(fields["VmRSS"], fields["RssAnon"], fields["RssFile"], fields["RssShmem"]);
    }

    public static string Megabytes(long bytes) => $"{bytes >> 20} MB";

    public override string ToString() => $"{Megabytes(Bytes)} ({Anonymous >> 20}, {Files >> 20}, {Shared >> 20})";
}
