namespace Glimmerfall.Engine;

/// <summary>An empty scratch list for the length of a <c>using</c>. Safe where callbacks re-enter the code that holds it.</summary>
public readonly ref struct Borrowed<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? t_spare;

    private Borrowed(List<T> list) => List = list;

    public List<T> List { get; }

    public static Borrowed<T> Take() => new((t_spare ??= []).TryPop(out var list) ? list : []);

    public void Dispose()
    {
        List.Clear();
        t_spare!.Push(List);
    }
}
