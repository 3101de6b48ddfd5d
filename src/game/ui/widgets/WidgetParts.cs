namespace Glimmerfall.Game;

/// <summary>What widgets need from their templates. A widget that lacks a part says so once and then stays idle.</summary>
internal static class WidgetParts
{
    /// <summary>The component on the widget's own object or on one of its children; null, and a line in the log, when there is none.</summary>
    public static T? FindPart<T>(this Component widget, string? child = null) where T : class
    {
        var holder = child is null ? widget.Transform : widget.ExpectChild(widget.Transform, child);
        var part = holder?.GetComponent<T>();
        if (holder is not null && part is null) DebugEx.LogError($"{widget} needs {typeof(T).Name} on '{holder.Path}'.", widget);
        return part;
    }

    /// <summary>How much of a duration this frame takes. A duration of 0 is over at once, also in a frame of no length.</summary>
    public static float FrameShareOf(float duration) => duration > 0 ? Clock.Delta / duration : float.PositiveInfinity;

    /// <summary>Sets a number on the material that a graphic shares with its other users. The default material is left alone.</summary>
    public static void SetMaterialFloat(this Graphic? graphic, string? property, float value)
    {
        if (!string.IsNullOrEmpty(property)) graphic.IfAlive()?.Material.IfAlive()?.SetFloat(property, value);
    }
}
