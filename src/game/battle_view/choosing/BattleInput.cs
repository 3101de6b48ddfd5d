namespace Glimmerfall.Game;

/// <summary>Battle scenes may carry this; the picking of roles and cells is the battle manager's.</summary>
public sealed class CQDInput : Component
{
    private const float Reach = 2048;

    /// <summary>Gives no array, whatever the ray hits.</summary>
    public static int[]? RayGetCAnimation(float pointX, float pointY)
    {
        if (Camera.Main is { } camera) Physics.CastRay(camera.ScreenToRay(new Vector2(pointX, pointY)), out _, Reach);
        return null;
    }
}

/// <summary>Marks the ground of a battle scene, and does nothing.</summary>
public sealed class CGroundInput : Component;
