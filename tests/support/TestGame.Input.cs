namespace Glimmerfall.Testing;

// The player's hands. All goes through the feed that a window uses, and each call plays the frames that it needs.
public sealed partial class TestGame
{
    private Vector2 _mouse;

    /// <summary>A screen point at which the pointer reaches an object or something on it, as near its middle as can be.</summary>
    /// <exception cref="InvalidOperationException">A player could not hit it. The message names what is in the way.</exception>
    public static Vector2 PointOn(SceneObject target)
    {
        Layout.Flush();
        var rect = target.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{target} has no rectangle.");
        float[] shares = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];
        foreach (var share in shares.SelectMany(y => shares.Select(x => new Vector2(x, y))))
        {
            var point = rect.LocalToScreen(rect.Rect.Min + rect.Rect.Size * share);
            if (EventSystem.HitsAt(point) is [var front, ..] && front.Transform.IsWithin(target.Transform)) return point;
        }

        var inTheWay = EventSystem.HitsAt(rect.ScreenCenter).FirstOrDefault()?.Transform.Path ?? "nothing";
        throw new InvalidOperationException($"The pointer cannot reach '{target.Transform.Path}'. At {rect.ScreenCenter} it hits {inTheWay}.");
    }

    /// <summary>Several events in one frame.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var happened in events) World.Get<InputFeed>().Add(happened);
        Step();
    }

    public void MoveMouse(Vector2 point) => Send(new InputEvent(InputKind.Move) { Position = _mouse = point });

    public void Press(Vector2 point) => Send(new InputEvent(InputKind.Press) { Position = _mouse = point });

    public void Press(SceneObject target) => Press(PointOn(target));

    public void Release() => Send(new InputEvent(InputKind.Release) { Position = _mouse });

    /// <summary>Takes two frames.</summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Click(SceneObject target) => Click(PointOn(target));

    public void Click(Component target) => Click(target.SceneObject);

    /// <summary>Presses, moves evenly over some frames, and lets go in motion unless told to hold on.</summary>
    public void Drag(Vector2 from, Vector2 by, int frames = 10, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= frames; i++) MoveMouse(from + by * i / frames);
        if (release) Release();
    }

    public void Drag(SceneObject target, Vector2 by, int frames = 10, bool release = true) => Drag(PointOn(target), by, frames, release);

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public void TurnWheel(Vector2 point, float notches) =>
        Send(new InputEvent(InputKind.Wheel) { Position = _mouse = point, Wheel = new(0, notches) });

    public void PressKey(Key key, KeyModifiers modifiers = default) => Send(new InputEvent(InputKind.Key) { Key = key, Modifiers = modifiers });

    public void Type(string text) => Send(new InputEvent(InputKind.Text) { Text = text });

    /// <summary>An input method's unfinished text, which <see cref="Type"/> replaces.</summary>
    public void Compose(string text) => Send(new InputEvent(InputKind.Composition) { Text = text });

    /// <summary>Finger 0, 1 and so on, all in one frame.</summary>
    public void Touch(InputKind kind, params Vector2[] points) =>
        Send([.. points.Select((point, finger) => new InputEvent(kind) { Pointer = finger, Position = point })]);
}
