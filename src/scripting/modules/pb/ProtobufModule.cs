/*
 * Gives scripts a table of functions that load descriptor sets, convert between Lua tables and
 * protobuf bytes, and translate enumeration values. Open makes one module object and binds all the
 * functions to it, so what load or loadfile adds to its schema is what encode, decode and enum
 * look up later. Failures leave as exceptions, which LuaState.Dispatch turns into Lua errors.
 */
namespace Glimmerfall.Scripting;

/// <summary>"pb": protocol buffers by a descriptor set, as <c>protoc --descriptor_set_out</c> writes it.</summary>
internal sealed class ProtobufModule
{
    private const string TypeRole = "argument #1 'type'";

    private readonly ProtoSchema _schema = new();

    public static int Open(LuaStack stack)
    {
        var module = new ProtobufModule();
        var table = stack.NewTable();
        (string Name, HostFunction Body)[] functions =
            [("load", module.Load), ("loadfile", module.LoadFile), ("encode", module.Encode), ("decode", module.Decode), ("enum", module.LookUp)];
        foreach (var (name, body) in functions) stack.SetField(table, name, new HostCallback($"pb.{name}", body));
        // SetField uses up what it pushes, so the new table is still on top and becomes the single
        // result.
        return 1;
    }

    private int Load(LuaStack stack)
    {
        _schema.Load(stack.RequireBytes(1, "argument #1 'descriptors'"));
        return stack.Return(true);
    }

    private int LoadFile(LuaStack stack)
    {
        // A failed read is no LuaException, so the script's message also names its type, as in
        // 'pb.loadfile: FileNotFoundException: ...'.
        _schema.Load(File.ReadAllBytes(stack.Require<string>(1, "argument #1 'path'")));
        return stack.Return(true);
    }

    private int Encode(LuaStack stack)
    {
        var encoder = new ProtoEncoder(stack, _schema);
        encoder.WriteMessage(_schema.Message(stack.Require<string>(1, TypeRole)), stack.RequireTable(2, "argument #2 'message'"));
        stack.PushBytes(encoder.Output.Written);
        return 1;
    }

    private int Decode(LuaStack stack)
    {
        var type = _schema.Message(stack.Require<string>(1, TypeRole));
        new ProtoDecoder(stack, _schema).PushMessage(type, stack.RequireBytes(2, "argument #2 'data'"));
        return 1;
    }

    /// <summary>A name gives its number and a number its name; nil when there is none.</summary>
    private int LookUp(LuaStack stack)
    {
        var type = _schema.Enum(stack.Require<string>(1, TypeRole));
        // The Lua type decides, not the content: the string '1' is looked up as a name.
        return stack.TypeAt(2) == LuaType.String
            ? stack.Return(type.Numbers.TryGetValue(stack.Text(2), out var number) ? number : (int?)null)
            : stack.Return(type.Names.GetValueOrDefault(stack.Read<int>(2, "argument #2 'value'")));
    }
}
