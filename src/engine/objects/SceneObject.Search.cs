namespace Glimmerfall.Engine;

// Searches see the active objects of all loaded scenes, those kept across scenes first. They walk the whole world.
public sealed partial class SceneObject
{
    /// <summary>The first active object of a name; "a/b" is an active child b of an object a.</summary>
    public static SceneObject? Find(string path)
    {
        var steps = path.Split('/', 2);
        foreach (var candidate in AllActive())
        {
            if (candidate.LastName != steps[0]) continue;
            var found = steps.Length == 1 ? candidate : candidate._transform.Find(steps[1])?.Owner;
            if (found is { IsActiveNow: true }) return found;
        }

        return null;
    }

    public static SceneObject? FindWithTag(string tag) => AllActive().FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllWithTag(string tag) => [.. AllActive().Where(candidate => candidate.Tag == tag)];

    public static T? FindComponent<T>() where T : class =>
        AllActive().Select(candidate => candidate.GetComponent<T>()).FirstOrDefault(found => found is not null);

    public static List<T> FindComponents<T>() where T : class => [.. AllActive().SelectMany(candidate => candidate._components).OfType<T>()];

    private static IEnumerable<SceneObject> AllActive()
    {
        foreach (var scene in World.Current.Scenes.All)
        {
            var next = scene.Roots.First;
            while (next is not null)
            {
                var active = next.Owner!.IsActiveNow;
                if (active) yield return next.Owner;
                next = (active ? next.FirstChild : null) ?? NextOutside(next);
            }
        }
    }

    private static Transform? NextOutside(Transform? branch)
    {
        while (branch is { NextSibling: null }) branch = branch.Parent;
        return branch?.NextSibling;
    }
}
