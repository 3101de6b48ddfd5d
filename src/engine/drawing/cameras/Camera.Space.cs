namespace Glimmerfall.Engine;

// A screen point is in pixels of the camera's target from the bottom left, a viewport point the same from 0 to 1.
// The z of both is the distance in front of the camera.
public sealed partial class Camera
{
    private const float NearestPerspectiveClip = 0.001f;

    private (bool IsKnown, int Version, Vector3 Position, Vector3 Forward) _pose;

    public Vector2 PixelSize => TargetTexture.IfAlive()?.Size ?? Screen.Size;

    /// <summary>Width over height.</summary>
    public float Aspect => PixelSize.X / PixelSize.Y;

    internal float NearOverFar => Orthographic ? 1 : Near / Far;

    private float Near => Orthographic ? NearClip : MathF.Max(NearClip, NearestPerspectiveClip);

    private float Far => MathF.Max(FarClip, Near + NearestPerspectiveClip);

    private Matrix4x4 WorldToClip
    {
        get
        {
            var (scale, near, far) = (2 * Vector2.One / ViewSizeAt(1), Near, Far);
            var projection = Matrix4x4.CreateScale(scale.X, scale.Y, (Orthographic ? 2 : far + near) / (far - near));
            projection.M43 = -(Orthographic ? far + near : 2 * far * near) / (far - near);
            if (!Orthographic) (projection.M34, projection.M44) = (1, 0);
            return Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
                * projection;
        }
    }

    /// <summary>The width and height of the world that the picture covers at a distance.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        2 * new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView / 2 * Maths.RadiansPerDegree));

    /// <summary>How far in front of the camera a point lies, along its axis.</summary>
    public float DepthOf(Vector3 point)
    {
        var transform = Transform;
        if (!_pose.IsKnown || _pose.Version != transform.WorldVersion) _pose = (true, transform.WorldVersion, transform.Position, transform.Forward);
        return Vector3.Dot(point - _pose.Position, _pose.Forward);
    }

    /// <summary>A point level with a perspective camera gives the middle of the picture.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Quaternion.Conjugate(Transform.Rotation).Rotate(point - Transform.Position);
        return Vectors.Divide(local, ViewSizeAt(local.Z).WithZ(1)) + new Vector3(0.5f, 0.5f, 0);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Transform.Rotation.Rotate(((point.XY() - new Vector2(0.5f)) * ViewSizeAt(point.Z)).WithZ(point.Z));

    public Vector3 ScreenToViewport(Vector3 point) => point / PixelSize.WithZ(1);

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * PixelSize.WithZ(1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>Starts on the near plane.</summary>
    public Ray ViewportToRay(Vector2 point) => new(
        ViewportToWorld(point.WithZ(Near)),
        Transform.Rotation.Rotate((Orthographic ? Vector2.Zero : (point - new Vector2(0.5f)) * ViewSizeAt(1)).WithZ(1)));

    /// <inheritdoc cref="ViewportToRay"/>
    public Ray ScreenToRay(Vector2 point) => ViewportToRay(point / PixelSize);
}
