namespace Glimmerfall.Engine;

/// <summary>GLSL that colours pixels, in one pass or several. docs/shaders.md describes the file.</summary>
public sealed class Shader : Asset, IReadable<Shader>
{
    public const string Ending = ".glsl";

    /// <summary>The folder of the built-in resources that <see cref="Find"/> looks in.</summary>
    public const string BuiltInFolder = "Shaders/";

    /// <param name="file">What mistakes are reported under.</param>
    /// <exception cref="ContentException">A directive or a property is wrong. The GLSL itself is for the device to judge.</exception>
    public Shader(string source, string file)
    {
        (File, Name) = (file, Path.GetFileNameWithoutExtension(file));
        (Passes, Properties) = ShaderReader.Read(source, file);
    }

    /// <summary>The texture, times the vertex colour, times "_Tint", blended by its alpha.</summary>
    public static Shader Plain => World.Get<Stock>().FindShader(nameof(Plain))!;

    /// <summary>The same for a closed body: opaque, without its back, and hiding what is behind it.</summary>
    public static Shader Solid => World.Get<Stock>().FindShader(nameof(Solid))!;

    public string File { get; }

    public IReadOnlyList<ShaderPass> Passes { get; }

    public IReadOnlyDictionary<string, ShaderProperty> Properties { get; }

    /// <summary>False when the device cannot compile it. A run that draws nothing has no device to object.</summary>
    public bool IsSupported => !IsDestroyed && World.Get<Painter>().Device?.Rejects(this) != true;

    /// <summary>One of the engine's own, or a built-in resource below <see cref="BuiltInFolder"/>; null when there is none.</summary>
    public static Shader? Find(string name) => World.Get<Stock>().FindShader(name) ?? BuiltIns.Load<Shader>(BuiltInFolder + name);

    static Shader IReadable<Shader>.Read(DataNode node, DataReader reader) =>
        World.Get<Stock>().FindShader(node.Text) ?? (Shader)reader.ReadReference(node, typeof(Shader));
}
