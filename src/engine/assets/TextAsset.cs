namespace Glimmerfall.Engine;

/// <summary>A file as it is.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes => bytes;

    public string Text => AssetFile.DecodeText(bytes);
}
