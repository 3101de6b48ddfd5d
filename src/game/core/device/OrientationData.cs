namespace Glimmerfall.Game;

/// <summary>How far and how quickly a <see cref="MobileScreenOrientation"/> follows the tilt.</summary>
[Setting]
public sealed class OrientationData
{
    /// <summary>How quickly the target follows, per second.</summary>
    public float sensitivity = 15;

    /// <summary>Degrees about the vertical axis for each unit of sideways acceleration.</summary>
    public float maxturnSpeed = 35;

    /// <summary>Degrees about the other two axes for each unit of acceleration.</summary>
    public float maxTilt = 35;

    /// <summary>Units of position for each degree.</summary>
    public float posRate = 1.5f;
}
