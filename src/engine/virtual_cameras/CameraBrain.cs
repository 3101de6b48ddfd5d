namespace Glimmerfall.Engine;

/// <summary>Moves its object's camera to the active virtual camera. While there is none, it leaves the camera alone.</summary>
public sealed class CameraBrain : Component
{
    private VirtualCamera? _followed;
    private Shot _from;
    private Shot _shown;
    private double _elapsed;
    private float _length;

    /// <summary>Seconds of game time for the blends that begin from now on; 0 cuts, and so does the first shot.</summary>
    public float BlendTime { get; set; } = 2;

    /// <summary>The virtual camera activated last among those that are active.</summary>
    public VirtualCamera? Active => IsActiveAndEnabled ? VirtualCamera.Newest : null;

    protected override void OnAfterFrame()
    {
        var active = Active;

        // From what is on the screen, so that a switch in the middle of a blend does not jump.
        if (active != _followed) (_from, _elapsed, _length) = (_shown, 0, _followed is null ? 0 : BlendTime);
        _followed = active;
        if (active is null) return;

        _elapsed += Clock.Delta;
        _shown = _from.Toward(active.Shot, Clock.HasReached(_elapsed, _length) ? 1 : Ease.InOutSine.At((float)(_elapsed / _length)));
        Transform.Position = _shown.Position;
        Transform.Rotation = _shown.Rotation;
        GetComponent<Camera>()?.FieldOfView = _shown.FieldOfView;
    }

    protected override void OnDisable() => _followed = null;
}
