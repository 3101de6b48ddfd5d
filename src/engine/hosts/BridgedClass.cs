namespace Glimmerfall.Engine;

/// <summary>A class of the host, by name. It is looked up at each call, so a handle can be made before there is a world.</summary>
public sealed class BridgedClass(string name)
{
    /// <summary>Null when this host has no such class.</summary>
    public static BridgedClass? Find(string name) => HostBridge.Current.Find(name) is null ? null : new BridgedClass(name);

    public object? CallStatic(string method, params object?[] arguments) =>
        (HostBridge.Current.Find(name) ?? throw new TypeLoadException($"The host has no class {name}.")).Call(method, arguments);
}
