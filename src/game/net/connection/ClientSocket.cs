using System.Buffers.Binary;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Glimmerfall.Game;

/// <summary>One TCP connection that carries frames. Its outcome and its frames reach the owner in physics steps; its loss never does.</summary>
public sealed partial class ClientSocket : Component
{
    private const int headLength = 16;

    private const int Failed = -1;
    private const int Idle = 0;
    private const int Connecting = 1;
    private const int Receiving = 2;
    private const int Connected = 3;

    /// <summary>Sends hold up the frame, so a peer that has stopped reading must not be waited for without end.</summary>
    private const int SendTimeOutMilliseconds = 2000;

    /// <summary>Its lock also keeps the threads of a cleared connection from touching the next one.</summary>
    private readonly Queue<RecMsgData> dq_recMsg = new();

    /// <summary>The frames of <see cref="dq_recMsg"/>, header and body, under its lock.</summary>
    private long _bytesWaiting;

    private Socket? socket;
    private volatile int state;
    private Action<bool>? callback;

    public ReceiveMessageData? ReceiveMessageData;

    internal bool IsConnecting => state == Connecting;

    /// <param name="gate">"host:port".</param>
    /// <param name="pFun">Told once, in a later physics step, whether the connection stands.</param>
    public void AddConnect(string gate, Action<bool>? pFun)
    {
        callback = pFun;
        DebugEx.Log(Log.Address(gate));
        if (socket is not null) OnClear();

        try
        {
            socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { SendTimeout = SendTimeOutMilliseconds };
            if (gate.Split(':') is not [{ Length: > 0 } host, var port, ..]) throw new FormatException($"'{Log.Address(gate)}' is not a host and a port.");

            var number = ushort.Parse(port, CultureInfo.InvariantCulture);
            state = Connecting;
            _ = Connect(socket, host, number);
        }
        catch (Exception failure)
        {
            DebugEx.Log("连接错误，错误：" + failure.Message);
            state = Failed;
        }
    }

    /// <summary>Blocks until the system has taken all of the bytes.</summary>
    public bool SendBytesMessageToServer(byte[] frame)
    {
        if (socket is null) return false;
        try
        {
            socket.Send(frame);
            return true;
        }
        catch (Exception failure)
        {
            DebugEx.Log("消息异常：" + failure.Message);

            // A part of the frame may have gone out, and the peer would misread all that followed it.
            if (failure is SocketException { SocketErrorCode: SocketError.TimedOut or SocketError.WouldBlock }) ShutDown(socket);
            return false;
        }
    }

    public byte[] AssembleBuffer(int msgId, int tag, int userId, byte[] body)
    {
        var frame = new byte[headLength + body.Length];
        ReadOnlySpan<int> header = [body.Length, msgId, tag, userId];
        for (var i = 0; i < header.Length; i++) BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(i * sizeof(int)), header[i]);
        body.CopyTo(frame, headLength);
        return frame;
    }

    /// <summary>Closes the connection and forgets its frames and its receiver. It waits for nothing.</summary>
    public void OnClear()
    {
        var closing = socket;
        lock (dq_recMsg)
        {
            (socket, state, _bytesWaiting) = (null, Idle, 0);
            dq_recMsg.Clear();
        }

        StopReceiving();
        ReceiveMessageData = null;
        if (closing is { Connected: true }) ShutDown(closing);
        try
        {
            closing?.Dispose();
        }
        catch (Exception)
        {
            DebugEx.Log("释放socket内存失败，请检查");
            socket = closing;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (state == Failed)
        {
            state = Idle;
            callback?.Invoke(false);
        }
        else if (state == Connected)
        {
            StartReceiving(socket!);
            state = Receiving;
            callback?.Invoke(true);
        }

        int waiting;
        lock (dq_recMsg) waiting = dq_recMsg.Count;

        // One at a time, so that a receiver that closes the connection gets no more of its frames.
        for (; waiting > 0 && TakeFrame() is { } frame; waiting--) Deliver(frame);
    }

    protected override void OnDestroy() => OnClear();

    private static void ShutDown(Socket open)
    {
        try
        {
            open.Shutdown(SocketShutdown.Both);
            open.Disconnect(reuseSocket: false);
        }
        catch (SocketException failure)
        {
            DebugEx.Log("关闭socket通道失败:" + failure.Message);
        }
    }

    private static async Task<IPAddress> Resolve(string host) =>
        IPAddress.TryParse(host, out var literal)
            ? literal
            : (await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork).ConfigureAwait(false)).FirstOrDefault()
                ?? throw new SocketException((int)SocketError.HostNotFound);

    /// <summary>The name is looked up off the main thread too, since a name server can take many seconds to say no.</summary>
    private async Task Connect(Socket opening, string host, int port)
    {
        IPAddress? address = null;
        string? problem = null;
        try
        {
            address = await Resolve(host).ConfigureAwait(false);
            await opening.ConnectAsync(address, port).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            problem = address is null ? "连接错误，错误：" + failure.Message
                : failure is SocketException refusal ? "连接失败，错误：" + refusal.SocketErrorCode
                : "开启接收数据异常" + failure;
        }

        lock (dq_recMsg)
        {
            if (socket != opening) return;
            if (problem is not null) DebugEx.Log(problem);
            state = problem is null ? Connected : Failed;
        }
    }

    private RecMsgData? TakeFrame()
    {
        lock (dq_recMsg)
        {
            if (!dq_recMsg.TryDequeue(out var frame)) return null;
            _bytesWaiting -= SizeOf(frame);
            return frame;
        }
    }

    private void Deliver(RecMsgData frame)
    {
        DebugEx.LogFormat("线程池Log ID{0}", frame.mid);
        if (ReceiveMessageData is not { } receiver)
        {
            DebugEx.LogWarningFormat("Frame {0} is dropped, because no receiver is registered.", frame.mid);
            return;
        }

        Log.Guard(receiver.Invoke, new RecMsgData { len = frame.len, mid = frame.mid, tag = frame.tag, userId = frame.userId, pb = [.. frame.pb!] });
    }
}
