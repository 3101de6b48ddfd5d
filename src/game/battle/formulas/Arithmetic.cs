using System.Globalization;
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

    private double Sum(int depth)
    {
        var sum = Product(depth);
        while (Current is '+' or '-' && _text[_at++] is var sign) sum += sign == '+' ? Product(depth) : -Product(depth);
        return sum;
    }

    private double Product(int depth)
    {
        var product = Factor(depth);
        while (Current is '*' or '/')
        {
            var divides = _text[_at++] == '/';
            var factor = Factor(depth);
            if (divides && factor == 0) throw new DivideByZeroException(Fault("divides by zero"));
            product = divides ? product / factor : product * factor;
        }

        return product;
    }

    /// <summary>Also takes the blanks on both sides, so that nothing else has to.</summary>
    private double Factor(int depth)
    {
        var isNegative = false;
        for (; Current is '+' or '-' || IsBlank(Current); _at++) isNegative ^= Current == '-';
        var value = Current == '(' ? Group(depth + 1) : Number();
        while (IsBlank(Current)) _at++;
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

    private double Number()
    {
        var (start, digits) = (_at, 0L);
        var whole = Digits(ref digits);
        var decimals = 0;
        if (Current == '.')
        {
            _at++;
            decimals = Digits(ref digits);
        }

        if (whole + decimals == 0) throw Expected("a number");
        if (Current is 'e' or 'E')
        {
            _at++;
            if (Current is '+' or '-') _at++;
            if (Digits(ref digits) == 0) throw Expected("an exponent");
        }
        else if (whole + decimals <= ExactDigits)
        {
            // Both operands are exact, so the one rounding gives what a full parse would.
            return decimals == 0 ? digits : digits / PowersOfTen[decimals];
        }

        return double.Parse(_text.AsSpan(start.._at), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>Appends a run of digits to the value and returns its length.</summary>
    private int Digits(ref long value)
    {
        var start = _at;
        for (; char.IsAsciiDigit(Current); _at++) value = value * 10 + (Current - '0');
        return _at - start;
    }

    private static bool IsBlank(char character) => character is ' ' or '\t' or '\r' or '\n';

    private readonly FormatException Expected(string what) => new(Fault(Invariant($"needs {what} at character {_at + 1}")));

    private readonly string Fault(string what) =>
        $"The formula '{(_text.Length > LongestQuote ? _text[..LongestQuote] + "..." : _text)}' {what}.";
}
