namespace Glimmerfall.Engine;

public static class Graph
{
    /// <summary>The starts and all that they lead to. Circles do no harm.</summary>
    public static HashSet<T> Reach<T>(IEnumerable<T> starts, Func<T, IEnumerable<T>> next)
    {
        HashSet<T> reached = [.. starts];
        Stack<T> open = new(reached);
        while (open.TryPop(out var node))
        {
            foreach (var found in next(node).Where(reached.Add)) open.Push(found);
        }

        return reached;
    }
}
