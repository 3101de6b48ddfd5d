using System.Reflection;

namespace Glimmerfall.Engine;

/// <summary>Implements an interface of the host with its public methods. The host may call them from any thread, any number of times.</summary>
public abstract class HostProxy(string interfaceName) : IHostObject
{
    public string InterfaceName => interfaceName;

    public object? Call(string method, params object?[] arguments) =>
        (GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public) ?? throw new MissingMethodException(interfaceName, method))
        .Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
