using System.Buffers;

namespace Glimmerfall.Engine;

/// <summary>Where a line may end: after a space or a hyphen, and beside a Chinese character unless that strands a punctuation mark.</summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> NeverFirst = SearchValues.Create("，。、！？；：）】》〉」』〕｝］．％”’…—～·・ー々,.!?;:)]}%");
    private static readonly SearchValues<char> NeverLast = SearchValues.Create("（【《〈「『〔｛［“‘￥([{$");

    /// <summary>The no-break space is not one of them.</summary>
    public static bool IsSpace(int character) => character is ' ' or '\t' or '\u3000' or '\u200b';

    public static bool IsAllowedBetween(int before, int after)
    {
        if (IsSpace(after)) return false;
        if (IsSpace(before)) return true;
        if (IsAmong(NeverFirst, after) || IsAmong(NeverLast, before) || before == '\u00a0' || after == '\u00a0') return false;
        return IsIdeographic(before) || IsIdeographic(after) || (before == '-' && after is not (>= '0' and <= '9'));
    }

    private static bool IsAmong(SearchValues<char> marks, int character) => character <= char.MaxValue && marks.Contains((char)character);

    private static bool IsIdeographic(int character) =>
        character is (>= 0x2e80 and <= 0x9fff) or (>= 0xac00 and <= 0xd7af) or (>= 0xf900 and <= 0xfaff) or (>= 0xff00 and <= 0xffef) or >= 0x1f000;
}
