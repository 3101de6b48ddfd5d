namespace Glimmerfall.Engine;

public enum StencilChange
{
    None,
    Raise,
    Lower,

    /// <summary>Sets the bits whatever they were, so nothing is tested.</summary>
    Set,
}

/// <summary>
/// Geometry is drawn where the stencil's <paramref name="Bits"/> equal <paramref name="Value"/>. Geometry that changes the stencil
/// shows nothing itself, and counts only where it is not transparent. Sprite masks have the top bit, and nested masks the rest.
/// </summary>
public readonly record struct Stencil(byte Bits, byte Value, StencilChange Change = StencilChange.None)
{
    private const byte SpriteMaskBit = 0x80;
    private const byte NestingBits = 0x7f;

    public static Stencil SpriteMask => new(SpriteMaskBit, SpriteMaskBit, StencilChange.Set);

    public static Stencil InsideSpriteMask => new(SpriteMaskBit, SpriteMaskBit);

    public static Stencil OutsideSpriteMask => new(SpriteMaskBit, 0);

    /// <summary>For what lies inside this many nested masks.</summary>
    public static Stencil Inside(int masks) => masks == 0 ? default : new(NestingBits, (byte)masks);

    /// <summary>For the shape of a mask that itself lies inside this many, before what it masks.</summary>
    public static Stencil Push(int outerMasks) => new(NestingBits, (byte)outerMasks, StencilChange.Raise);

    /// <summary>For the same shape again, after what it masks.</summary>
    public static Stencil Pop(int outerMasks) => new(NestingBits, (byte)(outerMasks + 1), StencilChange.Lower);
}
