/*
 * Turns Lua source into a flat list of tokens in one pass, so that `ContentReferences` can match
 * short token patterns instead of raw text. `Read` moves a position and a line number forward
 * together, and every branch must advance the position or the loop would not end. `LongBracket`
 * and `LongClose` measure long strings and long comments, and `Skip` passes over them while
 * counting their lines. `Close` works afterwards on the finished list, to find where a bracketed
 * group ends.
 */
using System.Text;

namespace Glimmerfall.Game.Tests;

internal enum LuaTokenKind
{
    Name,
    Number,
    String,
    Symbol,
}

/// <summary>A word of a Lua file. A string's text is its value, with the escapes that names use undone.</summary>
internal readonly record struct LuaToken(LuaTokenKind Kind, string Text, int Line)
{
    /// <summary>
    /// A string token never matches, so the text "require" in quotes is not taken for the word
    /// `require`.
    /// </summary>
    public bool Is(string symbolOrName) => Kind is LuaTokenKind.Symbol or LuaTokenKind.Name && Text == symbolOrName;
}

/// <summary>Splits Lua into tokens, without comments. Enough of the language to find the names that a script writes down.</summary>
internal static class LuaTokens
{
    /// <summary>
    /// The first match wins, so "..." must stand before "..", or it would be split into ".." and
    /// ".".
    /// </summary>
    private static readonly string[] Symbols = ["...", "..", "==", "~=", "<=", ">=", "//", "::", "<<", ">>"];

    public static List<LuaToken> Read(string text)
    {
        List<LuaToken> tokens = [];
        var (at, line) = (0, 1);
        while (at < text.Length)
        {
            var letter = text[at];
            if (letter == '\n') (at, line) = (at + 1, line + 1);
            else if (char.IsWhiteSpace(letter)) at++;
            else if (text.AsSpan(at).StartsWith("--"))
            {
                at += 2;
                // A line comment stops at the newline without consuming it, so the main loop still
                // counts that line.
                if (LongBracket(text, at) is { } level) Skip(text, ref at, ref line, LongClose(text, at, level));
                else while (at < text.Length && text[at] != '\n') at++;
            }
            else if (letter == '[' && LongBracket(text, at) is { } level)
            {
                // For "[==[ab]==]" at 0 the level is 2, so `start` is 4, `end` is 10 and the value
                // is the range 4..6, "ab".
                var start = at + level + 2;
                var end = LongClose(text, at, level);
                var value = text[start..(end - level - 2)];
                // Lua ignores a newline directly after the opening bracket, so it is cut from the
                // value. The token takes the line of the opening bracket, which is why `Skip`
                // comes after.
                tokens.Add(new(LuaTokenKind.String, value.StartsWith('\n') ? value[1..] : value, line));
                Skip(text, ref at, ref line, end);
            }
            else if (letter is '"' or '\'')
            {
                var (value, startLine) = (new StringBuilder(), line);
                for (at++; at < text.Length && text[at] != letter; at++)
                {
                    if (text[at] == '\n') line++;
                    // An escaped character is consumed together with its backslash, so an escaped
                    // quote doesn't end the string; apart from n and t it stands for itself.
                    if (text[at] != '\\' || at + 1 >= text.Length) value.Append(text[at]);
                    else value.Append(text[++at] switch { 'n' => '\n', 't' => '\t', var escaped => escaped });
                }

                at++;
                tokens.Add(new(LuaTokenKind.String, value.ToString(), startLine));
            }
            else if (char.IsAsciiLetter(letter) || letter == '_')
            {
                var start = at;
                while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] == '_')) at++;
                tokens.Add(new(LuaTokenKind.Name, text[start..at], line));
            }
            else if (char.IsAsciiDigit(letter))
            {
                // Letters and dots are taken too, so 0xFF, 1e5 and 3.14 each stay one token.
                var start = at;
                while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] == '.')) at++;
                tokens.Add(new(LuaTokenKind.Number, text[start..at], line));
            }
            else
            {
                var symbol = Symbols.FirstOrDefault(symbol => text.AsSpan(at).StartsWith(symbol)) ?? letter.ToString();
                tokens.Add(new(LuaTokenKind.Symbol, symbol, line));
                at += symbol.Length;
            }
        }

        return tokens;
    }

    /// <summary>The index just after the bracket that closes the one at <paramref name="open"/>.</summary>
    public static int Close(List<LuaToken> tokens, int open)
    {
        // All three bracket kinds share one depth. In "(a[1])" the depth goes 1, 2, 1, 0 and the
        // result is 6, one past the last token. If nothing closes the group, the result is the
        // token count, so it still serves as an exclusive end.
        var depth = 0;
        for (var i = open; i < tokens.Count; i++)
        {
            if (tokens[i].Kind != LuaTokenKind.Symbol) continue;
            if (tokens[i].Text is "(" or "[" or "{") depth++;
            else if (tokens[i].Text is ")" or "]" or "}" && --depth == 0) return i + 1;
        }

        return tokens.Count;
    }

    /// <summary>The level of a long bracket such as "[==[" that starts there, or null.</summary>
    private static int? LongBracket(string text, int at)
    {
        // "[[" gives 0 and "[==[" gives 2, while "[i" gives null and is read as an ordinary
        // symbol.
        if (at >= text.Length || text[at] != '[') return null;
        var level = 0;
        while (at + 1 + level < text.Length && text[at + 1 + level] == '=') level++;
        return at + 1 + level < text.Length && text[at + 1 + level] == '[' ? level : null;
    }

    private static int LongClose(string text, int at, int level)
    {
        // Only a closing bracket with the same number of "=" counts, so "]]" inside "[=[ ... ]=]"
        // is plain text. Without one, the end of the text is returned.
        var close = "]" + new string('=', level) + "]";
        var end = text.IndexOf(close, at, StringComparison.Ordinal);
        return end < 0 ? text.Length : end + close.Length;
    }

    private static void Skip(string text, ref int at, ref int line, int end)
    {
        // The lines must be counted before `at` moves, since the span starts from its old value.
        line += text.AsSpan(at, end - at).Count('\n');
        at = end;
    }
}
