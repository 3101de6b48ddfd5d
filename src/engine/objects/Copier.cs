using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine;

/// <summary>Makes dormant deep copies of trees, in which references to the originals lead to their copies.</summary>
internal sealed class Copier
{
    /// <summary>Records by their originals. Engine objects carry their own <see cref="EngineObject.Twin"/>, which is much cheaper.</summary>
    private readonly Dictionary<object, object> _records = new(ReferenceEqualityComparer.Instance);

    public static SceneObject[] Copy(ReadOnlySpan<SceneObject> roots, Siblings? among)
    {
        using var objects = Borrowed<SceneObject>.Take();
        using var sources = Borrowed<Component>.Take();
        using var drivers = Borrowed<ITransformDriver>.Take();
        var copies = new SceneObject[roots.Length];
        try
        {
            var tree = new Tree(objects.List, sources.List, drivers.List);
            for (var i = 0; i < roots.Length; i++) copies[i] = CopyTree(roots[i], null, tree);

            var copier = new Copier();
            foreach (var source in sources.List) copier.CopyComponent(source, (Component)source.Twin!);

            // Only now, so that an object can be copied under one of its own descendants.
            foreach (var copy in copies)
            {
                among?.Add(copy.Transform);
                copy.Transform.Invalidate();
            }

            foreach (var driver in drivers.List) driver.OnParentChanged(keepWorld: false);
            return copies;
        }
        finally
        {
            foreach (var source in objects.List) source.Twin = null;
            foreach (var source in sources.List) source.Twin = null;
        }
    }

    /// <summary>
    /// Copies an object and what lies below it, each transform's placement included, while the original is at hand. Transforms
    /// are reached through their objects' twins; the other components are listed for a second pass, once every twin exists.
    /// </summary>
    private static SceneObject CopyTree(SceneObject source, Siblings? among, Tree tree)
    {
        var copy = new SceneObject(source.Name, among, source.IsActiveSelf) { Layer = source.Layer, Tag = source.Tag };
        source.Twin = copy;
        tree.Objects.Add(source);

        var (placed, transform) = (source.Transform, copy.Transform);
        transform.Place(placed.LocalPosition);
        (transform.LocalRotation, transform.LocalScale) = (placed.LocalRotation, placed.LocalScale);
        foreach (var component in source.Components[1..])
        {
            var twin = copy.Append(component.Class);
            component.Twin = twin;
            tree.Components.Add(component);
            if (twin is ITransformDriver driver) tree.Drivers.Add(driver);
        }

        for (var child = placed.FirstChild; child is not null; child = child.NextSibling)
        {
            CopyTree(child.Owner!, transform.Children, tree);
        }

        return copy;
    }

    /// <summary>The twin of something in the trees being copied, or null.</summary>
    private static EngineObject? TwinOf(EngineObject original) =>
        original is Transform { Owner.Twin: SceneObject copy } ? copy.Transform : original.Twin;

    private void CopyComponent(Component source, Component copy)
    {
        var layout = source.Class.Layout;
        CopyFields(source, copy, source.HasWoken ? layout.Settings : layout.Fields);
        copy.Enabled = source.Enabled;
    }

    private void CopyFields(object source, object copy, FieldInfo[] fields)
    {
        foreach (var field in fields) field.SetValue(copy, CopyValue(field.GetValue(source)));
    }

    private object? CopyValue(object? value)
    {
        if (value is null) return null;
        if (value is EngineObject target) return TwinOf(target) ?? target;

        var type = value.GetType();
        var layout = DataLayout.Of(type);
        if (layout.IsPlain) return value;
        if (_records.TryGetValue(value, out var known)) return known;

        if (value is IList items)
        {
            var copies = value is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(type, items)!;
            for (var i = 0; i < items.Count; i++) copies[i] = CopyValue(items[i]);
            return copies;
        }

        var copy = _records[value] = type.IsValueType ? RuntimeHelpers.GetObjectValue(value) : Activator.CreateInstance(type, nonPublic: true)!;
        CopyFields(value, copy, layout.Fields);
        return copy;
    }

    private readonly record struct Tree(List<SceneObject> Objects, List<Component> Components, List<ITransformDriver> Drivers);
}
