namespace Glimmerfall.Game;

/// <summary>The base of a plain class that has one instance.</summary>
public class SingleTon<T> where T : class, new()
{
    private static T? _ins = new();

    public static T Instance => _ins ??= new T();
}
