namespace Glimmerfall.Engine;

/// <summary>The assets that need no file. One that somebody has destroyed is made again.</summary>
internal sealed class Stock
{
    private const string TintedTexture = """
        uniform vec4 _Tint = vec4(1.0);
        vec4 shade() { return texture(_Texture, uv) * color * premultiplied(_Tint); }
        """;

    private static readonly Dictionary<string, string> ShaderSources = new()
    {
        ["Plain"] = TintedTexture,
        ["Solid"] = "#pragma blend opaque\n#pragma depth write\n#pragma cull back\n" + TintedTexture,
    };

    private readonly Dictionary<string, Shader> _shaders = [];

    public Texture White => field = field.IfAlive() ?? MakeWhite();

    public Mesh Quad => field = field.IfAlive() ?? Shapes.UnitQuad();

    public Mesh Sphere => field = field.IfAlive() ?? Shapes.Sphere();

    public Material Material => field = field.IfAlive() ?? new Material(Shader.Plain) { Name = "Default" };

    public Shader? FindShader(string name) => _shaders.GetValueOrDefault(name).IfAlive()
        ?? (ShaderSources.TryGetValue(name, out var source) ? _shaders[name] = new Shader(source, name) : null);

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1) { Name = nameof(White), Filter = TextureFilter.Point };
        white.SetPixels(ByteColor.White);
        return white;
    }
}
