namespace Glimmerfall.Engine;

/// <summary>While enabled, a component with a say in whether the pointer hits the graphics on and below its object.</summary>
public interface IRaycastFilter
{
    /// <param name="camera">Null for an overlay.</param>
    bool AllowsHit(Vector2 screenPoint, Camera? camera);
}
