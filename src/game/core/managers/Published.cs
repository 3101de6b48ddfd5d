namespace Glimmerfall.Game;

/// <summary>
/// The components that a scene holds one of publish themselves in a static <c>Instance</c> field when they start or wake; unlike a
/// manager (<see cref="SingleTonMono{T}"/>), none is made on demand. Scripts read <c>Instance</c>, which is nil while there is none.
/// Host code that cannot go on without one reads the class's <c>Current</c>, which is <see cref="Require{T}"/> of that field.
/// </summary>
internal static class Published
{
    /// <summary>The published component, or an error that names its class, in place of a null reference further on.</summary>
    public static T Require<T>(T? instance) where T : Component =>
        instance.IfAlive() ?? throw new MissingObjectException($"There is no {typeof(T).Name}: none has started in the loaded scenes, or it has been destroyed.");
}
