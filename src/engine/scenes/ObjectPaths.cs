/*
 * Turns the path in a data node into an object or one of its components. Resolve splits off a
 * class suffix, Find follows the path step by step, and the result is checked against the wanted
 * type. A path that leads nowhere comes back as null and is raised as a mistake of the node.
 */
namespace Glimmerfall.Engine;

/// <summary>Resolves the references inside one scene or template: ".", "./Child", "../Sibling", "/From/The/Top", "//Unique".</summary>
internal sealed class ObjectPaths(Func<string, Transform?> findFromTop, SceneObject? top, List<SceneObject> roots)
{
    /// <summary>The object, or its component of the wanted type; a suffix such as "@Image" picks the class.</summary>
    public EngineObject Resolve(DataNode node, Type wanted, SceneObject from)
    {
        var path = node.Text;
        var type = wanted;
        // "./Hero@Image" becomes "./Hero" and the class Image. If no component class has that
        // name, the '@' stays part of the path.
        if (path.LastIndexOf('@') is > 0 and var at && World.Current.Options.Types.FindComponent(path[(at + 1)..]) is { } named)
        {
            (path, type) = (path[..at], named);
        }

        var target = Find(path, from.Transform, node)?.SceneObject ?? throw node.Mistake($"there is no object at '{path}'");
        EngineObject? found = type.IsAssignableFrom(typeof(SceneObject)) ? target : target.GetComponent(type);
        if (found is null) throw node.Mistake($"'{path}' has no {type.Name}");
        return wanted.IsInstanceOfType(found) ? found : throw node.Mistake($"a {type.Name} is not a {wanted.Name}");
    }

    private Transform? Find(string path, Transform from, DataNode node)
    {
        if (path.StartsWith("//", StringComparison.Ordinal)) return FindUnique(path[2..], node);
        if (path == "/") return top?.Transform;
        if (path.StartsWith('/')) return findFromTop(path[1..]);

        // Takes one step and recurses on the rest: "../A/B" moves to the parent, then seeks "A/B"
        // there.
        var steps = path.Split('/', 2);
        var next = steps[0] switch { "." => from, ".." => from.Parent, var name => from.Find(name) };
        return next is null || steps.Length == 1 ? next : Find(steps[1], next, node);
    }

    private Transform? FindUnique(string path, DataNode node)
    {
        var steps = path.Split('/', 2);
        var named = roots.SelectMany(root => root.GetComponentsInChildren<Transform>(includeInactive: true))
            .Where(transform => transform.SceneObject.Name == steps[0]).ToList();
        // The first name must be unique even if only one of its bearers has the rest of the path.
        if (named.Count > 1) throw node.Mistake($"{named.Count} objects are named '{steps[0]}'");
        return steps.Length == 1 ? named.FirstOrDefault() : named.FirstOrDefault()?.Find(steps[1]);
    }
}
