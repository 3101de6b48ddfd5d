using System.Diagnostics.CodeAnalysis;

namespace Glimmerfall.Engine;

/// <summary>A scene object, component or asset: something that can be destroyed while references to it remain.</summary>
public abstract class EngineObject
{
    private static int s_lastId;

    /// <summary>Unique among all engine objects of the process, and never 0.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>The copy that is being made of this right now.</summary>
    internal EngineObject? Twin { get; set; }

    /// <summary>Destroys this at the end of the frame in which <paramref name="delay"/> seconds of game time have passed.</summary>
    public void Destroy(float delay = 0)
    {
        if (!IsDestroyed) World.Current.Doomed.Add(this, delay);
    }

    /// <summary>Destroys this inside the call. Destroying twice is harmless.</summary>
    public abstract void DestroyNow();

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed) ThrowMissing();
    }

    [DoesNotReturn]
    private protected void ThrowMissing() => throw new MissingObjectException($"{this} has been destroyed.");
}

/// <summary>How to ask whether something still exists. A comparison with null does not see destruction.</summary>
public static class Existence
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>For <c>?.</c> and <c>??</c>: null in place of a destroyed object.</summary>
    public static T? IfAlive<T>(this T? target) where T : EngineObject => target is { IsDestroyed: false } ? target : null;
}

/// <summary>Something was used that has been destroyed or was never there.</summary>
public sealed class MissingObjectException(string message) : InvalidOperationException(message);
