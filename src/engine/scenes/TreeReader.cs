/*
 * Turns a parsed YAML tree into objects in two passes. ReadObject and Apply walk the nodes, making
 * objects and setting their own fields, while each component is only found or added and put in a
 * list with its data. FillComponents then goes through that list, when every object that a path
 * may name exists. One reader serves one file, since the list and the roots belong to that
 * reading.
 */
using System.Globalization;

namespace Glimmerfall.Engine;

/// <summary>
/// Reads scenes and templates (docs/scenes.md) into dormant objects. All objects and components are made first and filled in
/// afterwards, so a reference may point anywhere in the file.
/// </summary>
internal sealed class TreeReader(AssetFile file)
{
    private readonly List<(Component Component, DataNode Fields)> _components = [];
    private readonly List<SceneObject> _roots = [];

    public static SceneObject ReadTemplate(AssetFile file)
    {
        var reader = new TreeReader(file);
        // The file's name is only the default: a "name" field in the root node is applied later
        // and wins.
        var root = reader.ReadObject(file.ParseYaml(), null, Path.GetFileNameWithoutExtension(file.Path));
        reader.FillComponents(new ObjectPaths(root.Transform.Find, root, [root]));
        return root;
    }

    public static SceneObject[] ReadScene(AssetFile file)
    {
        var reader = new TreeReader(file);
        reader._roots.AddRange(file.ParseYaml().Items.Select(node => reader.ReadObject(node, null)));
        reader.FillComponents(new ObjectPaths(reader.FindInScene, null, reader._roots));
        return [.. reader._roots];
    }

    private static int ReadLayer(DataNode node)
    {
        // Text that parses as an integer is taken as an index, and only other text is looked up as
        // a name.
        var layer = int.TryParse(node.Text, CultureInfo.InvariantCulture, out var number) ? number : Layers.Find(node.Text);
        return layer is >= 0 and < Layers.Count ? layer : throw node.Mistake($"there is no layer '{node.Text}'");
    }

    private Transform? FindInScene(string path)
    {
        // "A/B/C" becomes the root "A" and the path "B/C" below it. Of several roots with one
        // name, the first is searched.
        var steps = path.Split('/', 2);
        var root = _roots.Find(root => root.Name == steps[0])?.Transform;
        return steps.Length == 1 ? root : root?.Find(steps[1]);
    }

    private SceneObject ReadObject(DataNode node, Transform? parent, string? defaultName = null)
    {
        SceneObject made;
        if (node.Find("template") is { } nested)
        {
            // The nested template's objects are copied under the parent, so the changes applied
            // next touch this copy and not the object that was read.
            made = Copier.Copy([file.Reader.Read<SceneObject>(nested)], parent?.Children)[0];
            made.Name = defaultName ?? made.Name;
        }
        else
        {
            made = new SceneObject(defaultName ?? node["name"].Text, parent?.Children, active: true);
        }

        Apply(node, made, mayNest: true);
        return made;
    }

    private void Apply(DataNode node, SceneObject target, bool mayNest)
    {
        var transform = target.Transform;
        foreach (var (key, value) in node.Entries)
        {
            switch (key)
            {
                // Inside an override this guard fails and the key falls through to the mistake
                // below, as the object there already exists.
                case "template" when mayNest: break;
                case "name": target.Name = value.Text; break;
                case "tag": target.Tag = value.Text; break;
                // The keys skipped here are handled after the loop in a fixed order, whatever
                // their order in the file.
                case "layer": break;
                case "active": target.SetActive(file.Reader.Read<bool>(value)); break;
                case "position": transform.LocalPosition = file.Reader.Read<Vector3>(value); break;
                case "rotation": transform.LocalRotation = file.Reader.Read<Quaternion>(value); break;
                case "scale": transform.LocalScale = file.Reader.Read<Vector3>(value); break;
                case "components" or "children" or "overrides": break;
                default: throw value.Mistake("an object has no such field");
            }
        }

        // New objects lie on their parent's layer unless they name one, so that a screen need not repeat "UI" on every line.
        if (node.Find("layer") is { } layer) target.Layer = ReadLayer(layer);
        else if (mayNest && node.Find("template") is null) target.Layer = transform.Parent?.SceneObject.Layer ?? Layers.Default;

        // Components come first, then overrides, then children, so this node's own children do not
        // exist yet when its override paths are looked up.
        foreach (var (name, fields) in node.Find("components")?.Entries ?? []) _components.Add((FindOrAdd(target, name, fields), fields));
        foreach (var (path, changes) in node.Find("overrides")?.Entries ?? [])
        {
            Apply(changes, transform.Find(path)?.SceneObject ?? throw changes.Mistake($"'{target.Name}' has no such descendant"), mayNest: false);
        }

        foreach (var child in node.Find("children")?.Items ?? []) ReadObject(child, transform);
    }

    /// <summary>"Image" is the object's first component of that class, "Image#2" its second.</summary>
    private static Component FindOrAdd(SceneObject target, string name, DataNode fields)
    {
        var words = name.Split('#', 2);
        var type = World.Current.Options.Types.FindComponent(words[0]) ?? throw fields.Mistake("there is no such component");
        // Only the exact class counts, so a subclass does not shift the numbers.
        var present = target.GetComponents(type).FindAll(component => component.GetType() == type);
        var number = 1;
        // One past the present count is allowed and adds a component: with one Image there,
        // "Image#2" makes the second, while "Image#3" is a mistake.
        if (words.Length == 2 && !(int.TryParse(words[1], CultureInfo.InvariantCulture, out number) && number >= 1 && number <= present.Count + 1))
            throw fields.Mistake($"the number after '#' must lie between 1 and {present.Count + 1}");

        return number <= present.Count ? present[number - 1] : target.AddComponent(type);
    }

    private void FillComponents(ObjectPaths paths)
    {
        foreach (var (component, fields) in _components)
        {
            // Each component gets its own reader, because paths are resolved relative to the
            // object it sits on.
            var reader = new DataReader(file.Store, (node, type) => paths.Resolve(node, type, component.SceneObject));
            reader.Fill(component, fields);
        }
    }
}
