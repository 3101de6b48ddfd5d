namespace Glimmerfall.Game;

/// <summary>Keeps a camera's field of view, a design resolution and the screen's shape for the scripts to read.</summary>
public sealed class ScreenUnit : Component
{
    public float FieldOfView = 60;
    public float Width = 1280;
    public float Height = 720;
    public bool KeepWidth = true;

    /// <summary>The screen's height over its width.</summary>
    public float RateUnit;

    private const float NotComputed = -1;

    private float _RateBase = NotComputed;
    private Camera? _Camera;

    /// <summary>The design's height over its width, as of the first reading.</summary>
    public float RateBase => _RateBase == NotComputed ? _RateBase = Height / Width : _RateBase;

    protected override void OnWake()
    {
        _Camera = GetComponent<Camera>();
        FieldOfView = _Camera?.FieldOfView ?? FieldOfView;
    }

    protected override void OnStart() => RateUnit = Screen.Size.Y / Screen.Size.X;
}
