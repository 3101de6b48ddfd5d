/*
 * Draws the number as columns of digits. BuildColumns makes two texts for each column, one on show
 * and one waiting; TurnDigits, called for each step of a roll, slides the waiting one in, the
 * other out, and swaps their places in the two lists. A column has the same index in both lists,
 * counted from the least significant digit. HideNeedlessZeros then decides, frame by frame, which
 * columns are seen.
 */
using System.Globalization;

namespace Glimmerfall.Game;

public sealed partial class UIRoll_Score
{
    /// <summary>
    /// The length of -2147483648, so every int fits the buffer.
    /// </summary>
    private const int LongestNumber = 11;

    /// <summary>The shown digit of each column, the least significant first.</summary>
    private readonly List<TextGraphic> _numbers = [];

    /// <summary>The incoming digit of each column.</summary>
    private readonly List<TextGraphic> _unactiveNumbers = [];

    private readonly List<Tween> _tweener = [];
    private TextGraphic? _point;
    private Vector2 _numberSize;

    private int FractionColumns => Math.Max(_floatCount, 0);

    private static ReadOnlySpan<char> Spell(int value, Span<char> buffer)
    {
        value.TryFormat(buffer, out var length, provider: CultureInfo.InvariantCulture);
        return buffer[..length];
    }

    /// <summary>
    /// Counts from the right: in 1250, column 1 is '5', and column 4 lies beyond the number and
    /// gives '0'.
    /// </summary>
    private static char DigitAt(ReadOnlySpan<char> spelt, int column) => column < spelt.Length ? spelt[^(column + 1)] : '0';

    private void BuildColumns(TextGraphic template)
    {
        template.Show(true);
        var (count, width) = (_numberCount + FractionColumns, template.RectTransform.Rect.Width);
        var pointRoom = _isFloat ? width / 3 : 0;
        var edge = (RectTransform.Of(this)!.Rect.Width - width) / 2 - pointRoom;
        for (var d = 0; d < count; d++)
        {
            // Column 0 is the rightmost either way; _toRight sets the row against the right edge
            // instead of the left. With a width of 230, digits of 30 and three whole columns, edge
            // is 100 and the places are 100, 70, 40, or else -40, -70, -100.
            var x = _toRight ? edge - width * d : width * (count - 1 - d) - edge;
            _unactiveNumbers.Add(Make(FormattableString.Invariant($"unactive_{d}"), d >= _floatCount ? x - pointRoom : x));
        }

        // These start at x 0 and get their column's x from the waiting digit in the first
        // TurnDigits.
        for (var d = 0; d < count; d++) _numbers.Add(Make(FormattableString.Invariant($"_{d}"), 0));
        if (_isFloat)
        {
            _point = Make("_Point", _toRight ? edge - width * _floatCount + width / 4 : width * _numberCount - edge - width / 1.5f);
            _point.Text = ".";
        }

        template.Show(false);
        _numberSize = _numbers[0].RectTransform.Rect.Size;

        TextGraphic Make(string name, float x)
        {
            var copy = template.SceneObject.Copy(Transform);
            (copy.Name, copy.Transform.LocalScale, copy.Transform.LocalPosition) = (name, Vector3.One, new Vector3(x, 0, 0));
            return copy.Require<TextGraphic>();
        }
    }

    private void SetDigits(int value)
    {
        var spelt = Spell(value, stackalloc char[LongestNumber]);
        for (var i = 0; i < _numbers.Count; i++) _numbers[i].Write(DigitAt(spelt, i).ToString());
    }

    private void TurnDigits(int value)
    {
        // Brings the last step to its end first, so that no old tween goes on moving digits that
        // are placed anew below.
        foreach (var tween in _tweener) tween.Complete();
        _tweener.Clear();

        var spelt = Spell(value, stackalloc char[LongestNumber]);
        // Counting up moves the digits upwards, with the new one entering from below; counting
        // down does the reverse.
        var rise = _speed > 0 ? _numberSize.Y : -_numberSize.Y;
        for (var i = 0; i < _numbers.Count; i++)
        {
            var (shown, incoming) = (_numbers[i], _unactiveNumbers[i]);
            if (!shown.IsAlive() || !incoming.IsAlive()) continue;

            var x = incoming.RectTransform.AnchoredPosition.X;
            incoming.Text = DigitAt(spelt, i).ToString();
            (incoming.RectTransform.AnchoredPosition, shown.RectTransform.AnchoredPosition) = (new Vector2(x, -rise), new Vector2(x, 0));
            // An unchanged digit stays put. From 19 to 20 both columns turn, from 20 to 21 only
            // the first.
            if (shown.Text == incoming.Text) continue;

            Slide(shown.RectTransform, rise, _delay * i);
            Slide(incoming.RectTransform, 0, _delay * i);
            (_numbers[i], _unactiveNumbers[i]) = (incoming, shown);
        }
    }

    /// <summary>Whatever their delays, all columns arrive together.</summary>
    private void Slide(RectTransform digit, float y, float delay)
    {
        // With a duration of 0.05 and a delay of 0.008, column 3 waits 0.024 seconds and turns in
        // 0.026. Column 7 would wait 0.056, so it jumps at once.
        if (delay < _rollingDuration) _tweener.Add(digit.TweenAnchoredPosition(Coordinate.Y, y, _rollingDuration - delay).Delayed(delay));
        else digit.AnchoredPosition = digit.AnchoredPosition with { Y = y };
    }

    /// <summary>Those in front of the units column, those at the end of the fraction, and a point with nothing behind it.</summary>
    private void HideNeedlessZeros()
    {
        var spelt = Spell(_curNumber, stackalloc char[LongestNumber]);
        var lowest = 0;
        while (_isFloat && lowest < _floatCount && DigitAt(spelt, lowest) == '0') lowest++;

        _point.Show(_floatCount <= 0 || lowest < _floatCount);
        for (var i = 0; i < _numbers.Count; i++)
        {
            // Column _floatCount holds the units and stays even when it is 0. With two fraction
            // digits, 1250 shows as 12.5, 1200 as 12, and 5 as 0.05.
            var isShown = i >= lowest && (i <= _floatCount || i < spelt.Length);
            _numbers[i].Show(isShown);
            _unactiveNumbers[i].Show(isShown);
        }
    }
}
