namespace Glimmerfall.Engine;

public sealed partial class RectTransform
{
    /// <summary>Anchors and pivot in one word, for content. Along an axis that stretches, the rectangle then fills its parent.</summary>
    public Anchors Anchors
    {
        set
        {
            // The members run row by row through a table of four by four, whose last row and column stretch.
            const int Stretching = 3;
            var (column, row) = ((int)value % 4, (int)value / 4);
            var stretch = new Vector2(column == Stretching ? 1 : 0, row == Stretching ? 1 : 0);
            var point = Vector2.Lerp(new Vector2(column / 2f, 1 - row / 2f), new Vector2(0.5f), stretch);
            (_anchorMin, _anchorMax, _pivot) = (point - stretch / 2, point + stretch / 2, point);
            _sizeDelta *= Vector2.One - stretch;
            _anchoredPosition *= Vector2.One - stretch;
            Arrange();
        }
    }

    /// <summary>For content: stretches over the parent, less these distances from its edges.</summary>
    public Padding Margin
    {
        set
        {
            (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
            SetOffsets(new Vector2(value.Left, value.Bottom), -new Vector2(value.Right, value.Top));
        }
    }

    /// <summary>Makes a last child that stretches over its parent, on the same layer.</summary>
    public static RectTransform Cover(Transform parent, string name)
    {
        var made = new SceneObject(name) { Layer = parent.SceneObject.Layer };
        made.Transform.SetParent(parent, keepWorld: false);
        var rect = made.AddComponent<RectTransform>();
        rect.Anchors = Anchors.Stretch;
        return rect;
    }

    /// <summary>Makes the rectangle this long on one axis and leaves the anchors as they are.</summary>
    public void SetSize(Axis axis, float size) =>
        SizeDelta = _sizeDelta.With(axis, size - (ParentRect.Size * (_anchorMax - _anchorMin)).On(axis));

    /// <summary>Draws the anchors together at the lower left one, so that the size no longer follows the parent's.</summary>
    public void SetFixedSize(Vector2 size)
    {
        AnchorMax = _anchorMin;
        SizeDelta = size;
    }

    /// <summary>Anchors one axis to an edge of the parent, with the rectangle beginning <paramref name="inset"/> inside that edge.</summary>
    public void SetInsetAndSize(Edge edge, float inset, float size)
    {
        ThrowIfDestroyed();
        var axis = edge is Edge.Left or Edge.Right ? Axis.Horizontal : Axis.Vertical;
        var isFarEdge = edge is Edge.Right or Edge.Top;
        _anchorMin = _anchorMin.With(axis, isFarEdge ? 1 : 0);
        _anchorMax = _anchorMax.With(axis, isFarEdge ? 1 : 0);
        _sizeDelta = _sizeDelta.With(axis, size);
        _anchoredPosition = _anchoredPosition.With(axis, (isFarEdge ? -inset - size : inset) + size * _pivot.On(axis));
        Arrange();
    }
}

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>The common ways to hang a rectangle in its parent.</summary>
public enum Anchors
{
    TopLeft,
    Top,
    TopRight,
    StretchTop,
    Left,
    Center,
    Right,
    StretchAcross,
    BottomLeft,
    Bottom,
    BottomRight,
    StretchBottom,
    StretchLeft,
    StretchDown,
    StretchRight,
    Stretch,
}
