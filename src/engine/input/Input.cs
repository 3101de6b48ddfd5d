namespace Glimmerfall.Engine;

/// <summary>
/// The devices as they stand in this frame. Positions are screen pixels from the bottom left. "The pointer" is the mouse with
/// its primary button, for which the first finger on a touch screen stands in.
/// </summary>
public static class Input
{
    public static Vector2 PointerPosition => Feed.PointerPosition;

    public static bool IsPointerHeld => Feed.IsPointerHeld;

    /// <summary>After a quick click this and <see cref="PointerWentUp"/> are true in the same frame.</summary>
    public static bool PointerWentDown => Feed.PointerWentDown;

    public static bool PointerWentUp => Feed.PointerWentUp;

    /// <summary>In notches: y is positive away from the player, x to the right.</summary>
    public static Vector2 Wheel => Feed.Wheel;

    /// <summary>Counts a lifted finger for one last frame.</summary>
    public static int TouchCount => Feed.Touches.Count;

    /// <summary>While this is off, a finger that comes down beside another is ignored until it is lifted.</summary>
    public static bool MultiTouch
    {
        get => Feed.MultiTouch;
        set => Feed.MultiTouch = value;
    }

    /// <summary>In units of the earth's gravity. A desktop has no sensor, so this is zero until something sets it.</summary>
    public static Vector3 Acceleration
    {
        get => Feed.Acceleration;
        set => Feed.Acceleration = value;
    }

    /// <summary>The system's when there is a window, and otherwise the world's own.</summary>
    public static string Clipboard
    {
        get => Feed.Clipboard.Text;
        set => Feed.Clipboard.Text = value ?? "";
    }

    /// <summary>Where the caret is on the screen, for the input method's window. The window reports text only while this is set.</summary>
    public static Rect? TypingArea
    {
        get => Feed.TypingArea;
        set => Feed.TypingArea = value;
    }

    /// <summary>All that has happened since the last frame, in its order.</summary>
    public static ReadOnlySpan<InputEvent> Events => Feed.Events;

    private static InputFeed Feed => World.Get<InputFeed>();

    /// <summary>Fingers are numbered from 0 in the order in which they came down.</summary>
    public static Touch GetTouch(int index) => Feed.Touches[index];

    /// <summary>The repeats of a held key do not count.</summary>
    public static bool KeyWentDown(Key key)
    {
        foreach (var happened in Events)
        {
            if (happened is { Kind: InputKind.Key, IsRepeat: false } && happened.Key == key) return true;
        }

        return false;
    }
}

public interface IClipboard
{
    string Text { get; set; }
}
