using System.Buffers.Binary;
using System.Net.Sockets;

namespace Glimmerfall.Game;

public sealed partial class ClientSocket
{
    private const int LongestBody = 16 * 1024 * 1024;

    /// <summary>A body's array starts at no more than this and grows with what has really come.</summary>
    private const int FirstBodyPiece = 64 * 1024;

    /// <summary>The pause before every frame, which lets ten a second in.</summary>
    private const int PollMilliseconds = 100;

    /// <summary>
    /// While the frames that wait hold more than this, nothing more is read, so that TCP holds the peer back. Frames wait while the
    /// time scale is 0, since they are delivered in physics steps.
    /// </summary>
    private const long MostBytesWaiting = 2L * LongestBody;

    private Thread? receive_thread;
    private ManualResetEventSlim? _stop;

    private bool IsFull
    {
        get
        {
            lock (dq_recMsg) return _bytesWaiting > MostBytesWaiting;
        }
    }

    private static long SizeOf(RecMsgData frame) => headLength + frame.len;

    /// <summary>Called once the socket holds a whole header.</summary>
    private static RecMsgData ReadFrame(Socket open, Span<byte> buffer)
    {
        // So one read gives all of it: what the socket counts as available is what a single read can take, both on Linux, which
        // counts only the bytes before an urgent one, and on Windows, which promises it.
        open.Receive(buffer);
        var frame = new RecMsgData { len = Word(buffer, 0), mid = Word(buffer, 1), tag = Word(buffer, 2), userId = Word(buffer, 3) };
        DebugEx.LogFormat("消息Log ID{0}  消息长度:{1}", frame.mid, frame.len);
        if (frame.len is < 0 or > LongestBody) throw new InvalidDataException("The frame's length is negative or more than 16 MiB.");

        var body = new byte[Math.Min(frame.len, FirstBodyPiece)];
        for (var have = 0; have < frame.len;)
        {
            if (have == body.Length) Array.Resize(ref body, Math.Min(frame.len, 2 * have));
            DebugEx.LogFormat("消息Log ID{0}  size:{1} a:{2}", frame.mid, body.Length - have, open.Available);
            have += open.Receive(body.AsSpan(have)) is > 0 and var count ? count : throw new EndOfStreamException();
        }

        frame.pb = body;
        return frame;

        static int Word(Span<byte> header, int index) => BinaryPrimitives.ReadInt32BigEndian(header[(index * sizeof(int))..]);
    }

    private void StartReceiving(Socket open)
    {
        if (receive_thread is not null)
        {
            DebugEx.LogError("已经存在数据线程，请勿重复开启");
            return;
        }

        var stop = _stop = new ManualResetEventSlim(initialState: false, spinCount: 0);
        receive_thread = new Thread(() => Receive(open, stop)) { IsBackground = true, Name = "Receive" };
        receive_thread.Start();
    }

    /// <summary>The end is logged here, because the world may have gone by the time that the thread sees it.</summary>
    private void StopReceiving()
    {
        if (receive_thread is { IsAlive: true }) DebugEx.Log("结束接收");
        _stop?.Set();
        (receive_thread, _stop) = (null, null);
    }

    private void Receive(Socket open, ManualResetEventSlim stop)
    {
        Span<byte> buffer = stackalloc byte[headLength];
        try
        {
            while (!stop.Wait(PollMilliseconds))
            {
                if (IsFull || open.Available < headLength) continue;

                var frame = ReadFrame(open, buffer);
                lock (dq_recMsg)
                {
                    if (socket != open) continue;
                    dq_recMsg.Enqueue(frame);
                    _bytesWaiting += SizeOf(frame);
                }
            }
        }
        catch (Exception failure)
        {
            if (stop.IsSet) return;
            if (failure is EndOfStreamException) DebugEx.Log("结束接收");
            else DebugEx.LogError("接收异常" + failure.Message);
        }
    }
}
