/*
 * On waking, makes any month or day items, then works out for each child the content position that
 * puts it in the middle. Dragging stops the glide and keeps track of the nearest child; releasing
 * picks it as the target, tells the AutoCenterParent on the parent object, and starts the glide
 * again. OnFrame moves the content toward _targetPos and scales the children, while SetCenterChild
 * changes the target without telling the parent. A grid runs along X and a vertical layout along
 * Y.
 */
namespace Glimmerfall.Game;

/// <summary>Makes the scroll rect beside it a picker: the item nearest to the middle glides there and grows.</summary>
[Requires(typeof(RectTransform))]
public sealed class AutoCenterView : Component, IDragHandler, IEndDragHandler
{
    private const int MonthColumn = 1;
    private const int DayColumn = 2;
    private const int Months = 12;

    /// <summary>1 makes the items of a month column and 2 those of a day column. Any other picker brings its own.</summary>
    public int scrollType;

    public SceneObject? item;
    public Transform? content;
    public int DayCount;
    public float _centerSpeed = 20;
    public bool _centering = true;
    public bool _scaleing = true;
    public Vector3 _centerChildScale = Vector3.One;

    /// <summary>For each child, the content's position that centres it.</summary>
    private readonly List<float> _childrenPos = [];

    private Transform? _container;
    private ScrollRect? _scrollRect;
    private LayoutGroup? _layoutGroup;
    private AutoCenterParent? _parent;
    private int _curCenterChildIndex;
    private float _targetPos;

    public SceneObject? CurCenterChildItem =>
        _container.IsAlive() && _curCenterChildIndex < _container.ChildCount ? _container.GetChild(_curCenterChildIndex).SceneObject : null;

    /// <summary>
    /// Guards the use of Position, which dereferences the container without a check of its own.
    /// </summary>
    private bool IsPicker => _container.IsAlive() && _layoutGroup is GridLayout or VerticalLayout;

    private float Position
    {
        get => _layoutGroup is GridLayout ? _container!.LocalPosition.X : _container!.LocalPosition.Y;
        set => _container!.LocalPosition = _layoutGroup is GridLayout
            ? _container.LocalPosition with { X = value }
            : _container.LocalPosition with { Y = value };
    }

    public void Instances() { }

    /// <summary>An index beyond either end means that end.</summary>
    public void SetCenterChild(int index)
    {
        // Until OnWake has measured the children there is nothing to aim at, and the request is
        // dropped.
        if (_childrenPos.Count == 0) return;
        _curCenterChildIndex = Math.Clamp(index, 0, _childrenPos.Count - 1);
        (_targetPos, _centering) = (_childrenPos[_curCenterChildIndex], true);
    }

    public void OnDrag(PointerEvent pointer)
    {
        _centering = false;
        // Only the index matters here: it lets the nearest child grow while the finger still
        // moves.
        if (IsPicker) FindClosest();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsPicker) return;

        // Must come before the reports below, which read the index it sets. Index 0 is reported as
        // day or month 1.
        _targetPos = FindClosest();
        if (scrollType == DayColumn) _parent.IfAlive()?.ChooseDay(_curCenterChildIndex + 1);
        if (scrollType == MonthColumn) _parent.IfAlive()?.ChooseMonth(_curCenterChildIndex + 1);
        _centering = true;
    }

    protected override void OnWake()
    {
        // Copies have to exist before MeasureChildren runs, since positions are taken only once.
        MakeItems(scrollType switch { MonthColumn => Months, DayColumn => DayCount, _ => 0 });

        _scrollRect = GetComponent<ScrollRect>();
        if (_scrollRect?.Content.IfAlive() is not { } rect) return;

        (_container, _layoutGroup) = (rect.Transform, rect.GetComponent<LayoutGroup>());
        // The end items can reach the middle only if the content may travel past its usual edges.
        _scrollRect.Movement = ScrollMovement.Unrestricted;
        _parent = Transform.Parent?.GetComponent<AutoCenterParent>();
        if (!IsPicker) return;

        if (_layoutGroup is VerticalLayout) _scrollRect.Vertical = true;
        MeasureChildren();
        _targetPos = FindClosest();
    }

    protected override void OnFrame()
    {
        if (!IsPicker) return;

        // The share of the remaining way covered this frame: speed 20 at 0.02 seconds gives 0.4.
        // The clamp makes a long frame land on the target instead of overshooting.
        var share = Maths.Clamp01(_centerSpeed * Clock.Delta);
        if (_centering) Position = Maths.LerpClamped(Position, _targetPos, share);
        if (!_scaleing) return;

        var index = 0;
        for (var child = _container!.FirstChild; child is not null; child = child.NextSibling)
        {
            // The centred child heads for _centerChildScale and the others return to 1, at the
            // same pace as the glide.
            var goal = index++ == _curCenterChildIndex ? _centerChildScale : Vector3.One;
            if (child.LocalScale != goal) child.LocalScale += (goal - child.LocalScale) * share;
        }
    }

    private void MakeItems(int count)
    {
        if (!item.IsAlive() || !content.IsAlive()) return;
        for (var number = 1; number <= count; number++)
        {
            var copy = item.Copy(content);
            copy.GetComponentInChildren<MeshText>(includeInactive: true).Write(number);
            copy.SetActive(true);
        }
    }

    private void MeasureChildren()
    {
        var own = RectTransform.Of(this)!.Rect;
        var previousHeight = 0f;
        foreach (var child in _container!.GetChildren())
        {
            var height = RectTransform.Of(child)?.Rect.Height ?? 0;
            // A grid 300 wide with cells of 100 and spacing 10 gives 100, -10, -120: later items
            // need the content further left. A column 150 high with items of 50 and spacing 10
            // gives -50, 10, 70: later items need it further up. Half of both heights is added, so
            // rows of unequal height still centre.
            _childrenPos.Add((_layoutGroup, _childrenPos) switch
            {
                (GridLayout grid, [.., var last]) => last - (grid.CellSize.X + grid.Spacing.X),
                (GridLayout grid, _) => (own.Width - grid.CellSize.X) / 2,
                (VerticalLayout column, [.., var last]) => last + column.Spacing + (height + previousHeight) / 2,
                _ => (height - own.Height) / 2,
            });
            previousHeight = height;
        }
    }

    /// <summary>Also makes that child the centred one. The first wins a tie.</summary>
    private float FindClosest()
    {
        // Compares the content's current position with the measured ones; without children the
        // index is 0 and so is the result.
        var position = Position;
        _curCenterChildIndex = 0;
        for (var i = 1; i < _childrenPos.Count; i++)
        {
            if (MathF.Abs(_childrenPos[i] - position) < MathF.Abs(_childrenPos[_curCenterChildIndex] - position)) _curCenterChildIndex = i;
        }

        return _childrenPos.Count > 0 ? _childrenPos[_curCenterChildIndex] : 0;
    }
}
