namespace Glimmerfall.Engine;

public partial class ScrollRect
{
    /// <summary>How hard the rubber band is: the content's share of the pointer's first step over an end.</summary>
    private const float Give = 0.55f;

    /// <summary>In seconds: about how much of a drag's recent past makes the speed at which it lets go.</summary>
    private const float SpeedMemory = 0.05f;

    /// <summary>In units a second.</summary>
    private const float SlowestGlide = 1;

    private bool _isDragging;
    private Vector2 _pointerAtGrab;
    private Vector2 _contentAtGrab;
    private Vector2 _draggedThisFrame;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds in which the content springs back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of a glide's speed that is left after one second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 60;

    /// <summary>In units a second of real time.</summary>
    public Vector2 Velocity { get; set; }

    public virtual void OnPrepareDrag(PointerEvent pointer) => Velocity = default;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsActiveAndEnabled || !Content.IsAlive() || !pointer.ToLocal(View, out _pointerAtGrab)) return;

        // Content that is caught beyond an end goes on from the pull that would have brought it there.
        var over = Movement == ScrollMovement.Elastic ? -MeasureSlack().WayBack(default) : default;
        var view = Vector2.Max(View.Rect.Size, Vector2.One);
        var pull = over * view / (Give * Vector2.Max(view - Vector2.Abs(over), Vector2.One));
        (_isDragging, _contentAtGrab) = (true, Content.AnchoredPosition - over + pull);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging || !Content.IsAlive() || !pointer.ToLocal(View, out var local)) return;

        var move = _contentAtGrab + local - _pointerAtGrab - Content.AnchoredPosition;
        var back = Movement == ScrollMovement.Unrestricted ? default : MeasureSlack().WayBack(move);
        var view = Vector2.Max(View.Rect.Size, Vector2.One);
        var stretch = Movement == ScrollMovement.Elastic ? Give * back * view / (Give * Vector2.Abs(back) + view) : default;
        move = (move + back - stretch) * Freedom;
        Content.AnchoredPosition += move;
        _draggedThisFrame += move;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (_isDragging && _draggedThisFrame != default) TrackSpeed(Clock.RealDelta);
        _isDragging = false;
    }

    /// <summary>The usual wheel also moves a list that only scrolls sideways. It never pulls the content over an end.</summary>
    public virtual void OnWheel(PointerEvent pointer)
    {
        if (!Content.IsAlive() || _isDragging) return;

        var move = (Vertical ? -pointer.Wheel : new Vector2(pointer.Wheel.Y - pointer.Wheel.X, 0)) * WheelStep;
        if (Movement != ScrollMovement.Unrestricted) move += MeasureSlack().WayBack(move);
        Content.AnchoredPosition += move * Freedom;
        Velocity = default;
    }

    /// <summary>Moves the content without the player seeing or feeling it, because its children move the other way.</summary>
    private protected void Rebase(Vector2 shift)
    {
        Content!.AnchoredPosition += shift;
        _contentAtGrab += shift;
    }

    private void Glide(float seconds)
    {
        if (seconds <= 0) return;
        if (_isDragging)
        {
            TrackSpeed(seconds);
            return;
        }

        var slack = MeasureSlack();
        var back = Movement == ScrollMovement.Elastic ? slack.WayBack(default) : default;
        var (x, y) = (Advance(back.X, Velocity.X, seconds), Advance(back.Y, Velocity.Y, seconds));
        var move = new Vector2(x.Move, y.Move);
        Velocity = new Vector2(x.Speed, y.Speed) * Freedom;

        if (Movement == ScrollMovement.Clamped && slack.WayBack(move) is var refused)
        {
            refused = Vector2.ConditionalSelect(Vector2.GreaterThan(Vector2.Abs(refused), new Vector2(Tolerance)), refused, default);
            move += refused;
            Velocity = Vector2.ConditionalSelect(Vector2.Equals(refused, Vector2.Zero), Velocity, default);
        }

        Content!.AnchoredPosition += move * Freedom;
    }

    /// <summary>One axis. Both motions are solved exactly, so that a list goes equally far at any frame rate.</summary>
    private (float Move, float Speed) Advance(float back, float speed, float seconds)
    {
        const float CloseEnough = 0.1f;
        if (MathF.Abs(back) > Tolerance)
        {
            // A critically damped spring.
            var stiffness = 2 / MathF.Max(Elasticity, 0.001f);
            var (decay, drift) = (MathF.Exp(-stiffness * seconds), (speed - stiffness * back) * seconds);
            var over = (drift - back) * decay;
            return MathF.Abs(over) < CloseEnough ? (back, 0) : (back + over, (speed - stiffness * drift) * decay);
        }

        if (!Inertia || MathF.Abs(speed) < SlowestGlide) return default;

        var rate = MathF.Log(Math.Clamp(Deceleration, 1e-6f, 0.999f));
        var left = MathF.Exp(rate * seconds);
        return (speed * (left - 1) / rate, speed * left);
    }

    private void TrackSpeed(float seconds)
    {
        if (Inertia && seconds > 0) Velocity = Vector2.Lerp(_draggedThisFrame / seconds, Velocity, MathF.Exp(-seconds / SpeedMemory));
        _draggedThisFrame = default;
    }
}

/// <summary>What happens at the content's ends.</summary>
public enum ScrollMovement
{
    Unrestricted,
    Elastic,
    Clamped,
}
