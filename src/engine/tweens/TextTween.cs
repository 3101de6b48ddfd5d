using System.Text;

namespace Glimmerfall.Engine;

/// <summary>What stands in for the characters that a text tween has not yet revealed. Scripts pass these by number.</summary>
public enum Scramble
{
    /// <summary>What is left of the old text.</summary>
    None,
    All,
    UpperCase,
    LowerCase,
    Numerals,
    Custom,
}

/// <param name="RichText">Tags take no time, and are always whole and closed.</param>
/// <param name="Characters">For <see cref="Scramble.Custom"/>.</param>
public readonly record struct Typing(bool RichText, Scramble Scramble = Scramble.None, string? Characters = null)
{
    private const string UpperCase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string LowerCase = "abcdefghijklmnopqrstuvwxyz";
    private const string Numerals = "0123456789";

    internal string Alphabet => Scramble switch
    {
        Scramble.All => UpperCase + LowerCase + Numerals,
        Scramble.UpperCase => UpperCase,
        Scramble.LowerCase => LowerCase,
        Scramble.Numerals => Numerals,
        Scramble.Custom => Characters ?? "",
        _ => "",
    };
}

/// <summary>Types a text over the one that is there.</summary>
internal sealed class TextTween(EngineObject? target, Func<string?> read, Action<string> write, string to, float duration, Typing typing)
    : Tween(target, duration)
{
    private readonly TypedText _to = new(to, typing.RichText);
    private readonly TypedText _alphabet = new(typing.Alphabet, isRich: false);
    private readonly StringBuilder _shown = new();
    private TypedText _from = null!;
    private (int Typed, int Length)? _written;

    private protected override bool CanAddUp => false;

    private protected override void Begin() => _from = new TypedText(read() ?? "", typing.RichText);

    private protected override void Show(float share, long added)
    {
        share = Maths.Clamp01(share);
        var typed = Interpolation.Between(0, _to.Length, share);
        var scrambles = _alphabet.Length > 0 && typed < _to.Length;

        // An old text that is the longer of the two shrinks as it is typed over.
        var length = scrambles ? _to.Length : Interpolation.Between(_from.Length, Math.Min(_from.Length, _to.Length), share);
        if (!scrambles && _written == (typed, length)) return;
        _written = (typed, length);

        _to.AppendTo(_shown.Clear(), 0, typed);
        if (!scrambles) _from.AppendTo(_shown, typed, length);
        for (var i = typed; scrambles && i < length; i++)
        {
            var pick = Dice.Range(0, _alphabet.Length);
            _alphabet.AppendTo(_shown, pick, pick + 1);
        }

        write(typed == _to.Length && length <= typed ? to : _shown.ToString());
    }
}
