using System.Collections.Concurrent;
using System.Reflection;

namespace Glimmerfall.Engine;

/// <summary>Calls by name, for callers that know a method only as text: keyframes and the hosts outside the engine.</summary>
public static class Messages
{
    private static readonly ConcurrentDictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Methods = new();

    /// <summary>
    /// Calls the named method on each component of the object that has one taking the argument, or else one taking nothing.
    /// A failure is logged. Returns whether any component had the method.
    /// </summary>
    public static bool Send(SceneObject target, string name, object? argument = null)
    {
        var received = false;
        foreach (var component in target.Components) received |= Deliver(component, name, argument);
        return received;
    }

    internal static bool Deliver(Component component, string name, object? argument = null)
    {
        if (component.IsDestroyed || Methods.GetOrAdd((component.GetType(), name, argument?.GetType()), Find) is not { } method) return false;

        object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
        Log.Guard(receiver => method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null), component);
        return true;
    }

    private static MethodInfo? Find((Type Receiver, string Name, Type? Argument) key)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return (key.Argument is null ? null : key.Receiver.GetMethod(key.Name, Any, [key.Argument])) ?? key.Receiver.GetMethod(key.Name, Any, []);
    }
}
