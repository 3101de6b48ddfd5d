using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>The one way in for input, from a window and from a test alike. What is added shows in <see cref="Input"/> from the next frame.</summary>
public sealed class InputFeed
{
    private readonly Queue<InputEvent> _waiting = [];
    private readonly List<InputEvent> _events = [];

    /// <summary>The mouse or the finger that holds the pointer down.</summary>
    private int? _holder;

    public InputFeed() => World.Current.On(FramePhase.Input, Settle);

    public IClipboard Clipboard { get; set; } = new OwnClipboard();

    internal ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(_events);

    internal List<Touch> Touches { get; } = [];

    internal Vector2 PointerPosition { get; private set; }

    internal bool IsPointerHeld => _holder is not null;

    internal bool PointerWentDown { get; private set; }

    internal bool PointerWentUp { get; private set; }

    internal Vector2 Wheel { get; private set; }

    internal bool MultiTouch { get; set; } = true;

    internal Vector3 Acceleration { get; set; }

    internal Rect? TypingArea { get; set; }

    public void Add(InputEvent happened)
    {
        if (float.IsFinite(Vector2.Sum(happened.Position + happened.Wheel))) _waiting.Enqueue(happened);
    }

    private void Settle()
    {
        _events.Clear();
        (PointerWentDown, PointerWentUp, Wheel) = (false, false, default);
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Touches.Count; i++) Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Movement = default };

        while (_waiting.TryPeek(out var next) && !WouldHideAPhase(next))
        {
            _waiting.Dequeue();
            if (next.Pointer != InputEvent.Mouse && !TrackFinger(next)) continue;

            TrackPointer(next);
            Record(next);
        }
    }

    /// <summary>A touch has one phase a frame, so the end of a tap that is shorter than that waits for the next.</summary>
    private bool WouldHideAPhase(InputEvent next) => FindTouch(next.Pointer) is >= 0 and var index && (next.Kind, Touches[index].Phase)
        is (InputKind.Release or InputKind.Leave, TouchPhase.Began) or (_, TouchPhase.Ended);

    /// <summary>False for a finger that is being ignored.</summary>
    private bool TrackFinger(InputEvent happened)
    {
        var index = FindTouch(happened.Pointer);
        if (happened.Kind == InputKind.Press)
        {
            if (index >= 0 || (!MultiTouch && Touches.Exists(static touch => touch.Phase != TouchPhase.Ended))) return false;
            Touches.Add(new Touch(happened.Pointer, TouchPhase.Began, happened.Position, default));
            return true;
        }

        if (index < 0) return false;
        var before = Touches[index];
        var phase = happened.Kind != InputKind.Move ? TouchPhase.Ended : before.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        Touches[index] = new Touch(before.Finger, phase, happened.Position, before.Movement + happened.Position - before.Position);
        return true;
    }

    private void TrackPointer(InputEvent happened)
    {
        Wheel += happened.Wheel;
        if (happened.Kind == InputKind.Press && _holder is null) (_holder, PointerWentDown) = (happened.Pointer, true);
        if (happened.Pointer != (_holder ?? InputEvent.Mouse)) return;

        if (happened.Kind is InputKind.Move or InputKind.Press or InputKind.Release) PointerPosition = happened.Position;
        if (happened.Kind is InputKind.Release or InputKind.Leave && _holder is not null) (_holder, PointerWentUp) = (null, true);
    }

    /// <summary>A mouse reports many moves a frame. They become one, so that a drag takes one step a frame.</summary>
    private void Record(InputEvent happened)
    {
        for (var i = _events.Count - 1; happened.Kind == InputKind.Move && i >= 0 && _events[i].Kind == InputKind.Move; i--)
        {
            if (_events[i].Pointer == happened.Pointer) _events.RemoveAt(i);
        }

        _events.Add(happened);
    }

    private int FindTouch(int finger)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].Finger != finger) index--;
        return index;
    }

    private sealed class OwnClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
