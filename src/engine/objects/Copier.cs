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
        using var sources = Borrowed<Component>.Take();
        var copies = new SceneObject[roots.Length];
        try
        {
            for (var i = 0; i < roots.Length; i++) copies[i] = CopyTree(roots[i], null, sources.List);

            var copier = new Copier();
            foreach (var source in sources.List) copier.CopyComponent(source, (Component)source.Twin!);

            // Only now, so that an object can be copied under one of its own descendants.
            foreach (var copy in copies)
            {
                among?.Add(copy.Transform);
                copy.Transform.Invalidate();
            }

            foreach (var source in sources.List) (source.Twin as ITransformDriver)?.OnParentChanged(keepWorld: false);
            return copies;
        }
        finally
        {
            foreach (var source in sources.List) source.Twin = source.Owner!.Twin = null;
        }
    }

    private static SceneObject CopyTree(SceneObject source, Siblings? among, List<Component> sources)
    {
        var copy = new SceneObject(source.Name, among, source.IsActiveSelf) { Layer = source.Layer, Tag = source.Tag };
        source.Twin = copy;
        foreach (var component in source.Components)
        {
            sources.Add(component);
            component.Twin = component is Transform ? copy.Transform : copy.Append(component.GetType());
        }

        for (var child = source.Transform.FirstChild; child is not null; child = child.NextSibling)
        {
            CopyTree(child.Owner!, copy.Transform.Children, sources);
        }

        return copy;
    }

    private void CopyComponent(Component source, Component copy)
    {
        if (source is Transform placed)
        {
            var transform = (Transform)copy;
            transform.Place(placed.LocalPosition);
            (transform.LocalRotation, transform.LocalScale) = (placed.LocalRotation, placed.LocalScale);
            return;
        }

        var layout = DataLayout.Of(source.GetType());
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
        if (value is EngineObject target) return target.Twin ?? target;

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
}
