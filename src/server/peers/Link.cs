using System.Buffers.Binary;
using System.Threading.Channels;
using Glimmerfall.Server.Protocol;
using Google.Protobuf;

namespace Glimmerfall.Server;

internal sealed record Frame(Id Id, int Tag, byte[] Body);

/// <summary>One client's connection to a peer. A frame is its body's length, id, tag and user id as big-endian words, and the body.</summary>
internal sealed class Link(Stream stream) : IDisposable
{
    private const int HeaderLength = 16;
    private const int LongestBody = 4096;
    private const int MostFramesWaiting = 256;

    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(MostFramesWaiting);

    /// <summary>Null until the client has entered. The user id that it writes into its frames counts for nothing.</summary>
    public Account? Account { get; set; }

    /// <summary>Of a heartbeat, in Unix seconds.</summary>
    public long LastEcho { get; set; }

    /// <summary>From any thread, without waiting. A client that has fallen too far behind is cut off.</summary>
    public void Send(Id id, IMessage? message, int tag = 0)
    {
        var body = message?.ToByteArray() ?? [];
        var frame = new byte[HeaderLength + body.Length];
        ReadOnlySpan<int> header = [body.Length, (int)id, tag, Account?.Id ?? 0];
        for (var i = 0; i < header.Length; i++) BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(i * sizeof(int)), header[i]);
        body.CopyTo(frame, HeaderLength);
        if (!_outgoing.Writer.TryWrite(frame)) Dispose();
    }

    public void Refuse(Frame request, string reason) => Send(Id.Refusal, new Refusal { Reason = reason }, request.Tag);

    public async Task<Frame> Read(CancellationToken cancellation)
    {
        var header = new byte[HeaderLength];
        await stream.ReadExactlyAsync(header, cancellation);
        var body = new byte[Word(0) is >= 0 and <= LongestBody ? Word(0) : throw new IOException("The frame's length is out of range.")];
        await stream.ReadExactlyAsync(body, cancellation);
        return new Frame((Id)Word(1), Word(2), body);

        int Word(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * sizeof(int)));
    }

    /// <summary>Ends with the connection.</summary>
    public async Task WriteAll()
    {
        await foreach (var frame in _outgoing.Reader.ReadAllAsync()) await stream.WriteAsync(frame);
    }

    public void Dispose()
    {
        _outgoing.Writer.TryComplete();
        stream.Dispose();
    }
}
