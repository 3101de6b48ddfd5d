namespace Glimmerfall.Game;

/// <summary>What the game and the chat manager each have one of: a connection, its heartbeat, and the scripts' web requests.</summary>
public abstract partial class ConnectionMgr<T> : MgrBase<T> where T : Component, new()
{
    /// <summary>In seconds of game time, as is <see cref="ConnectDelay"/>.</summary>
    private const float heartbeat_callTime = 10;

    private const float ConnectDelay = 1;

    public int ip_Idx;
    public int ipType = 1;

    /// <summary>Incoming frames with this id are kept from the scripts, whichever id the outgoing heartbeat has.</summary>
    public int HEARTBEAT_MID = 1000;

    private RecMsgData? heartbeat_msg;
    private Action<bool, int>? heartSendCallback;
    private float heartbeat_curTime;

    private protected abstract ref ClientSocket? Connection { get; }

    public override void ReSet() { }

    public override void Dispose() { }

    public int GetIpIndex() => ip_Idx;

    public void SetIpIndex(int index) => ip_Idx = index;

    /// <summary>The function gets mid, tag, user id and body. It belongs to the current connection, so register again after each connect.</summary>
    public void RegisterReceive(Action<int, int, int, byte[]> receive)
    {
        if (Connection.IfAlive() is not { } connection)
        {
            DebugEx.LogError("[NET]:There is no connection to register a receiver on.");
            return;
        }

        connection.ReceiveMessageData = frame =>
        {
            if (frame.mid == HEARTBEAT_MID) return;
            DebugEx.LogFormat("[NET]:Receive msgId:{0} tag:{1} userId:{2} length:{3}", frame.mid, frame.tag, frame.userId, frame.len);
            receive(frame.mid, frame.tag, frame.userId, frame.pb!);
        };
    }

    /// <param name="lua_sendCellback">Called only when the send fails, with false and the id.</param>
    public void SendReq(int msgId, int tag, int userId, byte[] protoBuffer, Action<bool, int>? lua_sendCellback)
    {
        var connection = Connection.IfAlive();
        if (connection is { IsConnecting: true })
        {
            DebugEx.LogFormat("[NET]:Send Req when connect async. msgId:{0}", msgId);
            return;
        }

        DebugEx.LogFormat("[NET]:Send msgId:{0}", msgId);
        if (connection is null || !connection.SendBytesMessageToServer(connection.AssembleBuffer(msgId, tag, userId, protoBuffer)))
            lua_sendCellback?.Invoke(false, msgId);
    }

    public void CloseSocket()
    {
        heartbeat_msg = null;
        if (Connection.IfAlive() is { } connection)
        {
            connection.OnClear();
            connection.Destroy();
        }

        Connection = null;
    }

    public void OpenHeartbeat(int msgId, int tag, int userId, byte[] pb, Action<bool, int>? luaFunction)
    {
        heartbeat_msg = new RecMsgData { len = pb.Length, mid = msgId, tag = tag, userId = userId, pb = pb };
        heartSendCallback = luaFunction;
        heartbeat_curTime = 0;
    }

    public void FixedUpdate()
    {
        if (heartbeat_msg is not { } beat || (float)Clock.Time - heartbeat_curTime <= heartbeat_callTime) return;

        heartbeat_curTime = (float)Clock.Time;
        try
        {
            SendReq(beat.mid, beat.tag, beat.userId, beat.pb!, heartSendCallback);
        }
        catch (Exception failure)
        {
            DebugEx.LogError("[NET]:The heartbeat failed to send: " + failure.Message);
        }
    }

    protected override void OnPhysicsStep() => FixedUpdate();

    private protected void Connect(string gate, Action<bool>? lua_connect)
    {
        CloseSocket();
        var connection = Connection = SceneObject.AddComponent<ClientSocket>();
        StartRoutine(AfterDelay());

        IEnumerator<Wait> AfterDelay()
        {
            yield return Wait.Seconds(ConnectDelay);
            if (Connection.IfAlive() == connection) connection.AddConnect(gate, lua_connect);
        }
    }
}
