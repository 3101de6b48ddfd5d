using System.Text;

namespace Glimmerfall.Scripting;

/// <summary>Spares the garbage of names that scripts pass every frame. Lua keeps one copy of a short string, so its address finds it.</summary>
internal sealed class TextCache
{
    private const int LongestSharedString = 40;

    private readonly string?[] _recent = new string?[509];

    public unsafe string Decode(byte* start, int length)
    {
        var bytes = new ReadOnlySpan<byte>(start, length);
        if (length > LongestSharedString) return Encoding.UTF8.GetString(bytes);

        ref var recent = ref _recent[(nuint)start % (nuint)_recent.Length];
        return recent is not null && Ascii.Equals(bytes, recent) ? recent : recent = Encoding.UTF8.GetString(bytes);
    }
}
