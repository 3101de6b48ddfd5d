namespace Glimmerfall.Engine;

// Between points in the text's own space and indices into the text as written.
public sealed partial class TextLayout
{
    /// <summary>Where the caret stands before the character at <paramref name="index"/>: as high as its line, and without width.</summary>
    public Rect CaretAt(int index)
    {
        var letter = LetterFrom(index);
        var line = 0;
        while (line < _lines.Count - 1 && letter >= _lines[line].End) line++;
        return Stretch(_lines[line], letter, letter);
    }

    /// <summary>The caret's place that is nearest to a point. It is never inside a tag or a surrogate pair.</summary>
    public int IndexAt(Vector2 point)
    {
        var number = LineNear(point.Y);
        var line = _lines[number];
        var x = point.X - OriginOf(line).X;

        // The place after the last letter of a line belongs to the next one.
        var last = number < _lines.Count - 1 ? line.End - 1 : line.End;
        var letter = line.First;
        while (letter < last && x > _letters[letter].X + _letters[letter].Advance / 2) letter++;
        return letter < _letters.Count ? _letters[letter].Index : _text.Length;
    }

    /// <summary>The id of the link whose characters lie under a point, or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        var line = _lines[LineNear(point.Y)];
        for (var letter = line.First; letter < line.End; letter++)
        {
            if (_letters[letter].Look.Link is { } id && Stretch(line, letter, letter + 1).Contains(point)) return _text[id];
        }

        return null;
    }

    private int LetterFrom(int index)
    {
        var letter = 0;
        while (letter < _letters.Count && _letters[letter].Index < index) letter++;
        return letter;
    }

    private int LineNear(float y)
    {
        var line = 0;
        while (line < _lines.Count - 1 && y < OriginOf(_lines[line]).Y - _lines[line].Descent) line++;
        return line;
    }

    private Rect Stretch(in Line line, int first, int end)
    {
        var (left, right) = (EdgeBefore(line, first), EdgeBefore(line, end));
        return new Rect(OriginOf(line) + new Vector2(left, -line.Descent), new Vector2(right - left, line.Ascent + line.Descent));
    }

    private float EdgeBefore(in Line line, int letter) => letter < line.End ? _letters[letter].X : line.Width;
}
