using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine;

/// <summary>Makes dormant deep copies of trees, in which references to the originals lead to their copies.</summary>
internal sealed class Copier
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject[] Copy(ReadOnlySpan<SceneObject> roots, Siblings? among)
    {
        var copier = new Copier();
        var copies = new SceneObject[roots.Length];
        for (var i = 0; i < roots.Length; i++) copies[i] = copier.CopyTree(roots[i], null);

        foreach (var (source, copy) in copier._components)
        {
            // Only the placement of a transform is its own; the rest is the tree, which is built already.
            var layout = DataLayout.Of(source.GetType());
            copier.CopyFields(source, copy, source.HasWoken || source is Transform ? layout.Settings : layout.Fields);
            copy.Enabled = source.Enabled;
        }

        // Only now, so that an object can be copied under one of its own descendants.
        foreach (var copy in copies)
        {
            among?.Add(copy.Transform);
            copy.Transform.Invalidate();
        }

        foreach (var (_, copy) in copier._components) (copy as ITransformDriver)?.OnParentChanged(keepWorld: false);
        return copies;
    }

    private SceneObject CopyTree(SceneObject source, Siblings? among)
    {
        var copy = new SceneObject(source.Name, among, source.IsActiveSelf) { Layer = source.Layer, Tag = source.Tag };
        _copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = component is Transform ? copy.Transform : copy.Append(component.GetType());
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        for (var child = source.Transform.FirstChild; child is not null; child = child.NextSibling)
        {
            CopyTree(child.Owner!, copy.Transform.Children);
        }

        return copy;
    }

    private void CopyFields(object source, object copy, FieldInfo[] fields)
    {
        foreach (var field in fields) field.SetValue(copy, CopyValue(field.GetValue(source)));
    }

    private object? CopyValue(object? value)
    {
        if (value is null) return null;
        if (value is EngineObject) return _copies.GetValueOrDefault(value, value);

        var type = value.GetType();
        var layout = DataLayout.Of(type);
        if (layout.IsPlain) return value;
        if (_copies.TryGetValue(value, out var known)) return known;

        if (value is IList items)
        {
            var copies = value is Array array ? (IList)array.Clone() : (IList)Activator.CreateInstance(type, items)!;
            for (var i = 0; i < items.Count; i++) copies[i] = CopyValue(items[i]);
            return copies;
        }

        var copy = _copies[value] = type.IsValueType ? RuntimeHelpers.GetObjectValue(value) : Activator.CreateInstance(type, nonPublic: true)!;
        CopyFields(value, copy, layout.Fields);
        return copy;
    }
}
