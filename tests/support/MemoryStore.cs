/*
 * Keeps assets in a dictionary from path to bytes, with text stored as UTF-8.
 */
using System.Text;

namespace Glimmerfall.Testing;

/// <summary>Content that a test writes in place.</summary>
public sealed class MemoryStore : AssetStore
{
    /// <summary>
    /// Ordinal comparison makes lookups case-sensitive and gives Paths the same order under every
    /// culture.
    /// </summary>
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    public override IEnumerable<string> Paths => _files.Keys;

    public string this[string path]
    {
        set => Add(path, Encoding.UTF8.GetBytes(value));
    }

    public void Add(string path, byte[] bytes) => _files[path] = bytes;

    public override byte[]? Read(string path) => _files.GetValueOrDefault(path);
}
