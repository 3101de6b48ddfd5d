namespace Glimmerfall.Engine;

/// <summary>Layout groups and size fitters do their work once a frame, before drawing, and only where something was marked.</summary>
public static class Layout
{
    /// <summary>Says that the size which a component's object asks for may have changed. Cheap, and safe on templates.</summary>
    public static void MarkDirty(Component component)
    {
        if (!component.HasWoken || !component.Owner.IsAlive() || RectTransform.Of(component) is not { } root) return;

        while (root.Parent is { } parent && Enabled<LayoutGroup>(parent) is not null) root = parent;
        if (Enabled<LayoutGroup>(root) is not null || Enabled<SizeFitter>(root) is not null) World.Get<LayoutQueue>().Add(root);
    }

    /// <summary>Lays out an object and all that is active below it, so that their sizes are final on return.</summary>
    public static void RebuildNow(RectTransform root) => World.Get<LayoutQueue>().RebuildTree(root);

    /// <summary>Does now what is marked for the end of the frame.</summary>
    public static void Flush() => World.Get<LayoutQueue>().Flush();

    /// <summary>What an object's enabled components ask for together. No number is negative, nor the preferred size below the least.</summary>
    public static SizeWish Measure(RectTransform rect, Axis axis)
    {
        Vote min = new(), preferred = new(), flexible = new();
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled) continue;
            var wish = element.Measure(axis);
            min.Cast(wish.Min, element.LayoutPriority);
            preferred.Cast(wish.Preferred, element.LayoutPriority);
            flexible.Cast(wish.Flexible, element.LayoutPriority);
        }

        return new SizeWish(min.Value, MathF.Max(min.Value, preferred.Value), flexible.Value);
    }

    internal static T? Enabled<T>(RectTransform rect) where T : Component
    {
        foreach (var component in rect.SceneObject.Components)
        {
            if (component is T { IsActiveAndEnabled: true } found) return found;
        }

        return null;
    }

    private struct Vote()
    {
        private int _priority = int.MinValue;

        public float Value { get; private set; }

        public void Cast(float value, int priority)
        {
            if (!float.IsFinite(value) || value < 0 || priority < _priority) return;
            Value = priority > _priority ? value : MathF.Max(Value, value);
            _priority = priority;
        }
    }
}
