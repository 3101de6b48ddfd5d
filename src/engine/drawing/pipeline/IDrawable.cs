namespace Glimmerfall.Engine;

/// <summary>
/// Anything that shows, from <see cref="Graphics.Add"/> until <see cref="Graphics.Remove"/>. It is asked only in frames that
/// are drawn, and once for each camera, so it may put off making its geometry until then and must change nothing else there.
/// </summary>
public interface IDrawable
{
    /// <summary>Where it stands among what this camera draws; null when the camera does not show it.</summary>
    /// <param name="camera">Null for the overlay, which is drawn over all cameras, in pixels of the screen.</param>
    DrawOrder? PlaceIn(Camera? camera);

    /// <summary>Adds its geometry, from back to front.</summary>
    void Draw(DrawList list);
}

public enum DrawStage
{
    SpriteMasks,

    /// <summary>What hides things by its depth.</summary>
    Solid,
    Blended,
}

/// <summary>Sorts by stage, sorting layer and order, and then from far to near. Of equals, the one added later is on top.</summary>
/// <param name="Distance">From <see cref="Camera.DepthOf"/>.</param>
public readonly record struct DrawOrder(int Layer, int Order, float Distance = 0, DrawStage Stage = DrawStage.Blended)
{
    internal static int Compare(in DrawOrder a, in DrawOrder b) =>
        a.Stage != b.Stage ? a.Stage - b.Stage
        : a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : b.Distance.CompareTo(a.Distance);
}
