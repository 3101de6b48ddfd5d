namespace Glimmerfall.Engine;

public enum ScaleMode
{
    /// <summary>A unit is a pixel, whatever the screen.</summary>
    Constant,

    /// <summary>The canvas keeps the reference width, the reference height, or something between.</summary>
    WithScreen,

    /// <summary>The reference resolution always fits, and the canvas grows beyond it along one side.</summary>
    Expand,
}

/// <summary>Decides how many pixels a unit of the root canvas on its object has.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode Mode { get; set => Change(ref field, value); }

    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = new(800, 600);

    /// <summary>For <see cref="ScaleMode.WithScreen"/>: 0 keeps the width and 1 the height.</summary>
    public float Match { get; set => Change(ref field, value); }

    internal float FactorFor(Vector2 screen)
    {
        var ratio = screen / ReferenceResolution;
        var match = Maths.Clamp01(Match);
        var factor = Mode switch
        {
            ScaleMode.WithScreen => MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match),
            ScaleMode.Expand => MathF.Min(ratio.X, ratio.Y),
            _ => 1,
        };
        return factor > 0 && float.IsFinite(factor) ? factor : 1;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        GetComponent<Canvas>()?.Fit();
    }
}
