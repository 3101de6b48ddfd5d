namespace Glimmerfall.Scripting;

/// <summary>The output of an encoder. It has a limit, because a few tables that share their parts can describe any amount of it.</summary>
internal sealed class ByteWriter
{
    private const int MostMegabytes = 64;

    private byte[] _bytes = new byte[256];

    public int Length { get; private set; }

    public Span<byte> Written => _bytes.AsSpan(0, Length);

    public void Write(byte value) => Append(1)[0] = value;

    public void Write(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Append(bytes.Length));

    public void Insert(int position, ReadOnlySpan<byte> bytes)
    {
        Append(bytes.Length);
        Written[position..^bytes.Length].CopyTo(Written[(position + bytes.Length)..]);
        bytes.CopyTo(Written[position..]);
    }

    public void CutTo(int length) => Length = length;

    public Span<byte> Append(int count)
    {
        if (count > (MostMegabytes << 20) - Length) throw new LuaException($"the result would be larger than {MostMegabytes} MB");
        if (Length + count > _bytes.Length) Array.Resize(ref _bytes, Math.Max(Length + count, _bytes.Length * 2));
        Length += count;
        return _bytes.AsSpan(Length - count, count);
    }
}
