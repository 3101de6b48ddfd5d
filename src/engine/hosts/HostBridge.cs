namespace Glimmerfall.Engine;

/// <summary>Something on the host's side, a class or one of its objects, whose methods are known only by name.</summary>
public interface IHostObject
{
    /// <summary>The arguments are integers, flags, texts and <see cref="HostProxy"/> objects.</summary>
    /// <exception cref="MissingMethodException">No method of that name takes these arguments.</exception>
    object? Call(string method, params object?[] arguments);
}

/// <summary>The way to the platform's own code, such as an SDK, and its way back. The program around the engine supplies the classes.</summary>
public sealed class HostBridge
{
    private readonly Dictionary<string, IHostObject> _classes = [];
    private readonly MainThread _mainThread = World.Current.MainThread;

    public static HostBridge Current => World.Get<HostBridge>();

    /// <param name="statics">Takes the calls of the class's static methods. Null takes the class away.</param>
    public void Register(string className, IHostObject? statics)
    {
        if (statics is null) _classes.Remove(className);
        else _classes[className] = statics;
    }

    /// <summary>From any thread: calls a method of a scene object's components with one text, early in the next frame.</summary>
    public void SendText(string objectName, string method, string text) => _mainThread.Post(() =>
    {
        if (SceneObject.Find(objectName) is not { } target || !Messages.Send(target, method, text))
            Log.Error($"The host's message finds no method {method} on an object named '{objectName}'.");
    });

    internal IHostObject? Find(string className) => _classes.GetValueOrDefault(className);
}
