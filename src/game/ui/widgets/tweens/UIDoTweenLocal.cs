namespace Glimmerfall.Game;

public enum DotweenLocalMoveForward
{
    None,
    X,
    Y,
    Z,
}

/// <summary>Slides its object in along one axis, once, to the place where it was created.</summary>
public sealed class UIDoTweenLocal : Component
{
    public DotweenLocalMoveForward CurMoveForward;
    public float StarPos;

    /// <summary>Not read: the end is the object's own place.</summary>
    public float EndPos;

    public float Duration;

    protected override void OnWake()
    {
        if (CurMoveForward is < DotweenLocalMoveForward.X or > DotweenLocalMoveForward.Z) return;

        var axis = CurMoveForward - DotweenLocalMoveForward.X;
        var home = Transform.LocalPosition;
        Transform.LocalPosition = home.WithElement(axis, StarPos);
        Transform.TweenLocalPosition((Coordinate)axis, home[axis], Duration).Eased(Ease.OutExpo);
    }
}
