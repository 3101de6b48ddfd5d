/*
 * Reads a small part of C's declaration syntax with regular expressions and keeps the result in
 * two dictionaries, one of types and one of functions. Add cuts the source into declarations and
 * stores each; Parse turns the text of a type into a CType, and Signature uses it for results and
 * parameters. Types are looked up at once, so a typedef must come before its first use. Whatever
 * matches no pattern raises a LuaException.
 */
using System.Text.RegularExpressions;

namespace Glimmerfall.Scripting;

internal sealed record CSignature(CType Result, CType[] Parameters);

/// <summary>What <c>ffi.cdef</c> has been told: functions, and other names for types. Sizes are those of 64-bit Linux.</summary>
internal sealed partial class CDeclarations
{
    /// <summary>
    /// Names must match word for word and in this order, with single spaces, since Find joins the
    /// words that way.
    /// </summary>
    private static readonly (CType Type, string Names)[] BuiltIn =
    [
        (CType.Void, "void"),
        (new CScalar<bool>(), "bool,_Bool"),
        (new CScalar<sbyte>(), "char,signed char,int8_t"),
        (new CScalar<byte>(), "unsigned char,uint8_t"),
        (new CScalar<short>(), "short,short int,signed short,int16_t"),
        (new CScalar<ushort>(), "unsigned short,unsigned short int,uint16_t"),
        (new CScalar<int>(), "int,signed,signed int,int32_t"),
        (new CScalar<uint>(), "unsigned,unsigned int,uint32_t"),
        (new CScalar<long>(), "long,long int,long long,long long int,signed long,signed long long,int64_t,ssize_t,intptr_t,ptrdiff_t"),
        (new CScalar<ulong>(), "unsigned long,unsigned long int,unsigned long long,unsigned long long int,uint64_t,size_t,uintptr_t"),
        (new CScalar<float>(), "float"),
        (new CScalar<double>(), "double"),
    ];

    /// <summary>
    /// ToDictionary throws on a repeated key, so no name may occur in two rows.
    /// </summary>
    private readonly Dictionary<string, CType> _types =
        BuiltIn.SelectMany(row => row.Names.Split(','), (row, name) => (name, row.Type)).ToDictionary();

    private readonly Dictionary<string, CSignature> _functions = [];

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment { get; }

    /// <summary>
    /// Parameters may not contain parentheses, which leaves out function pointers.
    /// </summary>
    [GeneratedRegex(@"^(?<result>[\w\s*]+?)\b(?<name>\w+)\s*\((?<parameters>[^()]*)\)$")]
    private static partial Regex Function { get; }

    [GeneratedRegex(@"^typedef\s(?<type>[\w\s*]+?)\b(?<name>\w+)$")]
    private static partial Regex Alias { get; }

    [GeneratedRegex(@"^struct\s+\w+$")]
    private static partial Regex OpaqueStructure { get; }

    /// <summary>
    /// The bracket pattern comes first so that [16] is one token, which Parse then treats as a
    /// star.
    /// </summary>
    [GeneratedRegex(@"\[\s*\d*\s*\]|\w+|\S")]
    private static partial Regex Token { get; }

    public void Add(string source)
    {
        // A comment becomes a space so that the words around it stay apart. Declarations stored
        // before an unsupported one remain, and a later one of the same name replaces the earlier.
        foreach (var text in Comment.Replace(source, " ").Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (Alias.Match(text) is { Success: true } alias) _types[alias.Groups["name"].Value] = Parse(alias.Groups["type"].Value);
            else if (Function.Match(text) is { Success: true } function) _functions[function.Groups["name"].Value] = Signature(function);
            else if (!OpaqueStructure.IsMatch(text)) throw Unsupported(text);
        }
    }

    public CSignature FunctionNamed(string name) =>
        _functions.GetValueOrDefault(name) ?? throw new LuaException($"'{name}' has not been declared with ffi.cdef");

    /// <param name="mayBeNamed">The last word may be the name of a parameter.</param>
    public CType Parse(string text, bool mayBeNamed = false)
    {
        // For the parameter "const char *name", one star is counted and "char name" remains. That
        // is no known type, so the last word is dropped and "char" is found, which gives a pointer
        // to constant char.
        List<string> tokens = [.. Token.Matches(text).Select(match => match.Value[0] == '[' ? "*" : match.Value)];
        // Only a const before the first star concerns what is pointed to; in "char * const p" it
        // concerns the pointer itself and is ignored.
        var isConstant = tokens.TakeWhile(token => token != "*").Contains("const");
        var stars = tokens.RemoveAll(token => token == "*");
        tokens.RemoveAll(token => token is "const" or "volatile" or "restrict" or "extern");

        // The exception for double and int keeps "long double" from passing as a long named
        // double.
        var type = Find(tokens) ?? (mayBeNamed && tokens is [_, .., var name] && name is not ("double" or "int") ? Find(tokens[..^1]) : null);
        if (type is null) throw Unsupported(text.Trim());
        for (var i = 0; i < stars; i++) type = new CPointerType(type, isConstant);
        return type;
    }

    private static LuaException Unsupported(string text) =>
        new($"'{text}' is not supported: only typedefs, and functions with a fixed list of numbers and pointers");

    /// <summary>
    /// Any structure is opaque whether declared or not, which is why Add accepts "struct name"
    /// without storing it.
    /// </summary>
    private CType? Find(List<string> words) => words is ["struct", _] ? CType.Opaque : _types.GetValueOrDefault(string.Join(' ', words));

    private CSignature Signature(Match function)
    {
        var list = function.Groups["parameters"].Value.Trim();
        CType[] parameters = list is "" or "void" ? [] : [.. list.Split(',').Select(parameter => Parse(parameter, mayBeNamed: true))];
        var result = Parse(function.Groups["result"].Value);
        // A function may return void, but an opaque structure can be neither returned nor passed
        // by value, only through a pointer. The size test refuses parameters of types that have no
        // size.
        return result != CType.Opaque && parameters.All(type => type.Size > 0) ? new(result, parameters) : throw Unsupported(function.Value);
    }
}
