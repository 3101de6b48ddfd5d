namespace Glimmerfall.Game;

/// <summary>Spins the loading overlay's picture clockwise.</summary>
public sealed class WqUILoading : Component
{
    /// <summary>In degrees a second.</summary>
    public float rotationSpeed = 200;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0, 0, -rotationSpeed * Clock.Delta));
}
