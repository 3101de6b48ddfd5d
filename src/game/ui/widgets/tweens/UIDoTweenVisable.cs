namespace Glimmerfall.Game;

public enum DoTweenVisable
{
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    LocalMoveZ,
    LocalScale,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
}

/// <summary>Ends its transform's tweens when disabled. It starts none: the other fields are only there for the templates that carry them.</summary>
public sealed class UIDoTweenVisable : Component
{
    public DoTweenVisable CurDoTweenType;
    public float Duration, StartPos, EndPos, StartScale, EndScale;
    public Vector3 StartRotate, EndRotate;
    public Ease EaseType;
    public bool AutoKill;

    protected override void OnDisable()
    {
        if (AutoKill) Transform.KillTweens();
    }
}
