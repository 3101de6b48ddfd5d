/*
 * Holds the modules that scripts can require, pairing each name with the function that opens it;
 * the private constructor limits the set to the instances made here.
 */
namespace Glimmerfall.Scripting;

/// <summary>A built-in module, which a script's first <c>require</c> opens.</summary>
public sealed class LuaModule
{
    private LuaModule(string name, HostFunction open) => (Name, Open) = (name, open);

    public static LuaModule Json { get; } = new("rapidjson", JsonModule.Open);

    public static LuaModule Patterns { get; } = new("lpeg", LpegModule.Open);

    public static LuaModule Protobuf { get; } = new("pb", ProtobufModule.Open);

    public static LuaModule ForeignCalls { get; } = new("ffi", FfiModule.Open);

    public string Name { get; }

    internal HostFunction Open { get; }
}
