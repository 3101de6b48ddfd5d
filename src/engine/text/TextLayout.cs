using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Glimmerfall.Engine;

/// <summary>
/// A text broken into lines and placed in a rectangle. Its measures scale with the font size alone, so lines break in the same
/// places at every window size. Each stage is redone only when what it depends on has changed.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>Keeps a text that was given exactly its preferred width on one line, whatever the rounding on the way.</summary>
    private const float WidthTolerance = 1.0001f;

    private const int SpacesPerTab = 4;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private string _text = "";
    private TextFormat _format;
    private float _wrapWidth = float.NaN;
    private Rect _box;
    private Vector2 _alignment;

    internal TextLayout()
    {
    }

    /// <summary>Of the longest line, had none been wrapped.</summary>
    public float UnwrappedWidth { get; private set; }

    public float Height { get; private set; }

    internal ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    internal ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    internal void Update(string text, TextFormat format, Rect box, Alignment alignment, bool wraps)
    {
        (_box, _alignment) = (box, alignment.FromTopLeft());
        if (text != _text || format != _format)
        {
            (_text, _format, _wrapWidth) = (text, format, float.NaN);
            ReadLetters();
        }

        var width = wraps && box.Width > 0 ? box.Width : float.PositiveInfinity;
        if (width == _wrapWidth) return;
        _wrapWidth = width;
        BreakLines(width * WidthTolerance);
    }

    /// <summary>The left end of a line's baseline.</summary>
    internal Vector2 OriginOf(in Line line) =>
        new(_box.X + (_box.Width - line.Width) * _alignment.X, _box.Max.Y - (_box.Height - Height) * _alignment.Y - line.Baseline);

    private void ReadLetters()
    {
        var look = new TextLook(_format.Size, _format.Style);
        using var borrowed = Borrowed<RichText.Tag>.Take();
        var tags = borrowed.List;
        if (_format.IsRich) RichText.FindTags(_text, look, tags);

        _letters.Clear();
        UnwrappedWidth = 0;
        var pen = 0f;
        for (int index = 0, nextTag = 0; index < _text.Length;)
        {
            if (nextTag < tags.Count && tags[nextTag].Start == index)
            {
                (index, look) = (tags[nextTag].End, tags[nextTag].LookAfter);
                nextTag++;
                continue;
            }

            Rune.DecodeFromUtf16(_text.AsSpan(index), out var rune, out var length);
            var glyph = GlyphOf(rune, look.Style);
            var advance = glyph.Advance * look.Size * (rune.Value == '\t' ? SpacesPerTab : 1);
            _letters.Add(new Letter(rune.Value, index, glyph, advance, look));
            pen = rune.Value == '\n' ? 0 : pen + advance;
            UnwrappedWidth = Math.Max(UnwrappedWidth, pen);
            index += length;
        }
    }

    private Glyph GlyphOf(Rune rune, FontStyle style)
    {
        if (rune.Value == '\t') return _format.Font.GlyphOf(' ', style);
        var isVariationSelector = rune.Value is >= 0xfe00 and <= 0xfe0f;
        return isVariationSelector || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
            ? Glyph.Nothing
            : _format.Font.GlyphOf(rune.Value, style);
    }

    private void BreakLines(float width)
    {
        _lines.Clear();
        var letters = Letters;
        var (first, lastBreak, pen) = (0, 0, 0f);
        for (var i = 0; i < letters.Length; i++)
        {
            ref readonly var letter = ref letters[i];
            if (i > first && letter.Advance > 0 && LineBreaks.IsAllowedBetween(letters[i - 1].Character, letter.Character)) lastBreak = i;
            pen += letter.Advance;

            // Spaces may hang over the edge, and a word that is longer than a whole line is cut where it reaches it.
            var overflows = pen > width && i > first && letter.Advance > 0 && !LineBreaks.IsSpace(letter.Character);
            if (!overflows && letter.Character != '\n') continue;

            var end = !overflows ? i + 1 : lastBreak > first ? lastBreak : i;
            AddLine(first, end, isWrapped: overflows);
            (first, i, pen) = (end, end - 1, 0);
        }

        AddLine(first, letters.Length, isWrapped: false);
    }

    private void AddLine(int first, int end, bool isWrapped)
    {
        var (pen, width, size) = (0f, 0f, first == end ? _format.Size : 0);
        foreach (ref var letter in CollectionsMarshal.AsSpan(_letters)[first..end])
        {
            letter.X = pen;
            pen += letter.Advance;
            if (!isWrapped || !LineBreaks.IsSpace(letter.Character)) width = pen;
            size = Math.Max(size, letter.Look.Size);
        }

        var (ascent, descent) = (_format.Font.Ascent * size, _format.Font.Descent * size);
        var baseline = _lines is [.., var above] ? above.Baseline + (above.Descent + ascent) * _format.LineSpacing : ascent;
        _lines.Add(new Line(first, end, width, baseline, ascent, descent));
        Height = baseline + descent;
    }

    /// <summary>A character outside the tags. <paramref name="Index"/> is its place in the text as written.</summary>
    internal record struct Letter(int Character, int Index, Glyph Glyph, float Advance, TextLook Look)
    {
        /// <summary>From the start of its line.</summary>
        public float X { get; set; }
    }

    /// <summary>The letters from <paramref name="First"/> up to <paramref name="End"/>; the baseline is measured down from the text's top.</summary>
    internal readonly record struct Line(int First, int End, float Width, float Baseline, float Ascent, float Descent);
}
