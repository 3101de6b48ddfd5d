using System.Text;

namespace Glimmerfall.Engine;

/// <summary>A file on its way to becoming an asset, with the store that the assets it names come from.</summary>
public sealed record AssetFile(string Path, byte[] Bytes, AssetStore Store)
{
    public DataReader Reader { get; } = new(Store);

    public string Text => DecodeText(Bytes);

    public DataNode ParseYaml() => DataNode.Parse(Text, Path);

    public ContentException Mistake(string problem) => new(Path, problem);

    internal static string DecodeText(ReadOnlySpan<byte> bytes) =>
        Encoding.UTF8.GetString(bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes);
}
