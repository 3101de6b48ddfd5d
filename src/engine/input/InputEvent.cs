namespace Glimmerfall.Engine;

/// <summary>One thing that a device has reported. Its <see cref="Kind"/> says which members mean something.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>The <see cref="Pointer"/> of the mouse; fingers count from 0.</summary>
    public const int Mouse = -1;

    public int Pointer { get; init; } = Mouse;

    public Vector2 Position { get; init; }

    public Vector2 Wheel { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    public bool IsRepeat { get; init; }

    public string Text { get; init; } = "";
}

public enum InputKind
{
    Move,
    Press,
    Release,

    /// <summary>The mouse has left the window, or the system has taken a finger away. A press ends without a click.</summary>
    Leave,
    Wheel,

    /// <summary>A key has gone down, or repeats.</summary>
    Key,

    /// <summary>Finished text, from the keyboard or an input method.</summary>
    Text,

    /// <summary>The whole of an input method's unfinished text; empty when it gives up.</summary>
    Composition,
}

/// <summary>The keys that mean something by themselves. What the others write arrives as text.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or the system's own key for shortcuts.</summary>
    Command = 2,
}

public static class Arrows
{
    /// <summary>Zero for a key that is no arrow.</summary>
    public static Vector2 Direction(this Key key) => key switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        _ => default,
    };
}
