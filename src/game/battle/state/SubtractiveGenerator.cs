/*
 * Turns a seed into a repeatable stream of fractions: the constructor fills and mixes a table of
 * 55 integers, and each Sample replaces one entry with its difference from another, so a result
 * depends on how many samples came before it.
 */
namespace Glimmerfall.Game;

/// <summary>Knuth's subtractive generator. It is written out because battle results must not change with the runtime.</summary>
internal sealed class SubtractiveGenerator
{
    private const int Modulus = int.MaxValue;
    private const int SeedConstant = 161803398;
    private const int Length = 55;
    private const int Stride = 21;
    private const int PartnerOffset = 30;
    private const int MixingPasses = 4;

    // Counts from 1.
    private readonly int[] _table = new int[Length + 1];
    private int _first;
    private int _second = Stride;

    public SubtractiveGenerator(int seed)
    {
        var previous = _table[Length] = SeedConstant - seed;
        var next = 1;
        for (var i = 1; i < Length; i++)
        {
            // As 21 and 55 share no factor, i from 1 to 54 reaches each of the entries 1 to 54
            // once: 21, 42, 8 and so on.
            _table[Stride * i % Length] = next;
            (previous, next) = (next, Wrap(previous - next));
        }

        for (var pass = 0; pass < MixingPasses; pass++)
        {
            for (var i = 1; i <= Length; i++) _table[i] = Wrap(_table[i] - _table[1 + (i + PartnerOffset) % Length]);
        }
    }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public double Sample()
    {
        _first = _first % Length + 1;
        _second = _second % Length + 1;
        var difference = _table[_first] - _table[_second];
        // A stored Modulus would make the quotient below exactly 1.
        _table[_first] = difference == Modulus ? Modulus - 1 : Wrap(difference);
        return _table[_first] / (double)Modulus;
    }

    private static int Wrap(int value) => value < 0 ? value + Modulus : value;
}
