namespace Glimmerfall.Game;

// What happens from frame to frame while the element is held, or is not.
public sealed partial class UIEvent
{
    /// <summary>Seconds: the wait for the press event that suppresses the click, and the least time between two repeats.</summary>
    private const float Once = 0.016f;

    private const float LongAlwaysTime = 0.6f;
    private const float PressEventSeconds = 0.05f;

    /// <summary>Called in every frame in which the element is held.</summary>
    public LuaFunction? PointerDown, OnPressClick;

    /// <summary>Called in every frame in which it is not.</summary>
    public LuaFunction? PointerUp;

    /// <summary>Called once after <see cref="durationThreshold"/>.</summary>
    public LuaFunction? OnLongClick;

    /// <summary>Gets true over and over during a long hold, which suppresses the click, and false on every release.</summary>
    public LuaFunction? OnLongAlwaysClick;

    /// <summary>The press events get the button and the user data, and end the press. Only the first suppresses the click.</summary>
    public LuaFunction? OnLongPressClick, OnPressEvent;

    /// <summary>In seconds. The repeat keeps the held time near 0.6, so only a lower threshold is reached at ordinary frame rates.</summary>
    public float durationThreshold = 1;

    private bool isPointerDown;
    private bool longPressTriggered;
    private bool longAlwaysTriggered;
    private double timePressStarted;

    /// <summary>Held seconds toward a press event; they carry over from one press to the next.</summary>
    private float ti;

    internal void RaisePressEvent() => OnPressEvent?.Invoke(_Button, userData);

    // Any of the functions may end the press, so each step asks anew.
    protected override void OnFrame()
    {
        if (isPointerDown && !longPressTriggered && Clock.Time - timePressStarted > durationThreshold)
        {
            longPressTriggered = true;
            OnLongClick?.Invoke();
        }

        if (isPointerDown && !longAlwaysTriggered && Clock.Time - timePressStarted > Once + LongAlwaysTime) Repeat();
        if (isPointerDown)
        {
            OnPressClick?.Invoke();
            ti += Clock.Delta;
        }

        if (isPointerDown) RaisePressEventIfDue();
        (isPointerDown ? PointerDown : PointerUp)?.Invoke();
    }

    private void Repeat()
    {
        timePressStarted = Clock.Time - LongAlwaysTime;
        if (OnLongAlwaysClick is null) return;
        WhetherClickEventResponses = false;
        OnLongAlwaysClick.Invoke(true);
    }

    private void RaisePressEventIfDue()
    {
        var suppressesClick = ti > Once && OnLongPressClick is not null;
        var function = suppressesClick ? OnLongPressClick : ti > PressEventSeconds ? OnPressEvent : null;
        if (function is null) return;

        WhetherClickEventResponses &= !suppressesClick;
        try
        {
            function.Invoke(_Button, userData);
        }
        finally
        {
            (isPointerDown, ti) = (false, 0);
        }
    }
}
