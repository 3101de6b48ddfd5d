namespace Glimmerfall.Engine;

/// <summary>A finger on the screen, and how far it has moved in this frame.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Movement);

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
