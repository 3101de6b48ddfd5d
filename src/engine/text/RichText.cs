using System.Globalization;

namespace Glimmerfall.Engine;

/// <summary>How a stretch of a text looks. Without a colour of its own it takes the graphic's.</summary>
internal record struct TextLook(float Size, FontStyle Style, Color? Color = null, bool IsUnderlined = false, Range? Link = null);

/// <summary>
/// Finds the tags of a text. A tag counts only when it is known, its value is sound and it is closed in its turn; any other stays
/// in the text as written, so that a mistake shows and hides nothing.
/// </summary>
internal static class RichText
{
    /// <summary>Bounds the search for a tag's end, which keeps a text full of '&lt;' linear.</summary>
    private const int LongestTag = 2048;

    /// <summary>Fills <paramref name="tags"/> with the tags that count, in their order, each with the look that follows it.</summary>
    public static void FindTags(string text, TextLook plain, List<Tag> tags)
    {
        tags.Clear();
        PairUp(text, tags);
        tags.RemoveAll(static tag => !tag.IsPaired);

        using var outer = Borrowed<TextLook>.Take();
        var look = plain;
        for (var i = 0; i < tags.Count; i++)
        {
            if (text[tags[i].Start + 1] == '/')
            {
                look = Pop(outer.List);
            }
            else
            {
                outer.List.Add(look);
                TryApply(text, tags[i], ref look);
            }

            tags[i] = tags[i] with { LookAfter = look };
        }
    }

    private static void PairUp(string text, List<Tag> tags)
    {
        using var borrowed = Borrowed<int>.Take();
        var open = borrowed.List;
        for (var start = text.IndexOf('<'); start >= 0; start = text.IndexOf('<', start + 1))
        {
            var rest = text.AsSpan(start + 1, Math.Min(LongestTag, text.Length - start - 1));
            var length = rest.IndexOfAny('<', '>');
            if (length < 0 || rest[length] == '<') continue;

            var tag = new Tag(start, start + length + 2);
            var trial = new TextLook(1, FontStyle.Regular);
            if (rest[..length] is ['/', .. var name])
            {
                if (open.Count == 0 || !name.Equals(NameOf(text, tags[open[^1]]), StringComparison.OrdinalIgnoreCase)) continue;
                var opener = Pop(open);
                tags[opener] = tags[opener] with { IsPaired = true };
                tags.Add(tag with { IsPaired = true });
            }
            else if (TryApply(text, tag, ref trial))
            {
                open.Add(tags.Count);
                tags.Add(tag);
            }
        }
    }

    private static bool TryApply(string text, Tag tag, ref TextLook look)
    {
        var name = NameOf(text, tag);
        var (from, to) = (tag.Start + name.Length + 2, tag.End - 1);
        var hasValue = from <= to;
        if (to - from >= 2 && text[from] is '"' or '\'' && text[to - 1] == text[from]) (from, to) = (from + 1, to - 1);
        var value = hasValue ? text.AsSpan(from..to) : [];

        if (!hasValue && Is(name, "b")) look.Style |= FontStyle.Bold;
        else if (!hasValue && Is(name, "i")) look.Style |= FontStyle.Italic;
        else if (!hasValue && Is(name, "u")) look.IsUnderlined = true;
        else if (Is(name, "color") && Color.TryParse(value, out var color)) look.Color = color;
        else if (Is(name, "size") && TryParseSize(value, out var size)) look.Size = size;
        else if (Is(name, "link") && hasValue) look.Link = from..to;
        else return false;
        return true;
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out float size) =>
        float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) && size is > 0 and <= TextFormat.LargestSize;

    private static ReadOnlySpan<char> NameOf(string text, Tag tag)
    {
        var inside = text.AsSpan(tag.Start + 1);
        return inside[..inside.IndexOfAny('=', '>')];
    }

    private static bool Is(ReadOnlySpan<char> name, string known) => name.Equals(known, StringComparison.OrdinalIgnoreCase);

    private static T Pop<T>(List<T> stack)
    {
        var top = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    /// <summary><paramref name="End"/> is the index after its '>'.</summary>
    public readonly record struct Tag(int Start, int End, bool IsPaired = false, TextLook LookAfter = default);
}
