/*
 * Lines children up along one axis, which the subclass names through Direction, and aligns them
 * singly across the other. Measuring adds the children's wishes along the line and takes the
 * largest across it. Arranging splits the length the group really got into cells, and PlaceInCell
 * sets each child into its cell. Both read the children through WishOf, so a size that was asked
 * for and the size handed out rest on the same numbers.
 */
namespace Glimmerfall.Engine;

/// <summary>Children in one line. Each gets its least size first, then its preferred one, then its share of what is left.</summary>
public abstract class LineLayout : LayoutGroup
{
    private protected LineLayout()
    {
    }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Whether the group sets the children's widths from their wishes; otherwise they keep their own.</summary>
    public bool ControlsWidth { get; set => Change(ref field, value); }

    public bool ControlsHeight { get; set => Change(ref field, value); }

    /// <summary>Whether every child takes a share of the spare width, also one that asks for none.</summary>
    public bool ExpandsWidth { get; set => Change(ref field, value); }

    public bool ExpandsHeight { get; set => Change(ref field, value); }

    private protected abstract Axis Direction { get; }

    private protected override SizeWish Measure(Axis axis, List<RectTransform> children)
    {
        // X, Y and Z carry the least, preferred and flexible sizes, so that one vector operation
        // sums or compares all three.
        var total = Vector3.Zero;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = WishOf(child, axis);
            total = axis == Direction ? total + new Vector3(min, preferred, flexible) : Vector3.Max(total, new(min, preferred, flexible));
        }

        // Three children with a spacing of 10 have two gaps, 20 in all; Math.Max keeps an empty
        // group from counting minus one gap. Flexible is a share and not a length, so the gaps
        // stay out of it.
        var gaps = Padding.Total.On(axis) + (axis == Direction ? Spacing * Math.Max(children.Count - 1, 0) : 0);
        return new SizeWish(total.X + gaps, total.Y + gaps, total.Z);
    }

    private protected override void Arrange(Axis axis, List<RectTransform> children)
    {
        if (axis == Direction) ArrangeAlong(axis, children);
        else ArrangeAcross(axis, children);
    }

    private void ArrangeAlong(Axis axis, List<RectTransform> children)
    {
        // This total includes padding and gaps, so it is compared with the group's full length and
        // not with Room.
        var total = Measure(axis);
        var length = RectTransform.Rect.Size.On(axis);
        var spare = MathF.Max(length - total.Preferred, 0);
        // With a least total of 100 and a preferred one of 200, a length of 150 gives 0.5 and each
        // child stands halfway between its two sizes. A length of 260 with 3 flexible shares
        // leaves 60 spare, 20 a share.
        var growth = Maths.InverseLerp(total.Min, total.Preferred, length);
        var perShare = total.Flexible > 0 ? spare / total.Flexible : 0;
        var start = Padding.Leading.On(axis) + (total.Flexible > 0 ? 0 : spare * ChildAlignment.FromTopLeft().On(axis));
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            var cell = float.Lerp(wish.Min, wish.Preferred, growth) + wish.Flexible * perShare;
            PlaceInCell(child, axis, start, cell);
            start += cell + Spacing;
        }
    }

    private void ArrangeAcross(Axis axis, List<RectTransform> children)
    {
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            // The least size wins over the room, so a child in a narrow group can reach past the
            // padding.
            var cell = MathF.Max(wish.Min, wish.Flexible > 0 ? Room(axis) : MathF.Min(Room(axis), wish.Preferred));
            PlaceInCell(child, axis, AlignedStart(axis, cell), cell);
        }
    }

    private void PlaceInCell(RectTransform child, Axis axis, float start, float cell)
    {
        // A child that keeps its size can be smaller than its cell: 40 in a cell of 100 begins 30
        // further on when the alignment factor is 0.5.
        var size = Controls(axis) ? cell : child.Rect.Size.On(axis);
        Place(child, axis, start + (cell - size) * ChildAlignment.FromTopLeft().On(axis), size);
    }

    private SizeWish WishOf(RectTransform child, Axis axis)
    {
        var own = child.Rect.Size.On(axis);
        var wish = Controls(axis) ? Layout.Measure(child, axis) : new SizeWish(own, own, 0);
        // Expanding only lifts the share to 1, so a child that asks for 2 still gets twice as much
        // as its neighbours.
        return (axis == Axis.Horizontal ? ExpandsWidth : ExpandsHeight) ? wish with { Flexible = MathF.Max(wish.Flexible, 1) } : wish;
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ControlsWidth : ControlsHeight;
}

/// <summary>Children from left to right.</summary>
public sealed class HorizontalLayout : LineLayout
{
    private protected override Axis Direction => Axis.Horizontal;
}

/// <summary>Children from top to bottom.</summary>
public sealed class VerticalLayout : LineLayout
{
    private protected override Axis Direction => Axis.Vertical;
}
