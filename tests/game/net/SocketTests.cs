/*
 * Checks ClientSocket over real TCP connections to a WirePeer in the same process. A thread of the
 * socket reads and logs frames, while the game loop hands them to ReceiveMessageData as long as
 * the clock runs. The tests build on this split: with Clock.Scale at 0 frames are read but not
 * delivered, and the log shows how far the thread has come. Connect attaches Note, so received
 * frames collect in _frames and connect results in _outcomes.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;

namespace Glimmerfall.Game.Tests;

public sealed class SocketTests : IDisposable
{
    /// <summary>
    /// A 16-byte header of four big-endian 32-bit words, then the body: length 3, message ID 2001,
    /// tag -2, user ID 0x01020304, which is 16909060, and three body bytes, 19 bytes in all.
    /// </summary>
    private const string Hello = "00000003 000007D1 FFFFFFFE 01020304 00FF41";
    private const string HelloAsReceived = "2001 -2 16909060 00FF41";

    private TestGame Game { get; } = TestGame.Start();
    private readonly WirePeer _peer = new();
    private readonly List<string> _frames = [];
    private readonly List<bool> _outcomes = [];

    public void Dispose()
    {
        Game.Dispose();
        _peer.Dispose();
    }

    [Fact]
    public void Frames_go_out_big_endian_to_a_named_host_and_none_before_there_is_a_socket()
    {
        Assert.False(NewSocket().SendBytesMessageToServer([1]));
        Assert.Empty(Game.Log.Messages);

        var socket = Connect("localhost:" + _peer.Port);
        Assert.True(socket.SendBytesMessageToServer(socket.AssembleBuffer(2001, -2, 0x01020304, [0x00, 0xFF, 0x41])));
        _peer.Expect(Hello);
    }

    [Fact]
    public void A_frame_that_is_cut_at_any_byte_arrives_whole()
    {
        var bytes = WirePeer.Bytes(Hello);
        // One connection for each cut from 1 to 18. Accepting right after each connect pairs the
        // socket with its own line, and ToList makes this happen before anything is sent.
        var lines = Enumerable.Range(1, bytes.Length - 1).Select(cut => (Socket: Connect(_peer.Gate), Line: _peer.Accept(), Cut: cut)).ToList();
        lines.ForEach(one => one.Line.Send(bytes.AsSpan(..one.Cut)));
        // The line is logged once the header is complete, even if the body is not. That holds for
        // the cuts at 16, 17 and 18, hence three.
        Game.AdvanceUntil(() => Game.Log.Messages.Count(line => line == "消息Log ID2001  消息长度:3") == 3);
        Assert.Empty(_frames);

        lines.ForEach(one => one.Line.Send(bytes.AsSpan(one.Cut..)));
        Game.AdvanceUntil(() => _frames.Count == lines.Count);
        Assert.All(_frames, frame => Assert.Equal(HelloAsReceived, frame));
        lines.ForEach(one => one.Line.Dispose());
    }

    [Fact]
    public void Frames_of_one_segment_come_in_order_on_physics_steps_and_a_failing_receiver_loses_only_its_own()
    {
        var socket = Connect(_peer.Gate);
        // Note was attached first, so it records a frame before this receiver throws. The two
        // empty frames give the two failures expected below.
        socket.ReceiveMessageData += frame => _ = frame.Len == 0 ? throw new InvalidOperationException("Empty") : 0;
        // At scale 0 the thread can read all three frames while none is delivered.
        Clock.Scale = 0;
        _peer.Send("00000000 00000001 00000000 00000000" + Hello + "00000000 00000009 00000000 00000000");
        Game.AdvanceUntil(() => Logged("消息Log ID9"));
        Assert.Empty(_frames);

        Clock.Scale = 1;
        Game.AdvanceUntil(() => _frames.Count == 3);
        Assert.Equal(["1 0 0 ", HelloAsReceived, "9 0 0 "], _frames);
        Assert.Equal(2, Game.Log.TakeFailures().Count);
    }

    [Fact]
    public void The_longest_body_arrives_but_is_not_allocated_while_it_is_only_announced()
    {
        var socket = Connect(_peer.Gate);
        // 16 MiB, or 0x01000000, is the largest length accepted; one byte more ends the receiving
        // in the test of broken frames.
        var (body, received) = (new byte[16 << 20], Array.Empty<byte>());
        new Random(1).NextBytes(body);
        // Replaces Note, which would turn the whole body into hexadecimal text.
        socket.ReceiveMessageData = frame => received = frame.Pb!;

        var before = GC.GetTotalAllocatedBytes();
        _peer.Send("01000000 00000001 00000000 00000000");
        Game.AdvanceUntil(() => Logged("消息Log ID1  size:"));
        // The limit of 8 MiB leaves room for incidental allocations, but not for a buffer of the
        // announced length.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, body.Length / 2);

        _peer.Line.Send(body);
        Game.AdvanceUntil(() => received.Length > 0);
        Assert.True(body.AsSpan().SequenceEqual(received));
    }

    [Fact]
    public void A_flood_while_paused_is_held_back_by_the_peer_and_then_arrives_whole_and_in_order()
    {
        const int Frames = 20, BodyBytes = 4 << 20;
        var socket = Connect(_peer.Gate);
        List<string> arrived = [];
        socket.ReceiveMessageData = frame => arrived.Add($"{frame.Mid} {frame.Len} {frame.Pb![0]} {frame.Pb[^1]}");
        // Allocated before memory is first measured, so its 4 MiB do not count as held.
        var frame = new byte[16 + BodyBytes];
        BinaryPrimitives.WriteInt32BigEndian(frame, BodyBytes);
        Clock.Scale = 0;

        var before = GC.GetTotalMemory(forceFullCollection: true);
        // Send blocks once the buffers on the way are full, so it needs its own thread; on this
        // one the game could no longer be stepped.
        var flood = Task.Run(() =>
        {
            for (var i = 0; i < Frames; i++)
            {
                // The frame's number is its message ID, and the body begins with that number and
                // ends with its complement. Frame 3 shows 3 and 252, so a lost or mixed body is
                // noticed.
                BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(4), i);
                (frame[16], frame[^1]) = ((byte)i, (byte)~i);
                _peer.Line.Send(frame);
            }
        });
        var (watch, read, changed) = (Stopwatch.StartNew(), -1, 0L);
        // Reading counts as stalled when no new header has been logged for a second. Starting from
        // -1 makes the first look a change, which sets the timer.
        Game.AdvanceUntil(() =>
        {
            var now = Game.Log.Messages.Count(line => line.EndsWith("消息长度:" + BodyBytes, StringComparison.Ordinal));
            if (now != read) (read, changed) = (now, watch.ElapsedMilliseconds);
            return watch.ElapsedMilliseconds - changed > 1000;
        });
        var held = GC.GetTotalMemory(forceFullCollection: true) - before;

        // The flood is 80 MiB in total. A socket that read on without limit would let the sender
        // finish and would hold more than the 48 MiB allowed.
        Assert.False(flood.IsCompleted);
        Assert.InRange(held, 0, 48 << 20);
        Assert.Empty(arrived);

        Clock.Scale = 1;
        Game.AdvanceUntil(() => arrived.Count == Frames);
        Game.Await(flood);
        Assert.Equal(Enumerable.Range(0, Frames).Select(i => $"{i} {BodyBytes} {(byte)i} {(byte)~i}"), arrived);
    }

    /// <summary>
    /// The first three lengths are -1, one above 16 MiB and the largest signed 32-bit number; they
    /// end the receiving by themselves. The last two announce 256 bytes, of which the 19 of Hello
    /// arrive before the peer goes away.
    /// </summary>
    [Theory]
    [InlineData("FFFFFFFF", "", "接收异常")]
    [InlineData("01000001", "", "接收异常")]
    [InlineData("7FFFFFFF", "", "接收异常")]
    [InlineData("00000100", "close", "结束接收")]
    [InlineData("00000100", "reset", "接收异常")]
    public void A_broken_frame_ends_the_receiving_and_nobody_is_told(string length, string then, string line)
    {
        var socket = Connect(_peer.Gate);
        _peer.Send(length + "00000001 00000000 00000000" + Hello);
        Game.AdvanceUntil(() => Logged("消息Log ID1"));
        // With a linger time of zero, Close resets the connection in place of ending it in order,
        // so this has to be set first.
        if (then == "reset") _peer.Line.LingerState = new LingerOption(true, 0);
        if (then != "") _peer.Line.Close();

        Game.AdvanceUntil(() => Logged(line) && !Field<Thread>(socket, "receive_thread").IsAlive);
        Assert.Equal(2, Field<int>(socket, "state"));
        Assert.Equal([true], _outcomes);
        Assert.Empty(_frames);
    }

    [Theory]
    [InlineData("127.0.0.1:1", "连接失败，错误：ConnectionRefused")]
    [InlineData("127.0.0.1", "连接错误，错误：")]
    [InlineData("127.0.0.1:port", "连接错误，错误：")]
    [InlineData("127.0.0.1:65536", "连接错误，错误：")]
    [InlineData(":80", "连接错误，错误：")]
    [InlineData("no such host.invalid:80", "连接错误，错误：")]
    public void A_failed_connect_is_announced_once_even_to_a_callback_that_fails(string gate, string line)
    {
        var socket = NewSocket();
        // The callback throws on purpose: that must be logged once and must not bring a second
        // call during the five extra steps.
        socket.AddConnect(gate, ok =>
        {
            _outcomes.Add(ok);
            throw new InvalidOperationException("Careless");
        });
        Assert.Empty(_outcomes);

        Game.AdvanceUntil(() => _outcomes.Count > 0);
        Game.Step(5);
        Assert.Equal([false], _outcomes);
        Assert.Equal(0, Field<int>(socket, "state"));
        Assert.True(Logged(line), Game.Log.ToString());
        Assert.Single(Game.Log.TakeFailures());
    }

    [Fact]
    public void A_callback_may_connect_again_and_a_cleared_connection_leaves_nothing_to_the_next()
    {
        var socket = NewSocket();
        socket.AddConnect("127.0.0.1:1", _ => socket.AddConnect(_peer.Gate, _outcomes.Add));
        Game.AdvanceUntil(() => _outcomes.Count == 1);
        var thread = Field<Thread>(socket, "receive_thread");
        _peer.Send(Hello + "00000100 00000009 00000000 00000000");
        // Spinning without stepping the game keeps the first frame in the queue.
        Assert.True(SpinWait.SpinUntil(() => Logged("消息Log ID9  size:"), 30_000));

        // One frame is queued, the thread is blocked in the next, and then a connect is under way.
        socket.AddConnect("localhost:1", _outcomes.Add);
        socket.OnClear();
        // Attached after OnClear, so that a frame left in the queue would show up in _frames.
        socket.ReceiveMessageData = Note;
        Assert.True(thread.Join(30_000));
        var watch = Stopwatch.StartNew();
        Game.AdvanceUntil(() => watch.ElapsedMilliseconds > 200);

        Assert.Equal([true], _outcomes);
        Assert.Empty(_frames);
        // Receiving 0 bytes means that the peer saw an orderly close.
        Assert.Equal(0, _peer.Line.Receive(new byte[1]));
    }

    [Fact]
    public void A_peer_that_never_reads_makes_sends_fail_in_place_of_stopping_the_game()
    {
        var socket = Connect(_peer.Gate);
        Assert.False(socket.SendBytesMessageToServer(new byte[64 << 20]));
        // After the failed send even a single byte is refused.
        Assert.False(socket.SendBytesMessageToServer([1]));
        Assert.True(Logged("消息异常："));
    }

    private static ClientSocket NewSocket() => new SceneObject("Line").AddComponent<ClientSocket>();

    private T Field<T>(ClientSocket socket, string name) => Game.Lua<T>("local socket, name = ... return socket[name]", socket, name);

    private bool Logged(string start) => Game.Log.Messages.Exists(line => line.StartsWith(start, StringComparison.Ordinal));

    private void Note(RecMsgData frame) => _frames.Add($"{frame.Mid} {frame.Tag} {frame.UserId} {Convert.ToHexString(frame.Pb!)}");

    private ClientSocket Connect(string gate)
    {
        // The count is taken before connecting, because earlier connections of the same test may
        // already have left outcomes.
        var (socket, known) = (NewSocket(), _outcomes.Count);
        socket.ReceiveMessageData = Note;
        socket.AddConnect(gate, _outcomes.Add);
        Game.AdvanceUntil(() => _outcomes.Count > known);
        Assert.True(_outcomes[^1]);
        return socket;
    }
}
