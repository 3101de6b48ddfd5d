namespace Glimmerfall.Engine;

/// <summary>A shader with values for its properties. A property that the shader lacks keeps its value and shows nowhere.</summary>
public sealed class Material(Shader shader) : Asset, IReadable<Material>
{
    public const string Ending = ".material";

    /// <summary>The name under which every shader has the main texture.</summary>
    public const string MainTextureName = "_Texture";

    /// <summary>The colour property of the engine's own shaders.</summary>
    public const string TintName = "_Tint";

    private readonly PropertyBlock _values = new();

    /// <summary>A copy.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        (Name, Blend, MainTextureScale, MainTextureOffset) = (source.Name, source.Blend, source.MainTextureScale, source.MainTextureOffset);
        _values.CopyFrom(source._values);
    }

    /// <summary>What is drawn with when there is no material. Shared by all, so copy it before changing it.</summary>
    public static Material Default => World.Get<Stock>().Material;

    public Shader Shader { get; set; } = shader;

    /// <summary>In place of the shader's own.</summary>
    public Blend? Blend { get; set; }

    /// <summary>Counts for geometry that brings no texture of its own, as a sprite does.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public Vector2 MainTextureOffset { get; set; }

    /// <summary>The renderer whose private copy this is.</summary>
    internal Renderer? Owner { get; init; }

    static Material IReadable<Material>.Read(DataNode node, DataReader reader) =>
        node.IsText ? (Material)reader.ReadReference(node, typeof(Material)) : Read(node, reader);

    public float GetFloat(string name) => GetVector(name).X;

    /// <summary>The value that was set, or else the shader's default, or else zero.</summary>
    public Vector4 GetVector(string name) => _values.FindVector(name) ?? Shader.Properties.GetValueOrDefault(name)?.Default ?? Vector4.Zero;

    public Color GetColor(string name) => GetVector(name) is var value ? new Color(value.X, value.Y, value.Z, value.W) : default;

    public Texture? GetTexture(string name) => _values.FindTexture(name);

    public void SetFloat(string name, float value) => _values.SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => _values.SetVector(name, value);

    public void SetColor(string name, Color value) => _values.SetColor(name, value);

    public void SetTexture(string name, Texture? value) => _values.SetTexture(name, value);

    internal static Material Read(DataNode fields, DataReader reader)
    {
        var material = new Material(fields.Find("shader") is { } named ? reader.Read<Shader>(named) : Shader.Plain);
        foreach (var (key, node) in fields.Entries)
        {
            if (key == "blend") material.Blend = reader.Read<Blend>(node);
            else if (key == "texture") material.MainTexture = reader.Read<Texture>(node);
            else if (key == "textureScale") material.MainTextureScale = reader.Read<Vector2>(node);
            else if (key == "textureOffset") material.MainTextureOffset = reader.Read<Vector2>(node);
            else if (key != "shader") material.ReadProperty(key, node, reader);
        }

        return material;
    }

    private void ReadProperty(string name, DataNode node, DataReader reader)
    {
        var property = Shader.Properties.GetValueOrDefault(name) ?? throw node.Mistake($"{Shader.File} has no such property");
        if (property.IsTexture) SetTexture(name, reader.Read<Texture>(node));
        else if (property.Numbers == 1) SetFloat(name, reader.Read<float>(node));
        else if (property.Numbers == 2) SetVector(name, new Vector4(reader.Read<Vector2>(node), 0, 0));
        else SetColor(name, reader.Read<Color>(node));
    }
}
