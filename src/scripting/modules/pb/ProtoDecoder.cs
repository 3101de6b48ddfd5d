namespace Glimmerfall.Scripting;

/// <summary>Makes tables from the wire format.</summary>
internal readonly struct ProtoDecoder(LuaStack stack, ProtoSchema schema)
{
    public void PushMessage(ProtoMessage type, ReadOnlySpan<byte> bytes, int depth = 0) => Merge(type, PushEmpty(type), bytes, depth);

    private int PushEmpty(ProtoMessage type)
    {
        stack.Reserve(10);
        var table = stack.NewTable(fields: type.Fields.Length);
        var defaults = 0;
        foreach (var field in type.Fields)
        {
            if (field.IsRepeated)
            {
                stack.NewTable();
                stack.StoreField(table, field.Name);
            }
            else if (field.OmitsDefault || (field.InheritsDefault && type.IsMapEntry))
            {
                stack.SetField(table, field.Name, field.Default(schema));
            }
            else if (field.InheritsDefault)
            {
                if (defaults == 0) defaults = stack.NewTable();
                stack.SetField(defaults, field.Name, field.Default(schema));
            }
        }

        if (defaults == 0) return table;

        var metatable = stack.NewTable();
        lua_pushvalue(stack.L, defaults);
        stack.StoreField(metatable, "__index");
        lua_setmetatable(stack.L, table);
        stack.Pop();
        return table;
    }

    private void Merge(ProtoMessage type, int table, ReadOnlySpan<byte> bytes, int depth)
    {
        if (depth > ProtoSchema.DeepestNesting) throw new LuaException("the data is nested too deeply");

        stack.Reserve(10);
        var reader = new WireReader(bytes);
        var top = stack.Top;
        while (!reader.IsAtEnd)
        {
            var (number, wire) = reader.Tag();
            var field = type.ByNumber.GetValueOrDefault(number);
            var isPacked = field is { CanBePacked: true } && wire == WireType.LengthDelimited;
            if (field is null || (wire != field.Wire && !isPacked)) reader.Skip(wire, depth);
            else if (field.IsRepeated) ReadRepeated(field, table, ref reader, isPacked, depth);
            else ReadSingle(field, table, ref reader, depth);
            stack.SetTop(top);
        }
    }

    private void ReadSingle(ProtoField field, int table, ref WireReader reader, int depth)
    {
        // A message that comes in several pieces is the sum of them.
        if (field.Type == ProtoType.Message && stack.PushField(table, field.Name) == LuaType.Table)
        {
            Merge(schema.Message(field.TypeName), stack.Top, reader.Delimited(), depth + 1);
            return;
        }

        if (field.Oneof is { } oneof)
        {
            if (stack.PushField(table, oneof) == LuaType.String) stack.SetField<object?>(table, stack.Text(-1), null);
            stack.SetField(table, oneof, field.Name);
        }

        PushValue(field, ref reader, depth);
        stack.StoreField(table, field.Name);
    }

    private void ReadRepeated(ProtoField field, int table, ref WireReader reader, bool isPacked, int depth)
    {
        if (stack.PushField(table, field.Name) != LuaType.Table) throw new LuaException($"{field.FullName} is declared twice");

        var list = stack.Top;
        var next = lua_rawlen(stack.L, list) + 1;
        if (isPacked)
        {
            for (var items = new WireReader(reader.Delimited()); !items.IsAtEnd; next++)
            {
                PushValue(field, ref items, depth);
                lua_rawseti(stack.L, list, next);
            }

            return;
        }

        PushValue(field, ref reader, depth);
        if (field.Type == ProtoType.Message && schema.Message(field.TypeName) is { IsMapEntry: true } entry) StoreEntry(entry, list);
        else lua_rawseti(stack.L, list, next);
    }

    private void StoreEntry(ProtoMessage type, int map)
    {
        var entry = stack.Top;
        if (type.Fields is not [{ Type: not (ProtoType.Float or ProtoType.Double) } key, var value]
            || stack.PushField(entry, key.Name) == LuaType.Nil)
            throw new LuaException($"{type.Name} is not an entry of a map");

        if (stack.PushField(entry, value.Name) == LuaType.Nil)
        {
            stack.Pop();
            PushEmpty(schema.Message(value.TypeName));
        }

        lua_rawset(stack.L, map);
    }

    private void PushValue(ProtoField field, ref WireReader reader, int depth)
    {
        if (field.Type == ProtoType.Group) throw new LuaException($"{field.FullName}: groups are not supported");
        if (field.Type == ProtoType.Message) PushMessage(schema.Message(field.TypeName), reader.Delimited(), depth + 1);
        else if (field.Wire == WireType.LengthDelimited) stack.PushBytes(reader.Delimited());
        else PushNumber(field, reader.Bits(field.Wire));
    }

    private void PushNumber(ProtoField field, ulong bits)
    {
        if (field.Type == ProtoType.Bool) stack.Push(bits != 0);
        else if (field.Type == ProtoType.Float) stack.Push(BitConverter.UInt32BitsToSingle((uint)bits));
        else if (field.Type == ProtoType.Double) stack.Push(BitConverter.UInt64BitsToDouble(bits));
        else if (field.Type == ProtoType.Enum && schema.Enum(field.TypeName).Names.TryGetValue((int)bits, out var name)) stack.PushText(name);
        else stack.Push(Integer(field.Type, bits));
    }

    private static long Integer(ProtoType type, ulong bits) => type switch
    {
        ProtoType.Int32 or ProtoType.Sfixed32 or ProtoType.Enum => (int)bits,
        ProtoType.Uint32 => (uint)bits,
        ProtoType.Sint32 => (int)((uint)bits >> 1) ^ -(int)(bits & 1),
        ProtoType.Sint64 => (long)(bits >> 1) ^ -(long)(bits & 1),
        _ => (long)bits,
    };
}
