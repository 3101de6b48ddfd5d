namespace Glimmerfall.Game;

/// <summary>Pushes an object, usually a camera, a short way toward a point.</summary>
public sealed class ChangeCameraSize : Component
{
    private const float Distance = 45;
    private const float Seconds = 0.25f;

    public SceneObject? gameObject;

    public void SetCameraMove(Vector3 unitPos)
    {
        if (gameObject.IfAlive()?.Transform is not { } moved) return;
        moved.TweenPosition(moved.Position + (unitPos - moved.Position).Normalized() * Distance, Seconds);
    }
}
