using System.Globalization;
using System.Runtime.CompilerServices;
using static System.FormattableString;

namespace Glimmerfall.Game;

/// <summary>
/// Evaluates numbers, + - * /, signs and parentheses in one pass and without garbage. Every number is a double, however it
/// is spelt, so 7/2 is 3.5 and a product of two HP values does not overflow.
/// </summary>
internal ref struct Arithmetic
{
    /// <summary>Far beyond any real formula, and far short of the stack.</summary>
    private const int DeepestNesting = 200;

    private const int LongestQuote = 200;

    /// <summary>A double holds any integer of this many digits exactly.</summary>
    private const int ExactDigits = 15;

    private readonly string _text;
    private int _at;

    private Arithmetic(string text) => _text = text;

    private static ReadOnlySpan<double> PowersOfTen => [1, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15];

    private readonly char Current => (uint)_at < (uint)_text.Length ? _text[_at] : '\0';

    public static float Evaluate(string? text)
    {
        var reader = new Arithmetic(text ?? "");
        var result = (float)reader.Sum(depth: 0);
        if (reader._at < reader._text.Length) throw reader.Expected("an operator");
        if (!float.IsFinite(result)) throw new OverflowException(reader.Fault("has no finite value"));

        // A negative zero would show its sign in the scripts.
        return result == 0 ? 0 : result;
    }

    /// <summary>One loop serves both ranks: a term grows until a + or - adds it to the sum.</summary>
    private double Sum(int depth)
    {
        var (sum, term, pending) = (0.0, 0.0, '+');
        while (true)
        {
            var factor = Factor(depth);
            if (pending == '*') term *= factor;
            else if (pending == '/') term /= factor != 0 ? factor : throw new DivideByZeroException(Fault("divides by zero"));
            else (sum, term) = (sum + term, pending == '-' ? -factor : factor);

            while (IsBlank(pending = Current)) _at++;
            if (pending is not ('+' or '-' or '*' or '/')) return sum + term;
            _at++;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Factor(int depth) => char.IsAsciiDigit(Current) ? Number() : SignedOrGrouped(depth);

    private double SignedOrGrouped(int depth)
    {
        var isNegative = false;
        for (; Current is '+' or '-' || IsBlank(Current); _at++) isNegative ^= Current == '-';
        var value = Current == '(' ? Group(depth + 1) : Number();
        return isNegative ? -value : value;
    }

    private double Group(int depth)
    {
        if (depth > DeepestNesting) throw new FormatException(Fault("is nested too deeply"));
        _at++;
        var value = Sum(depth);
        if (Current != ')') throw Expected("')'");
        _at++;
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Number()
    {
        var (text, start, end, point, digits) = (_text, _at, _at, -1, 0L);
        for (; (uint)end < (uint)text.Length; end++)
        {
            if (char.IsAsciiDigit(text[end])) digits = digits * 10 + (text[end] - '0');
            else if (text[end] == '.' && point < 0) point = end;
            else break;
        }

        _at = end;
        var count = end - start - (point < 0 ? 0 : 1);
        if (count is 0 or > ExactDigits || Current is 'e' or 'E') return UnusualNumber(start);

        // Both operands are exact, so the one rounding gives what a full parse would.
        return point < 0 ? digits : digits / PowersOfTen[end - point - 1];
    }

    /// <summary>One with an exponent or very many digits, or none at all.</summary>
    private double UnusualNumber(int start)
    {
        if (Current is 'e' or 'E')
        {
            _at++;
            if (Current is '+' or '-') _at++;
            while (char.IsAsciiDigit(Current)) _at++;
        }

        if (double.TryParse(_text.AsSpan(start.._at), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return value;
        _at = start;
        throw Expected("a number");
    }

    private static bool IsBlank(char character) => character is ' ' or '\t' or '\r' or '\n';

    private readonly FormatException Expected(string what) => new(Fault(Invariant($"needs {what} at character {_at + 1}")));

    private readonly string Fault(string what) =>
        $"The formula '{(_text.Length > LongestQuote ? _text[..LongestQuote] + "..." : _text)}' {what}.";
}
