namespace Glimmerfall.Engine;

public static partial class Log
{
    private const string Withheld = "***";

    private static readonly char[] HostEnds = ['/', '?', '#'];

    /// <summary>
    /// The address as the log may show it, since either part may be a login: without the user information before the host, and
    /// with the value of every field of its query withheld. The rest stays as it was written, and so does a "host:port".
    /// </summary>
    public static string Address(string? address)
    {
        if (string.IsNullOrEmpty(address)) return address ?? "";

        // Only an address with "//" has a host part, and user information only in that: "mailto:keeper@example.org" keeps its '@'.
        var scheme = address.IndexOf("://", StringComparison.Ordinal);
        var hasHost = scheme >= 0 && address.AsSpan(0, scheme).IndexOfAny(HostEnds) < 0;
        var hostStart = hasHost ? scheme + 3 : 0;
        var hostEnd = !hasHost ? 0 : address.IndexOfAny(HostEnds, hostStart) is >= 0 and var path ? path : address.Length;
        var userEnd = hostStart + address.AsSpan(hostStart, hostEnd - hostStart).LastIndexOf('@') + 1;
        var end = address.IndexOf('#', hostEnd) is >= 0 and var fragment ? fragment : address.Length;
        var queryStart = address.IndexOf('?', hostEnd, end - hostEnd) is >= 0 and var mark ? mark + 1 : end;

        var query = string.Join('&', address[queryStart..end].Split('&').Select(static field =>
            field.Length == 0 ? field : field.IndexOf('=') is >= 0 and var equals ? field[..(equals + 1)] + Withheld : Withheld));
        return address[..hostStart] + address[userEnd..queryStart] + (queryStart < end ? query : "") + address[end..];
    }
}
