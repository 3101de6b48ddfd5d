using System.Globalization;
using System.Text;

namespace Glimmerfall.Scripting;

/// <summary>For a chunk that has to hold a text. Where its wording is free, pass the text to <see cref="LuaState.Run"/> instead.</summary>
public static class LuaLiteral
{
    /// <summary>What to write between single or double quotes so that Lua reads exactly <paramref name="text"/>.</summary>
    public static string Escape(string? text)
    {
        var escaped = new StringBuilder();
        foreach (var character in text ?? "")
        {
            if (character is '\\' or '"' or '\'') escaped.Append('\\').Append(character);
            else if (character is < ' ' or '\x7f') escaped.Append(CultureInfo.InvariantCulture, $"\\{(int)character:000}");
            else escaped.Append(character);
        }

        return escaped.ToString();
    }
}
