namespace Glimmerfall.Game;

/// <summary>The connection to the chat server, which opens, beats and closes apart from the game's.</summary>
public sealed class CMgrChatNet : ConnectionMgr<CMgrChatNet>
{
    private ClientSocket? chatSocket;

    private protected override ref ClientSocket? Connection => ref chatSocket;

    public override string GetName() => "Mgr_ChatNet";

    public override void Init() { }

    /// <inheritdoc cref="CMgrNet.ConnectServer"/>
    public void ConnectChatServer(string gate, Action<bool>? lua_connect) => Connect(gate, lua_connect);

    /// <param name="dir">The form, as "a=1,b=2". What follows a pair's second '=' is not sent.</param>
    public void HttpPost(string url, string dir, LuaFunction? func) =>
        PostForm(url, dir.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')), func);
}
