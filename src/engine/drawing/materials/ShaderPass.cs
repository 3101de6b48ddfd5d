namespace Glimmerfall.Engine;

/// <summary>How what is drawn meets what is there.</summary>
public enum Blend
{
    Alpha,
    Additive,
    Multiply,
    Screen,
    Opaque,
}

public enum DepthUse
{
    /// <summary>Hidden behind what has written its depth.</summary>
    Test,

    /// <summary>That, and hides what lies behind it.</summary>
    Write,
    Ignore,
}

/// <summary>The side of a triangle that is not drawn.</summary>
public enum Cull
{
    None,
    Back,
    Front,
}

/// <summary>One way to colour pixels. Its source is the shader's file with the lines of the other passes left blank.</summary>
public sealed record ShaderPass(string Source, Blend Blend, DepthUse Depth, Cull Cull);

/// <summary>A value that a shader declares: that many numbers, or a texture for 0.</summary>
public sealed record ShaderProperty(string Name, int Numbers, Vector4 Default)
{
    public bool IsTexture => Numbers == 0;
}
