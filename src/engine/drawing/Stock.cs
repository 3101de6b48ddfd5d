/*
 * Makes textures, meshes, materials and shaders on first use and keeps them for later callers.
 * Each getter tests its stored object with IfAlive and builds a new one when that yields null;
 * FindShader does the same per name, from the text in ShaderSources. ParticleMaterial relies on
 * the "Particle" entry there.
 */
namespace Glimmerfall.Engine;

/// <summary>The assets that need no file. One that somebody has destroyed is made again.</summary>
internal sealed class Stock
{
    private const string TintedTexture = """
        uniform vec4 _Tint = vec4(1.0);
        vec4 shade() { return texture(_Texture, uv) * color * premultiplied(_Tint); }
        """;

    /// <summary>
    /// Each step gives 0 or 1, edges included, so with _MinX 0 and _MaxX 10 a pixel at x 12 is
    /// multiplied to nothing. The default bounds let practically everything through.
    /// </summary>
    private const string ClippedTexture = """
        uniform vec4 _Tint = vec4(1.0);
        uniform float _MinX = -1e30;
        uniform float _MinY = -1e30;
        uniform float _MaxX = 1e30;
        uniform float _MaxY = 1e30;
        vec4 shade() {
            vec2 inside = step(vec2(_MinX, _MinY), worldPosition.xy) * step(worldPosition.xy, vec2(_MaxX, _MaxY));
            return texture(_Texture, uv) * color * premultiplied(_Tint) * inside.x * inside.y;
        }
        """;

    private static readonly Dictionary<string, string> ShaderSources = new()
    {
        ["Plain"] = TintedTexture,
        ["Particle"] = ClippedTexture,
        ["Solid"] = "#pragma blend opaque\n#pragma depth write\n#pragma cull back\n" + TintedTexture,
    };

    private readonly Dictionary<string, Shader> _shaders = [];

    public Texture White => field = field.IfAlive() ?? MakeWhite();

    public Mesh Quad => field = field.IfAlive() ?? Shapes.UnitQuad();

    public Mesh Sphere => field = field.IfAlive() ?? Shapes.Sphere();

    public Material Material => field = field.IfAlive() ?? new Material(Shader.Plain) { Name = "Default" };

    public Material ParticleMaterial => field = field.IfAlive() ?? new Material(FindShader("Particle")!) { Name = "Particle" };

    /// <summary>A soft white spot.</summary>
    public Texture Glow => field = field.IfAlive() ?? MakeGlow();

    /// <summary>
    /// An unknown name gives null and leaves nothing stored.
    /// </summary>
    public Shader? FindShader(string name) => _shaders.GetValueOrDefault(name).IfAlive()
        ?? (ShaderSources.TryGetValue(name, out var source) ? _shaders[name] = new Shader(source, name) : null);

    private static Texture MakeGlow()
    {
        const int Side = 128;
        var alphas = new byte[Side * Side];
        for (var i = 0; i < alphas.Length; i++)
        {
            // Maps columns and rows 0 to 127 onto -1 to 1, then takes 1 minus the squared distance
            // from the middle. Clamping zeroes the corners, where that is -1; halfway out, 0.75
            // cubed gives an alpha of about 108.
            var inward = Maths.Clamp01(1 - (new Vector2(i % Side, i / Side) * 2 / (Side - 1) - Vector2.One).LengthSquared());
            alphas[i] = (byte)MathF.Round(255 * inward * inward * inward);
        }

        var glow = new Texture(Side, Side, PixelFormat.Alpha) { Name = nameof(Glow), HasMipmaps = true };
        glow.Write(0, 0, Side, Side, alphas);
        return glow;
    }

    private static Texture MakeWhite()
    {
        var white = new Texture(1, 1) { Name = nameof(White), Filter = TextureFilter.Point };
        white.SetPixels(ByteColor.White);
        return white;
    }
}
