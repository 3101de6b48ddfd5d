namespace Glimmerfall.Game;

/// <summary>Changes the speed of several <see cref="UIDoRotateEndless"/> together. Faster is more clockwise.</summary>
public sealed class UIDoRotateMGR : Component
{
    private const float SpeedStep = 50;

    public List<SceneObject?> UIRotateObjList = [];

    public void SetSpeedUp() => AddSpeed(-SpeedStep);

    public void SetSpeedDown() => AddSpeed(SpeedStep);

    private void AddSpeed(float change)
    {
        foreach (var wheel in UIRotateObjList)
        {
            if (wheel.IfAlive()?.GetComponent<UIDoRotateEndless>() is { } rotation) rotation.RotateValue.Z += change;
        }
    }
}
