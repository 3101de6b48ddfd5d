using System.Text;
using System.Text.Json;

namespace Glimmerfall.Packer;

/// <summary>
/// Results of work on one file, each with the hashes of the other files that went into it. Any number of threads and processes
/// can share the folder, and an entry that is damaged is simply made again.
/// </summary>
internal sealed class BuildCache(string folder)
{
    /// <param name="key">Names the work and the hash of its file.</param>
    /// <param name="hashOf">The present hash of another file.</param>
    /// <param name="work">Adds the other files that it uses to the set.</param>
    public (byte[] Result, IReadOnlyCollection<string> Inputs) GetOrMake(
        string key, string revision, Func<string, string> hashOf, Func<ISet<string>, byte[]> work)
    {
        var path = Path.Combine(folder, Digest.Of(key));
        if (Read(path) is var (known, bytes) && known.Revision == revision && known.Inputs.All(input => hashOf(input.Name) == input.Hash))
            return (bytes, [.. known.Inputs.Select(input => input.Name)]);

        SortedSet<string> inputs = new(StringComparer.Ordinal);
        var result = work(inputs);
        var label = new Label
        {
            Revision = revision,
            Hash = Digest.Of(result),
            Inputs = [.. inputs.Select(name => new Input { Name = name, Hash = hashOf(name) })],
        };

        Directory.CreateDirectory(folder);
        var draft = $"{path}.{Guid.NewGuid():N}";
        File.WriteAllBytes(draft, [.. Encoding.UTF8.GetBytes(Json.Write(label) + "\n"), .. result]);
        File.Move(draft, path, overwrite: true);
        return (result, inputs);
    }

    private static (Label Label, byte[] Result)? Read(string path)
    {
        var entry = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (entry.IndexOf((byte)'\n') is not (>= 0 and var end)) return null;
        try
        {
            var (label, result) = (Json.Read<Label>(Encoding.UTF8.GetString(entry, 0, end)), entry[(end + 1)..]);
            return Digest.Of(result) == label.Hash ? (label, result) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class Label
    {
        public string Revision = "";
        public string Hash = "";
        public Input[] Inputs = [];
    }

    private sealed class Input
    {
        public string Name = "";
        public string Hash = "";
    }
}
