namespace Glimmerfall.Engine;

/// <summary>How a list is looked at. Depth and stencil start afresh with every list.</summary>
/// <param name="WorldToClip">To x, y and z from -1 to 1.</param>
/// <param name="Size">Of the target, in pixels.</param>
public readonly record struct DrawView(Matrix4x4 WorldToClip, Vector2 Size)
{
    /// <summary>What the target is filled with first; null keeps its picture.</summary>
    public Color? Background { get; init; }

    /// <summary>Where the camera is.</summary>
    public Vector3 Eye { get; init; }

    /// <summary>Whether the target's depth is read afterwards, and so must be right even if nothing writes it.</summary>
    public bool KeepsDepth { get; init; }

    /// <summary>For an image effect: the picture whose depth its shader may read.</summary>
    public RenderTexture? DepthSource { get; init; }

    /// <summary>The camera's near plane over its far plane, which turns stored depth into distance; 1 for an orthographic camera.</summary>
    public float NearOverFar { get; init; } = 1;

    /// <summary>A view whose world is the target's pixels, and in which z counts for nothing.</summary>
    internal static DrawView Flat(Vector2 size) =>
        new(Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0), size);
}
