using System.Buffers;
using System.Net;

namespace Glimmerfall.Engine;

/// <summary>HTTP for code that works with tasks. Certificates are checked, and the system's proxy is used for all but this machine.</summary>
public static class Http
{
    private const int ChunkSize = 256 * 1024;

    private static readonly SocketsHttpHandler Connections = new()
    {
        Proxy = new RemoteOnlyProxy(HttpClient.DefaultProxy),
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    };

    /// <summary>For callers that bring their own time-out.</summary>
    internal static HttpMessageInvoker Untimed { get; } = new(Connections, disposeHandler: false);

    /// <summary>A client with the usual time-out of 100 s. All share their connections, so making one costs nothing.</summary>
    /// <param name="mostBytes">The longest body that it reads into memory; a longer one ends the request as failed.</param>
    public static HttpClient NewClient(int mostBytes = WebRequest.MostBytesInMemory) =>
        new(Connections, disposeHandler: false) { MaxResponseContentBufferSize = mostBytes };

    /// <summary>A form-url-encoded body in UTF-8, with the fields in this order.</summary>
    public static HttpContent Form(params IEnumerable<(string Name, string Value)> fields) =>
        new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

    /// <summary>Hands the body on piece by piece, so that its size does not matter.</summary>
    internal static async Task ReadBody(HttpResponseMessage reply, Action<ReadOnlySpan<byte>> take, CancellationToken cancellation)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            using var body = await reply.Content.ReadAsStreamAsync(cancellation);
            while (await body.ReadAsync(chunk, cancellation) is > 0 and var count) take(chunk.AsSpan(0, count));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    internal static string StatusLine(HttpResponseMessage reply) => $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}";

    /// <summary>Whether a partial reply goes on exactly where the caller's file ends.</summary>
    internal static bool ContinuesAt(HttpResponseMessage reply, long position) => reply.Content.Headers.ContentRange?.From == position;

    private sealed class RemoteOnlyProxy(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
