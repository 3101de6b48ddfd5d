namespace Glimmerfall.Engine;

/// <summary>Turns its object's z axis toward a camera in every frame, so the camera sees the object from behind, mirrored.</summary>
public sealed class Billboard : Component
{
    /// <summary>The main camera when there is none.</summary>
    public Camera? Camera { get; set; }

    protected override void OnAfterFrame()
    {
        if ((Camera.IfAlive() ?? Camera.Main) is not { } camera) return;
        var eye = camera.Transform;
        Transform.LookAt(camera.Orthographic ? Transform.Position - eye.Forward : eye.Position, eye.Up);
    }
}
