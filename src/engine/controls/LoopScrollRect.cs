namespace Glimmerfall.Engine;

/// <summary>
/// A list or grid of any length that keeps only the items in view and hands them round. It scrolls from the top, or from the left when
/// <see cref="ScrollRect.Vertical"/> is off. The content must be a child of the viewport; this class sets its anchors and size.
/// </summary>
public class LoopScrollRect : ScrollRect
{
    /// <summary>In units. Further from its origin the content is given a nearer one, since floats get too coarse for smooth motion.</summary>
    private const float FarthestDrift = 16384;

    /// <summary>The items from <see cref="_first"/> on.</summary>
    private readonly List<SceneObject> _shown = [];
    private readonly Stack<SceneObject> _spare = [];
    private int _first;

    /// <summary>The line that lies at the start of the content's rectangle.</summary>
    private int _originLine;
    private Cells _placedIn;
    private bool _isStale;
    private bool _isFilling;

    public LoopScrollRect() => Horizontal = false;

    /// <summary>Shows the entry of an index, counted from 0, on an item that may have shown another before.</summary>
    public Action<SceneObject, int>? Fill { get; set; }

    /// <summary>What the items are copies of: a template, or an inactive object. Changing it destroys the items made so far.</summary>
    public SceneObject? Item
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            foreach (var item in _shown.Concat(_spare)) item.DestroyNow();
            _shown.Clear();
            _spare.Clear();
        }
    }

    /// <summary>Setting it fills the items in view again by the end of the frame, and keeps the place as far as the list still reaches.</summary>
    public int Count
    {
        get;
        set => (field, _isStale) = (Math.Max(value, 0), true);
    }

    /// <summary>A 0 stands for the item's own size, or across a list with <see cref="CellsPerLine"/> for an equal share of the view.</summary>
    public Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>The items side by side across the list; 0 takes as many as fit.</summary>
    public int CellsPerLine { get; set; } = 1;

    private Axis Along => Vertical ? Axis.Vertical : Axis.Horizontal;

    /// <summary>The content's movement for one unit further down the list.</summary>
    private Vector2 Onward => Vertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>From the start of the content's rectangle to the start of the view.</summary>
    private float Scrolled => Vector2.Dot(Content!.AnchoredPosition, Onward);

    private bool IsReady => Content.IsAlive() && Item.IsAlive();

    /// <summary>The item that shows an index, if that is in view.</summary>
    public SceneObject? ItemAt(int index) => index >= _first && index - _first < _shown.Count ? _shown[index - _first].IfAlive() : null;

    /// <summary>Fills the items in view again, now.</summary>
    public void Refill()
    {
        _isStale = true;
        OnMoved();
    }

    /// <summary>Jumps so that an index is at the start of the view, or as near it as the list's end allows, and fills the items again.</summary>
    public void ScrollTo(int index)
    {
        if (!IsReady) return;

        Layout.Flush();
        var cells = MeasureCells();
        Hang(cells);
        Velocity = default;
        MoveTo(cells, (double)(Math.Max(index, 0) / cells.PerLine) * cells.Pitch);
        Refill();
    }

    private protected override (Vector2 Min, Vector2 Max) ContentCorners()
    {
        if (!IsReady) return base.ContentCorners();

        var (cells, view) = (MeasureCells(), View.Rect);
        var behind = Travelled(cells);
        var ahead = (float)(Math.Max(cells.Length - view.Size.On(Along), 0) - behind);
        return Vertical
            ? (view.Min - new Vector2(0, ahead), view.Max + new Vector2(0, (float)behind))
            : (view.Min - new Vector2((float)behind, 0), view.Max + new Vector2(ahead, 0));
    }

    private protected override void OnMoved()
    {
        if (!IsReady || _isFilling) return;

        var cells = MeasureCells();
        var mustPlace = cells != _placedIn;
        if (mustPlace)
        {
            Hang(cells);
            if (cells.Length < _placedIn.Length || Travelled(cells) > cells.Length) MoveTo(cells, Travelled(cells));
        }

        if (MathF.Abs(Scrolled) > FarthestDrift) MoveTo(cells, Travelled(cells), mayOvershoot: true);

        var start = Travelled(cells) - Padding.Leading.On(Along);
        var first = IndexOfLine(cells, Math.Floor((start + Spacing.On(Along)) / cells.Pitch));
        var end = IndexOfLine(cells, Math.Ceiling((start + View.Rect.Size.On(Along)) / cells.Pitch));
        cells = cells with { OriginLine = _originLine };
        if (_isStale || cells != _placedIn || first != _first || end != _first + _shown.Count) Show(cells, first, Math.Max(first, end));
    }

    private int IndexOfLine(Cells cells, double line) => (int)Math.Clamp(line * cells.PerLine, 0, Count);

    /// <summary>From the start of the list to the start of the view.</summary>
    private double Travelled(Cells cells) => (double)_originLine * cells.Pitch + Scrolled;

    private void MoveTo(Cells cells, double travelled, bool mayOvershoot = false)
    {
        if (!mayOvershoot) travelled = Math.Max(Math.Min(travelled, cells.Length - View.Rect.Size.On(Along)), 0);
        _originLine = travelled > FarthestDrift ? (int)(travelled / cells.Pitch) : 0;

        var scrolled = (float)(travelled - (double)_originLine * cells.Pitch);
        Rebase(Onward * (scrolled - Scrolled));
        Content!.AnchoredPosition = Onward * scrolled;
    }

    private void Hang(Cells cells)
    {
        Content!.Anchors = Vertical ? Anchors.StretchTop : Anchors.StretchLeft;
        Content.SetSize(Along, (float)Math.Min(cells.Length, FarthestDrift));
    }

    private Cells MeasureCells()
    {
        var across = Along.Other();
        var (room, gap) = ((View.Rect.Size - Padding.Total).On(across), Spacing.On(across));
        var own = RectTransform.Of(Item!.Transform)?.SizeDelta ?? Vector2.One;
        if (CellsPerLine > 0) own = own.With(across, (room + gap) / CellsPerLine - gap);

        var size = Vector2.Max(new Vector2(CellSize.X > 0 ? CellSize.X : own.X, CellSize.Y > 0 ? CellSize.Y : own.Y), Vector2.One);
        var perLine = CellsPerLine > 0 ? CellsPerLine : GridLayout.CountFitting(room, size.On(across), gap);
        var pitch = MathF.Max((size + Spacing).On(Along), 1);
        var length = Math.Max(Math.Ceiling((double)Count / perLine) * pitch - Spacing.On(Along), 0) + Padding.Total.On(Along);
        return new Cells(size, (size + Spacing).With(Along, pitch), Padding.Leading, perLine, pitch, length, _originLine);
    }

    /// <summary>Items that stay in view keep their entry. Those that leave go straight to the entries that come.</summary>
    private void Show(Cells cells, int first, int end)
    {
        using var leaving = Borrowed<SceneObject>.Take();
        using var next = Borrowed<SceneObject>.Take();
        for (var i = 0; i < _shown.Count; i++)
        {
            if ((_first + i < first || _first + i >= end) && _shown[i].IsAlive()) leaving.List.Add(_shown[i]);
        }

        using var toFill = Borrowed<int>.Take();
        for (var index = first; index < end; index++)
        {
            var kept = ItemAt(index);
            next.List.Add(kept ?? TakeItem(leaving.List));
            if (kept is null || cells != _placedIn) Place(next.List[^1], cells, index);
            if (kept is null || _isStale) toFill.List.Add(index);
        }

        _shown.Clear();
        _shown.AddRange(next.List);
        (_first, _placedIn, _isStale, _isFilling) = (first, cells, false, true);
        foreach (var item in leaving.List)
        {
            item.SetActive(false);
            _spare.Push(item);
        }

        foreach (var index in toFill.List) Log.Guard(static call => call.List.FillItem(call.Index), (List: this, Index: index));
        _isFilling = false;
    }

    private void FillItem(int index)
    {
        if (ItemAt(index) is not { } item) return;
        item.SetActive(true);
        Fill?.Invoke(item, index);
    }

    private SceneObject TakeItem(List<SceneObject> leaving)
    {
        if (leaving is [.., var last])
        {
            leaving.RemoveAt(leaving.Count - 1);
            return last;
        }

        while (_spare.TryPop(out var spare))
        {
            if (spare.IsAlive()) return spare;
        }

        return Item!.Copy(Content!.Transform);
    }

    private void Place(SceneObject item, Cells cells, int index)
    {
        var (line, place) = Math.DivRem(index, cells.PerLine);
        var start = cells.Start + new Vector2(place).With(Along, line - cells.OriginLine) * cells.Step;
        var rect = item.GetOrAddComponent<RectTransform>();
        rect.SetInsetAndSize(Edge.Left, start.X, cells.Size.X);
        rect.SetInsetAndSize(Edge.Top, start.Y, cells.Size.Y);
    }

    /// <summary>All that decides where the items stand. The pitch is the step along the list; the length is the whole list's.</summary>
    private readonly record struct Cells(Vector2 Size, Vector2 Step, Vector2 Start, int PerLine, float Pitch, double Length, int OriginLine);
}
