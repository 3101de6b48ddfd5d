using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using static System.FormattableString;

namespace Glimmerfall.Game;

/// <summary>A text of a table row, or a piece of one. Every error quotes the piece and the whole text.</summary>
internal readonly struct RowText
{
    /// <summary>What the tables write in a column that has no value.</summary>
    public const string None = "0";

    private readonly string _whole;
    private readonly ReadOnlyMemory<char> _piece;

    public RowText(string? text) : this(text ?? "", text.AsMemory()) { }

    private RowText(string whole, ReadOnlyMemory<char> piece)
    {
        _whole = whole;
        _piece = piece;
    }

    public static bool IsGiven([NotNullWhen(true)] string? text) => text is not (null or "" or None);

    public int Int() => int.TryParse(_piece.Span, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
        ? value : throw Fault("is not a whole number");

    public float Float() => float.TryParse(_piece.Span, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
        ? value : throw Fault("is not a number");

    public RowText[] Split(char separator, int atLeast = 1)
    {
        var pieces = new RowText[_piece.Span.Count(separator) + 1];
        if (pieces.Length < atLeast) throw Fault(Invariant($"needs {atLeast} values with '{separator}' between them"));
        var next = 0;
        foreach (var range in _piece.Span.Split(separator)) pieces[next++] = Slice(range);
        return pieces;
    }

    public RowText Slice(Range range) => new(_whole, _piece[range]);

    public RowText Without(char character) => new(_whole, ToString().Replace(character.ToString(), "", StringComparison.Ordinal).AsMemory());

    /// <summary>One of several values with "&amp;" between them. Levels count from 1, and the last value serves all higher ones.</summary>
    public RowText AtLevel(int level)
    {
        if (level < 1) throw Fault(Invariant($"has no value for level {level}"));
        var values = Split('&');
        return values[Math.Min(level, values.Length) - 1];
    }

    public FormatException Fault(string what) => new(_piece.Length == _whole.Length ? $"'{_whole}' {what}." : $"'{this}' in '{_whole}' {what}.");

    public override string ToString() => _piece.ToString();
}
