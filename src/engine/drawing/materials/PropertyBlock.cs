namespace Glimmerfall.Engine;

/// <summary>Values for a shader's properties, by name. On a renderer they go before its material's, which stays shared.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<string, Vector4> _numbers = [];
    private readonly Dictionary<string, Texture?> _textures = [];

    public void SetFloat(string name, float value) => _numbers[name] = new Vector4(value, 0, 0, 0);

    public void SetVector(string name, Vector4 value) => _numbers[name] = value;

    public void SetColor(string name, Color value) => _numbers[name] = new Vector4(value.R, value.G, value.B, value.A);

    public void SetTexture(string name, Texture? value) => _textures[name] = value;

    /// <summary>A float is the first of the four numbers; null when nothing is set.</summary>
    public Vector4? FindVector(string name) => _numbers.TryGetValue(name, out var value) ? value : null;

    public Texture? FindTexture(string name) => _textures.GetValueOrDefault(name).IfAlive();

    public void CopyFrom(PropertyBlock other)
    {
        foreach (var (name, value) in other._numbers) _numbers[name] = value;
        foreach (var (name, value) in other._textures) _textures[name] = value;
    }
}
