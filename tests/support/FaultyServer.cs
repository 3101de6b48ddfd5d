using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glimmerfall.Testing;

public enum Fault
{
    None,

    /// <summary>The connection closes without a reply.</summary>
    Drop,

    /// <summary>The connection stays open without a reply.</summary>
    Stall,

    /// <summary>Half of the body comes, and then nothing.</summary>
    StallInBody,
    NotFound,
    ServerError,

    /// <summary>The connection closes after half of the body.</summary>
    CutOff,

    /// <summary>One byte of the body is changed.</summary>
    Corrupt,

    /// <summary>The body has no stated length and never ends.</summary>
    Endless,

    /// <summary>The whole file comes, with status 200.</summary>
    IgnoreRange,

    /// <summary>The whole file comes, with status 206.</summary>
    WrongRange,
}

/// <summary>An HTTP server on loopback that misbehaves on demand. It answers every method alike, and knows HEAD and "Range".</summary>
public sealed class FaultyServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _end = new();
    private readonly ConcurrentQueue<Request> _requests = [];
    private readonly string? _folder;
    private long _bodyBytes;

    /// <param name="folder">Static files, which <see cref="Files"/> lies over.</param>
    public FaultyServer(string? folder = null)
    {
        _folder = folder;
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            while (true) _ = Serve(await _listener.AcceptTcpClientAsync(_end.Token));
        });
    }

    /// <summary>An address at which connections are refused.</summary>
    public static string Refusing => "http://127.0.0.1:1";

    public string Address { get; }

    /// <summary>Bodies by path, such as "/version".</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>Asked about each request, on the server's threads.</summary>
    public Func<Request, Fault> Script { get; set; } = _ => Fault.None;

    public List<Request> Requests => [.. _requests];

    /// <summary>The bytes of all bodies that have been handed to the system to send, which the clients may not all have read.</summary>
    public long BodyBytesSent => Interlocked.Read(ref _bodyBytes);

    public string this[string path]
    {
        set => Files[path] = Encoding.UTF8.GetBytes(value);
    }

    public void ForgetRequests() => _requests.Clear();

    public void Dispose()
    {
        _end.Cancel();
        _listener.Dispose();
    }

    private static async Task<Request> ReadRequest(Stream stream)
    {
        var reader = new StreamReader(stream, Encoding.Latin1);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())!.Split(": ", 2) is [var name, var value]) headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0) await reader.ReadBlockAsync(body);
        var from = headers.TryGetValue("Range", out var range) ? int.Parse(range["bytes=".Length..^1], CultureInfo.InvariantCulture) : (int?)null;
        var target = start[1].Split('?', 2);
        return new Request(start[0], Uri.UnescapeDataString(target[0]), target.ElementAtOrDefault(1) ?? "", from, new string(body))
        {
            Headers = headers,
        };
    }

    private byte[]? Find(string path) => Files.GetValueOrDefault(path) ?? (_folder is null ? null : new FolderStore(_folder).Read(path[1..]));

    private async Task Serve(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        var request = await ReadRequest(stream);
        _requests.Enqueue(request);
        var fault = Script(request);
        if (fault == Fault.Stall) await Task.Delay(Timeout.Infinite, _end.Token);
        if (fault is not Fault.Drop) await Reply(stream, request, fault);
    }

    private async Task Reply(Stream stream, Request request, Fault fault)
    {
        var file = fault == Fault.NotFound ? null : Find(request.Path);
        var from = fault switch { Fault.IgnoreRange => null, Fault.WrongRange => 0, _ => request.RangeFrom };
        var (status, body) = fault == Fault.ServerError ? ("500 Internal Server Error", "broken"u8.ToArray())
            : file is null ? ("404 Not Found", "not found"u8.ToArray())
            : from is not { } start ? ("200 OK", [.. file])
            : start >= file.Length ? ("416 Range Not Satisfiable", [])
            : ($"206 Partial Content\r\nContent-Range: bytes {start}-{file.Length - 1}/{file.Length}", file[start..]);

        var length = fault == Fault.Endless ? "" : $"Content-Length: {body.Length}\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{length}Connection: close\r\n\r\n"), _end.Token);
        if (request.Method == "HEAD") return;

        if (fault == Fault.Corrupt) body[body.Length / 2] ^= 0x40;
        await Send(stream, body.AsMemory(0, fault is Fault.CutOff or Fault.StallInBody ? body.Length / 2 : body.Length));
        if (fault == Fault.StallInBody) await Task.Delay(Timeout.Infinite, _end.Token);
        for (var filler = new byte[4096]; fault == Fault.Endless;) await Send(stream, filler);
    }

    private async Task Send(Stream stream, ReadOnlyMemory<byte> bytes)
    {
        await stream.WriteAsync(bytes, _end.Token);
        Interlocked.Add(ref _bodyBytes, bytes.Length);
    }

    public sealed record Request(string Method, string Path, string Query, int? RangeFrom, string Body)
    {
        public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();
    }
}
