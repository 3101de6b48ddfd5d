using System.Globalization;
using System.Text;

namespace Glimmerfall.Engine;

/// <summary>A text counted in the characters that a reader sees, so that it can be cut without splitting one of them or a tag.</summary>
internal sealed class TypedText
{
    private readonly string _text;

    /// <summary>Characters and tags in their order, each with the characters that it is or encloses.</summary>
    private readonly List<(Range Spelling, int From, int To)> _pieces = [];

    public TypedText(string text, bool isRich)
    {
        _text = text;
        List<RichText.Tag> tags = [];
        if (isRich) RichText.FindTags(text, default, tags);

        var open = new Stack<int>();
        var at = 0;
        foreach (var tag in tags)
        {
            AddCharacters(at, tag.Start);
            at = tag.End;
            if (text[tag.Start + 1] == '/')
            {
                var opener = open.Pop();
                _pieces[opener] = _pieces[opener] with { To = Length };
                _pieces.Add((tag.Start..tag.End, _pieces[opener].From, Length));
            }
            else
            {
                open.Push(_pieces.Count);
                _pieces.Add((tag.Start..tag.End, Length, Length));
            }
        }

        AddCharacters(at, text.Length);
    }

    public int Length { get; private set; }

    /// <summary>The characters from one index up to another, inside all the tags that enclose any of them.</summary>
    public void AppendTo(StringBuilder result, int from, int to)
    {
        foreach (var piece in _pieces)
        {
            if (Math.Max(piece.From, from) < Math.Min(piece.To, to)) result.Append(_text.AsSpan(piece.Spelling));
        }
    }

    private void AddCharacters(int start, int end)
    {
        while (start < end)
        {
            var next = start + StringInfo.GetNextTextElementLength(_text.AsSpan(start..end));
            _pieces.Add((start..next, Length, ++Length));
            start = next;
        }
    }
}
