/*
 * Turns a shader file into its passes and declared values in one walk over the lines. Read blanks
 * the comments first, then gives each line a section number, while Direct changes the settings of
 * the newest section and ReadProperty parses each uniform. Both report mistakes as
 * FormatException, to which Read adds the file and the line.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Glimmerfall.Engine;

/// <summary>Finds the passes and the properties in a shader's text. Lines keep their numbers, so the compiler's are the file's.</summary>
internal static partial class ShaderReader
{
    public static (ShaderPass[] Passes, Dictionary<string, ShaderProperty> Properties) Read(string source, string file)
    {
        var lines = Comment().Replace(source, comment => new string('\n', comment.ValueSpan.Count('\n'))).Split('\n');
        var sectionOfLine = new int[lines.Length];
        Dictionary<string, ShaderProperty> properties = [];

        // Section 0 is what all passes share.
        List<ShaderPass> sections = [new("", Blend.Alpha, DepthUse.Test, Cull.None)];
        for (var i = 0; i < lines.Length; i++)
        {
            var words = lines[i].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            try
            {
                // A new pass starts as a copy of section 0, so settings above the first pass are
                // defaults for each pass, and those below change one pass alone.
                if (words is ["#pragma", "pass", ..]) sections.Add(sections[0]);
                else if (words is ["#pragma", ..]) sections[^1] = Direct(sections[^1], words);
                else if (words is ["uniform", ..] && ReadProperty(lines[i]) is var property) properties[property.Name] = property;
            }
            catch (FormatException mistake)
            {
                throw new ContentException(file, i + 1, "", mistake.Message);
            }

            if (words is ["#pragma", ..]) lines[i] = "";
            sectionOfLine[i] = sections.Count - 1;
        }

        var passes = sections.Select((pass, section) => pass with
        {
            Source = string.Join('\n', lines.Select((line, i) => sectionOfLine[i] == 0 || sectionOfLine[i] == section ? line : "")),
        });
        // Section 0 is itself a pass only when the file opens none.
        return ([.. passes.Skip(sections.Count > 1 ? 1 : 0)], properties);
    }

    private static ShaderPass Direct(ShaderPass pass, string[] words) => words switch
    {
        [_, "blend", var value] => pass with { Blend = Choice<Blend>(value) },
        [_, "depth", var value] => pass with { Depth = Choice<DepthUse>(value) },
        [_, "cull", var value] => pass with { Cull = Choice<Cull>(value) },
        _ => throw new FormatException("a pragma is 'pass', or one of 'blend', 'depth' and 'cull' with a value"),
    };

    /// <summary>
    /// TryParse also takes numbers that no member has, such as 9; IsDefined turns those away.
    /// </summary>
    private static T Choice<T>(string word) where T : struct, Enum => Enum.TryParse<T>(word, ignoreCase: true, out var value) && Enum.IsDefined(value)
        ? value
        : throw new FormatException($"'{word}' is none of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    private static ShaderProperty ReadProperty(string line)
    {
        if (Uniform().Match(line) is not { Success: true, Groups: var parts })
            throw new FormatException("a uniform is one float, vec2, vec3, vec4 or sampler2D on its own line, with plain numbers as its default");

        var count = parts["type"].Value switch { "sampler2D" => 0, "float" => 1, var vector => vector[^1] - '0' };
        var given = parts["number"].Captures.Select(number => float.Parse(number.ValueSpan, CultureInfo.InvariantCulture)).ToArray();
        if (given.Length > 1 && given.Length != count) throw new FormatException($"{count} numbers are expected");

        var value = Vector4.Zero;
        // One number fills the vector, so vec3(0.5) gives (0.5, 0.5, 0.5, 0). Without a default
        // the length test prevents a remainder by zero.
        for (var i = 0; i < count && given.Length > 0; i++) value[i] = given[i % given.Length];
        return new ShaderProperty(parts["name"].Value, count, value);
    }

    [GeneratedRegex(@"//[^\n]*|/\*[\s\S]*?\*/")]
    private static partial Regex Comment();

    /// <summary>
    /// The atomic group takes a run of digits whole. As the comma is optional, 12 could otherwise
    /// split into 1 and 2, and a failing line would be retried in very many ways.
    /// </summary>
    [GeneratedRegex("""
        ^\s* uniform \s+ (?<type>float|vec[234]|sampler2D) \s+ (?<name>\w+) \s*
        (= \s* (vec[234]\s*\()? (\s* (?<number>(?>[-+.\deE]+)) \s* ,?)+ \)? \s*)? ; \s*$
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Uniform();
}
