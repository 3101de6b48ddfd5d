using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>On the content of a grouped list: moves the marker of a side menu to the group that is at the top of the view.</summary>
public sealed class UIScrollCombine : Component
{
    private const float GlideSeconds = 0.3f;
    private const float CloseEnough = 0.001f;

    /// <summary>The number of rows of each group.</summary>
    public string?[] ItemScrollInfoList = [];

    public SceneObject? Scroll;
    public ScrollRect? scDrag;
    public SceneObject? ScrollTarget;

    /// <summary>The height of a row of the list.</summary>
    public float SpaceYRight = 63;

    /// <summary>The height of an entry of the menu.</summary>
    public float SpaceYLeft = 51;

    protected override void OnStart() => (Scroll, scDrag) = (SceneObject, Transform.Parent?.Parent?.GetComponent<ScrollRect>());

    protected override void OnPhysicsStep()
    {
        var y = Transform.LocalPosition.Y;
        if (y <= 0 || ItemScrollInfoList is not { Length: > 0 } || !ScrollTarget.IsAlive()) return;

        var (marker, goal) = (ScrollTarget.Transform, SpaceYLeft * GroupOf((long)(int)(y / SpaceYRight) + 1));
        if (MathF.Abs(marker.LocalPosition.Y - goal) > CloseEnough) marker.TweenLocalPosition(Coordinate.Y, goal, GlideSeconds).Eased(Ease.OutBack);
    }

    /// <param name="row">From 1.</param>
    private int GroupOf(long row)
    {
        var group = 0;
        for (; group < ItemScrollInfoList.Length - 1; group++)
        {
            var rows = int.TryParse(ItemScrollInfoList[group], CultureInfo.InvariantCulture, out var count) ? count : 0;
            if (rows >= row) break;
            row -= rows;
        }

        return group;
    }
}
