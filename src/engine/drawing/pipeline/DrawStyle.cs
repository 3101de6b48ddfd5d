namespace Glimmerfall.Engine;

/// <summary>How geometry is drawn. Neighbours with equal styles share a draw call. The default draws plain vertex colours.</summary>
/// <param name="Material">Null for the default one.</param>
/// <param name="Texture">In place of the material's main texture.</param>
public readonly record struct DrawStyle(Material? Material = null, Texture? Texture = null)
{
    /// <summary>Values that go before the material's.</summary>
    public PropertyBlock? Properties { get; init; }

    /// <summary>In place of the material's.</summary>
    public Blend? Blend { get; init; }

    public Stencil Stencil { get; init; }

    /// <summary>Nothing is drawn outside it. In pixels of the target: see <see cref="DrawList.ToPixels"/>.</summary>
    public Rect? Clip { get; init; }

    /// <summary>The one pass to draw; null for all of the shader's, in their order.</summary>
    public int? Pass { get; init; }
}
