using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Glimmerfall.Testing;

/// <summary>The far end of a TCP connection on loopback, worked by hand. Bytes are written as hexadecimal, with any spaces.</summary>
public sealed class WirePeer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private Socket? _line;

    public WirePeer() => _listener.Start();

    public string Port => ((IPEndPoint)_listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);

    public string Gate => "127.0.0.1:" + Port;

    public bool WasCalled => _line is not null || _listener.Pending();

    /// <summary>The first connection. Waits for it.</summary>
    public Socket Line => _line ??= Accept();

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    /// <summary>Waits for the next connection.</summary>
    public Socket Accept()
    {
        var line = _listener.AcceptSocket();
        (line.NoDelay, line.ReceiveTimeout) = (true, 30_000);
        return line;
    }

    public void Send(string hex) => Line.Send(Bytes(hex));

    /// <summary>Waits for as many bytes as these, and fails when they are others.</summary>
    public void Expect(string hex)
    {
        var came = new byte[Bytes(hex).Length];
        new NetworkStream(Line).ReadExactly(came);
        if (!came.SequenceEqual(Bytes(hex))) throw new InvalidDataException($"Expected {hex}, but got {Convert.ToHexString(came)}.");
    }

    public void Dispose()
    {
        _line?.Dispose();
        _listener.Dispose();
    }
}
