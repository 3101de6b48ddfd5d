/*
 * Builds the device program for one pass by wrapping its source, which defines shade(), between a
 * shared prelude and a main function, and linking it with one fixed vertex shader. The constructor
 * either sets Failure and stops, or looks up the uniforms and gives each sampler its texture unit,
 * so Failure has to be checked before Use. Use makes the program current and sends the values of
 * one draw. The caller binds the textures itself, in the order of Textures, with depth on the unit
 * after them.
 */
using Silk.NET.OpenGL;

namespace Glimmerfall.Desktop;

/// <summary>One pass of a shader, compiled, with the places of its values.</summary>
internal sealed class GlProgram : IDisposable
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexUv;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec3 vertexNormal;
        uniform mat4 worldToClip;
        uniform vec4 uvPlacement;
        out vec2 uv;
        out vec2 meshUv;
        out vec4 color;
        out vec3 worldPosition;
        out vec3 normal;
        void main()
        {
            uv = vertexUv * uvPlacement.xy + uvPlacement.zw;
            meshUv = vertexUv;
            color = vec4(vertexColor.rgb * vertexColor.a, vertexColor.a);
            worldPosition = vertexPosition;
            normal = vertexNormal;
            gl_Position = worldToClip * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>What docs/shaders.md promises to every shader.</summary>
    private const string Prelude = """
        #version 330 core
        in vec2 uv;
        in vec2 meshUv;
        in vec4 color;
        in vec3 worldPosition;
        in vec3 normal;
        out vec4 shadedPixel;
        uniform sampler2D _Texture;
        uniform sampler2D depthTexture;
        uniform float nearOverFar;
        uniform float time;
        uniform vec2 targetSize;
        uniform vec3 eye;
        vec4 premultiplied(vec4 straight) { return vec4(straight.rgb * straight.a, straight.a); }
        float sceneDepth(vec2 at)
        {
            float stored = texture(depthTexture, at).r;
            return stored * nearOverFar / (1.0 - stored + stored * nearOverFar);
        }
        #line 1

        """;

    private const string PaintingMain = "\nvoid main() { shadedPixel = shade(); }";
    /// <summary>
    /// A discarded pixel never reaches the stencil operation, so the mask takes the shape of what
    /// is visible, not of the triangles.
    /// </summary>
    private const string MaskingMain = "\nvoid main() { shadedPixel = shade(); if (shadedPixel.a < 0.01) discard; }";

    private readonly GL _gl;
    private readonly uint _name;
    /// <summary>
    /// A place is -1 where the linked program does not use the uniform, and OpenGL ignores values
    /// sent there.
    /// </summary>
    private readonly (int WorldToClip, int UvPlacement, int NearOverFar, int Time, int TargetSize, int Eye) _places;
    private readonly (ShaderProperty Property, int Place)[] _numbers = [];

    /// <param name="isMasking">The form for changing the stencil, which leaves out transparent pixels.</param>
    public GlProgram(GL gl, string source, IEnumerable<ShaderProperty> properties, bool isMasking)
    {
        _gl = gl;
        _name = gl.CreateProgram();
        Failure = Attach(ShaderType.VertexShader, VertexSource)
            ?? Attach(ShaderType.FragmentShader, Prelude + source + (isMasking ? MaskingMain : PaintingMain))
            ?? Link();
        if (Failure is not null) return;

        _places = (Place("worldToClip"), Place("uvPlacement"), Place("nearOverFar"), Place("time"), Place("targetSize"), Place("eye"));
        // Properties that this pass does not use are dropped here, so Use sends nothing for them
        // and no unit is spent on their textures.
        var used = properties.Where(property => Place(property.Name) >= 0).ToLookup(property => property.IsTexture);
        _numbers = [.. used[false].Select(property => (property, Place(property.Name)))];
        // The main texture comes first even if the pass does not read it, because the caller puts
        // the draw's own texture on unit 0.
        Textures = [Material.MainTextureName, .. used[true].Select(property => property.Name)];
        ReadsDepth = Place("depthTexture") >= 0;

        // Sampler units are set on the current program and stay with it, so once is enough. With
        // two textures on units 0 and 1, depth gets unit 2.
        gl.UseProgram(_name);
        for (var unit = 0; unit < Textures.Length; unit++) gl.Uniform1(Place(Textures[unit]), unit);
        gl.Uniform1(Place("depthTexture"), Textures.Length);
    }

    /// <summary>What the compiler said, if it refused.</summary>
    public string? Failure { get; }

    /// <summary>The properties for the texture units from 0 on. The unit after them is the depth's.</summary>
    public string[] Textures { get; } = [];

    public bool ReadsDepth { get; }

    public unsafe void Use(in DrawView view, Material material, PropertyBlock? overrides)
    {
        // A local copy, whose address can be taken without pinning. Sent untransposed, each four
        // floats in memory become one column in the shader.
        var worldToClip = view.WorldToClip;
        _gl.UseProgram(_name);
        _gl.UniformMatrix4(_places.WorldToClip, 1, transpose: false, &worldToClip.M11);
        _gl.Uniform4(_places.UvPlacement, new Vector4(material.MainTextureScale, material.MainTextureOffset.X, material.MainTextureOffset.Y));
        if (_places.NearOverFar >= 0) _gl.Uniform1(_places.NearOverFar, view.NearOverFar);
        if (_places.Time >= 0) _gl.Uniform1(_places.Time, (float)Clock.Time);
        if (_places.TargetSize >= 0) _gl.Uniform2(_places.TargetSize, view.Size);
        if (_places.Eye >= 0) _gl.Uniform3(_places.Eye, view.Eye);

        foreach (var (property, place) in _numbers)
        {
            // The draw's own value wins over the material's. The count of numbers must match the
            // uniform's type in the shader, or OpenGL refuses the call.
            var value = overrides?.FindVector(property.Name) ?? material.GetVector(property.Name);
            if (property.Numbers == 1) _gl.Uniform1(place, value.X);
            else if (property.Numbers == 2) _gl.Uniform2(place, value.X, value.Y);
            else if (property.Numbers == 3) _gl.Uniform3(place, value.X, value.Y, value.Z);
            else _gl.Uniform4(place, value);
        }
    }

    public void Dispose() => _gl.DeleteProgram(_name);

    private int Place(string uniform) => _gl.GetUniformLocation(_name, uniform);

    private string? Attach(ShaderType stage, string source)
    {
        var shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        var failure = _gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? _gl.GetShaderInfoLog(shader) : null;
        _gl.AttachShader(_name, shader);
        // While attached, the shader is merely marked for deletion, and it goes when the program
        // is deleted.
        _gl.DeleteShader(shader);
        return failure;
    }

    private string? Link()
    {
        _gl.LinkProgram(_name);
        return _gl.GetProgram(_name, ProgramPropertyARB.LinkStatus) == 0 ? _gl.GetProgramInfoLog(_name) : null;
    }
}
