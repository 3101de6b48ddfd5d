namespace Glimmerfall.Game;

public delegate void ReceiveMessageData(RecMsgData frame);

/// <summary>One frame of the game or the chat connection. On the wire the four numbers come first, big-endian, and then the body.</summary>
public sealed class RecMsgData
{
    public int len = -1;
    public int mid = -1;
    public int tag = -1;
    public int userId = -1;
    public byte[]? pb;

    public int Len { get => len; set => len = value; }

    public int Mid { get => mid; set => mid = value; }

    public int Tag { get => tag; set => tag = value; }

    public int UserId { get => userId; set => userId = value; }

    public byte[]? Pb { get => pb; set => pb = value; }
}
