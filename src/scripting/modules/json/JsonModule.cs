using System.Text.Json;
using System.Text.Unicode;

namespace Glimmerfall.Scripting;

/// <summary>"rapidjson", and its decoder. JSON's null is the light userdata without an address.</summary>
internal static class JsonModule
{
    public const int DeepestNesting = 128;

    /// <summary>Where rapidjson.lua passes the metatables of decoded arrays and objects.</summary>
    private const int ArrayMark = 2, ObjectMark = 3;

    public static int Open(LuaStack stack)
    {
        stack.RunResource("rapidjson", new HostCallback("rapidjson.encode", JsonEncoder.Encode), new HostCallback("rapidjson.decode", Decode));
        lua_pushlightuserdata(stack.L, 0);
        stack.StoreField(-2, "null");
        return 1;
    }

    private static int Decode(LuaStack stack)
    {
        var text = stack.RequireBytes(1, "argument #1 'text'");
        if (!Utf8.IsValid(text)) throw new LuaException("the text is not UTF-8");
        if (stack.TypeAt(ArrayMark) != LuaType.Table || stack.TypeAt(ObjectMark) != LuaType.Table) throw new LuaException("takes one argument");

        var reader = new Utf8JsonReader(text.StartsWith("\uFEFF"u8) ? text[3..] : text, new JsonReaderOptions { MaxDepth = DeepestNesting });
        try
        {
            reader.Read();
            PushValue(stack, ref reader);

            // Fails on anything that follows the value.
            reader.Read();
            return 1;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw new LuaException(failure.Message);
        }
    }

    private static void PushValue(LuaStack stack, ref Utf8JsonReader reader)
    {
        stack.Reserve(4);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartArray:
                var array = NewMarkedTable(stack, ArrayMark);
                for (var i = 1; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
                {
                    PushValue(stack, ref reader);
                    lua_rawseti(stack.L, array, i);
                }

                break;
            case JsonTokenType.StartObject:
                var fields = NewMarkedTable(stack, ObjectMark);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    PushValue(stack, ref reader);
                    reader.Read();
                    PushValue(stack, ref reader);
                    lua_rawset(stack.L, fields);
                }

                break;
            case JsonTokenType.String or JsonTokenType.PropertyName:
                if (reader.ValueIsEscaped) stack.PushText(reader.GetString()!);
                else stack.PushBytes(reader.ValueSpan);
                break;
            case JsonTokenType.Number:
                if (reader.TryGetInt64(out var integer)) stack.Push(integer);
                else if (reader.TryGetDouble(out var number) && double.IsFinite(number)) stack.Push(number);
                else throw new LuaException($"the number at byte {reader.TokenStartIndex} is too large");
                break;
            case JsonTokenType.True or JsonTokenType.False:
                stack.Push(reader.GetBoolean());
                break;
            default:
                lua_pushlightuserdata(stack.L, 0);
                break;
        }
    }

    private static int NewMarkedTable(LuaStack stack, int metatable)
    {
        var table = stack.NewTable();
        lua_pushvalue(stack.L, metatable);
        lua_setmetatable(stack.L, table);
        return table;
    }
}
