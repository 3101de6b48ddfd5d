namespace Glimmerfall.Engine;

/// <summary>Moves a content rectangle behind a viewport. The drag operations are public so that an item can pass its own drag on.</summary>
[Requires(typeof(RectTransform))]
public partial class ScrollRect : Component, IPrepareDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    /// <summary>In units; less is rounding and no movement.</summary>
    private const float Tolerance = 0.01f;

    private readonly Action<float>[] _barListeners;
    private readonly EngineEvent<float>?[] _heardBars = new EngineEvent<float>?[2];
    private (Vector2 Place, Slack Slack)? _reported;
    private bool _isSettingBars;

    public ScrollRect() => _barListeners = [value => FollowBar(Axis.Horizontal, value), value => FollowBar(Axis.Vertical, value)];

    /// <summary>Raised with <see cref="NormalizedPosition"/>, at most once a frame, when the content has moved or a size has changed.</summary>
    public EngineEvent<Vector2> ValueChanged { get; set; } = new();

    public RectTransform? Content { get; set; }

    /// <summary>The scroll rect's own rectangle unless another is given.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollBar? HorizontalBar { get; set; }

    public ScrollBar? VerticalBar { get; set; }

    /// <summary>From (0, 0), with the content's bottom left corner in view, to (1, 1); beyond that while it is pulled over an end.</summary>
    public Vector2 NormalizedPosition
    {
        get => Content.IsAlive() ? MeasureSettledSlack().Normalized : default;
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition { get => NormalizedPosition.X; set => JumpTo(Axis.Horizontal, value); }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition { get => NormalizedPosition.Y; set => JumpTo(Axis.Vertical, value); }

    private protected RectTransform View => Viewport.IfAlive() ?? RectTransform.Of(this)!;

    /// <summary>1 on each axis that scrolls.</summary>
    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    protected override void OnEnable() => ListenToBars();

    protected override void OnAfterFrame()
    {
        ListenToBars();
        if (!Content.IsAlive()) return;

        Layout.Flush();
        Glide(Clock.RealDelta);
        OnMoved();
        Report();
    }

    protected override void OnDisable()
    {
        (_isDragging, Velocity, _reported) = (false, default, null);
        ListenToBars();
    }

    /// <summary>The content's corners in the viewport's space.</summary>
    private protected virtual (Vector2 Min, Vector2 Max) ContentCorners() => Content!.BoundsIn(View.Transform) is var bounds
        ? (bounds.Min, bounds.Max)
        : default;

    /// <summary>After a jump, and after each frame's movement.</summary>
    private protected virtual void OnMoved() { }

    private Slack MeasureSlack()
    {
        var (view, (min, max)) = (View.Rect, ContentCorners());
        var (below, above) = (view.Min - min, max - view.Max);

        // Content that is smaller than the view rests where its pivot says.
        var spare = Vector2.Max(-(below + above), Vector2.Zero);
        return new Slack(below + spare * Content!.Pivot, above + spare * (Vector2.One - Content.Pivot));
    }

    /// <summary>A caller may just have filled the list.</summary>
    private Slack MeasureSettledSlack()
    {
        Layout.Flush();
        return MeasureSlack();
    }

    private void JumpTo(Axis axis, float position)
    {
        if (!Content.IsAlive() || !float.IsFinite(position)) return;

        var slack = MeasureSettledSlack();
        var move = slack.Below * (1 - position) - slack.Above * position;
        Content.AnchoredPosition += Vector2.Zero.With(axis, move.On(axis));
        Velocity = Velocity.With(axis, 0);
        OnMoved();
    }

    private void Report()
    {
        var slack = MeasureSlack();
        var now = (Content!.AnchoredPosition, slack);
        ShowBar(HorizontalBar, Axis.Horizontal, slack);
        ShowBar(VerticalBar, Axis.Vertical, slack);
        if (_reported == now) return;

        _reported = now;
        ValueChanged.Raise(slack.Normalized);
    }

    /// <summary>The handle shrinks while the content is pulled over an end.</summary>
    private void ShowBar(ScrollBar? bar, Axis axis, Slack slack)
    {
        if (!bar.IsAlive()) return;

        var view = View.Rect.Size.On(axis);
        _isSettingBars = true;
        bar.Size = (view - MathF.Abs(slack.WayBack(default).On(axis))) / (view + slack.Hidden.On(axis));
        bar.Value = slack.Normalized.On(axis);
        _isSettingBars = false;
    }

    private void FollowBar(Axis axis, float value)
    {
        if (!_isSettingBars) JumpTo(axis, value);
    }

    /// <summary>Asked anew each frame, since a bar, and a bar's event, can be replaced.</summary>
    private void ListenToBars()
    {
        for (var i = 0; i < _heardBars.Length; i++)
        {
            var wanted = IsActiveAndEnabled ? (i == 0 ? HorizontalBar : VerticalBar).IfAlive()?.ValueChanged : null;
            if (wanted == _heardBars[i]) continue;

            _heardBars[i]?.Remove(_barListeners[i]);
            (_heardBars[i] = wanted)?.Add(_barListeners[i]);
        }
    }

    /// <summary>
    /// How far the content reaches beyond the view toward the bottom left and toward the top right; negative at an end that it is
    /// pulled over. The two are kept apart so that the near end stays exact however far away the other is.
    /// </summary>
    private readonly record struct Slack(Vector2 Below, Vector2 Above)
    {
        public Vector2 Hidden => Below + Above;

        public Vector2 Normalized => new(ShareOn(Axis.Horizontal), ShareOn(Axis.Vertical));

        /// <summary>What would bring the content back between its ends after this move.</summary>
        public Vector2 WayBack(Vector2 move) => Vector2.Min(Vector2.Max(move, -Above), Below) - move;

        private float ShareOn(Axis axis) => Hidden.On(axis) > Tolerance ? Below.On(axis) / Hidden.On(axis) : Below.On(axis) > Tolerance ? 1 : 0;
    }
}
