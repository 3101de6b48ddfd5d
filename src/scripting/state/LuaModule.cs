namespace Glimmerfall.Scripting;

/// <summary>A built-in module, which a script's first <c>require</c> opens.</summary>
public sealed class LuaModule
{
    private LuaModule(string name, HostFunction open) => (Name, Open) = (name, open);

    public string Name { get; }

    internal HostFunction Open { get; }
}
