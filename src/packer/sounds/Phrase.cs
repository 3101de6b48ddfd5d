using System.Text.RegularExpressions;

namespace Glimmerfall.Packer;

/// <summary>Start and length are in steps.</summary>
internal readonly record struct Note(int Start, int Length, float Hertz);

/// <summary>Notes as words: "F#4" is a note, "D3+A3" a chord, "-" holds what came before, "." rests, and "|" is only for the eye.</summary>
internal sealed partial record Phrase(IReadOnlyList<Note> Notes, int Steps) : IReadable<Phrase>
{
    public static Phrase Read(DataNode node, DataReader reader)
    {
        var words = node.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        List<Note> notes = [];
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is "-" or ".") continue;
            var length = 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count();
            notes.AddRange(words[step].Split('+').Select(name => new Note(step, length, Hertz(name, node))));
        }

        return new Phrase(notes, words.Length);
    }

    private static float Hertz(string name, DataNode node)
    {
        if (!NoteName().IsMatch(name)) throw node.Mistake($"'{name}' is not a note such as C4, F#3 or Bb5");
        var semitone = "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * MathF.Pow(2, name[^1] - '4' + (semitone - 9) / 12f);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
