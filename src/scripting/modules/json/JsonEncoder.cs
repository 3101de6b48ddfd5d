using System.Globalization;
using System.Text;
using System.Text.Unicode;

namespace Glimmerfall.Scripting;

/// <summary>One call of <c>rapidjson.encode(value, options)</c>. Text outside ASCII is written as it is.</summary>
internal sealed class JsonEncoder(LuaStack stack)
{
    private const int Options = 2;
    private const int IndentWidth = 4;

    private readonly ByteWriter _output = new();
    private readonly bool _isPretty = IsSet(stack, "pretty");
    private readonly bool _sortsKeys = IsSet(stack, "sort_keys");
    private readonly bool _emptyIsArray = IsSet(stack, "empty_table_as_array");

    public static int Encode(LuaStack stack)
    {
        if (!stack.IsNil(Options)) stack.RequireTable(Options, "argument #2 'options'");
        var encoder = new JsonEncoder(stack);
        encoder.WriteValue(1, depth: 0);
        stack.PushBytes(encoder._output.Written);
        return 1;
    }

    private static bool IsSet(LuaStack stack, string option)
    {
        if (stack.IsNil(Options)) return false;
        stack.PushField(Options, option);
        var isSet = stack.IsTrue(-1);
        stack.Pop();
        return isSet;
    }

    private void WriteValue(int index, int depth)
    {
        switch (stack.TypeAt(index))
        {
            case LuaType.Nil:
            case LuaType.LightUserdata when lua_topointer(stack.L, index) == 0:
                _output.Write("null"u8);
                break;
            case LuaType.Boolean:
                _output.Write(stack.IsTrue(index) ? "true"u8 : "false"u8);
                break;
            case LuaType.Number when stack.IsInteger(index) && stack.TryInteger(index, out var integer):
                WriteNumber(integer);
                break;
            case LuaType.Number when double.IsFinite(stack.Number(index)):
                // A float stays one when it is read back.
                if (!WriteNumber(stack.Number(index)).ContainsAny(".E"u8)) _output.Write(".0"u8);
                break;
            case LuaType.String:
                WriteText(stack.Bytes(index));
                break;
            case LuaType.Table:
                WriteTable(index, depth + 1);
                break;
            default:
                throw new LuaException($"{stack.Describe(index)} has no form in JSON");
        }
    }

    private void WriteTable(int table, int depth)
    {
        if (depth > JsonModule.DeepestNesting)
            throw new LuaException($"a table contains itself or is nested more than {JsonModule.DeepestNesting} deep");

        stack.Reserve(4);
        var keys = TableKey.AllOf(stack, table);
        var isArray = IsArray(table, keys);
        if (isArray || _sortsKeys) keys.Sort();

        _output.Write(isArray ? "["u8 : "{"u8);
        for (var i = 0; i < keys.Count; i++)
        {
            if (i > 0) _output.Write(","u8);
            BreakLine(depth);
            if (!isArray) WriteKey(keys[i]);
            keys[i].PushValue(stack, table);
            WriteValue(stack.Top, depth);
            stack.Pop();
        }

        if (keys.Count > 0) BreakLine(depth - 1);
        _output.Write(isArray ? "]"u8 : "}"u8);
    }

    /// <summary>Only the keys 1 to n make an array; any other table is written as an object, so that no entry is lost.</summary>
    private bool IsArray(int table, List<TableKey> keys)
    {
        var top = stack.Top;
        var mark = lua_getmetatable(stack.L, table) != 0 && stack.PushField(-1, "__jsontype") == LuaType.String ? stack.Text(-1) : null;
        stack.SetTop(top);
        if (keys.Count == 0) return mark is null ? _emptyIsArray : mark == "array";
        return mark != "object" && keys.TrueForAll(key => key.Type == LuaType.Number && key.Number >= 1 && key.Number <= keys.Count);
    }

    private void WriteKey(TableKey key)
    {
        if (key.Type == LuaType.Boolean) throw new LuaException("boolean cannot be a key");
        WriteText(key.Bytes ?? Encoding.ASCII.GetBytes(key.Number.ToString(CultureInfo.InvariantCulture)));
        _output.Write(_isPretty ? ": "u8 : ":"u8);
    }

    private Span<byte> WriteNumber<T>(T number) where T : IUtf8SpanFormattable
    {
        const int Longest = 32;
        var start = _output.Length;
        number.TryFormat(_output.Append(Longest), out var length, default, CultureInfo.InvariantCulture);
        _output.CutTo(start + length);
        return _output.Written[start..];
    }

    private void WriteText(ReadOnlySpan<byte> text)
    {
        if (!Utf8.IsValid(text)) throw new LuaException("a string is not UTF-8");

        _output.Write("\""u8);
        foreach (var unit in text)
        {
            if (unit >= ' ' && unit != '"' && unit != '\\') _output.Write(unit);
            else if ("\"\\\b\f\n\r\t"u8.IndexOf(unit) is >= 0 and var which) _output.Write([(byte)'\\', "\"\\bfnrt"u8[which]]);
            else Utf8.TryWrite(_output.Append(6), CultureInfo.InvariantCulture, $"\\u{unit:X4}", out _);
        }

        _output.Write("\""u8);
    }

    private void BreakLine(int depth)
    {
        if (!_isPretty) return;
        _output.Write("\n"u8);
        _output.Append(depth * IndentWidth).Fill((byte)' ');
    }
}
