using Glimmerfall.Packer;

namespace Glimmerfall.Testing;

/// <summary>A test's own content sources, really packed, on a <see cref="FaultyServer"/>.</summary>
public sealed class ServedContent : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <param name="sources">Names such as "res/Lua/A.lua", and their texts.</param>
    public ServedContent(params IEnumerable<(string Name, string Text)> sources)
    {
        Packed = Pack([(AppSettings.FileName, "version: 1.0.0"), .. sources]);
        Server = new FaultyServer(Packed.ServedFolder);
    }

    public PackedContent Packed { get; private set; }

    public FaultyServer Server { get; }

    public string SourceFolder => _folder.PathOf("sources");

    /// <summary>The requests so far for anything but versions and manifests.</summary>
    public List<FaultyServer.Request> ContentRequests => Server.Requests.FindAll(IsContent);

    public static bool IsContent(FaultyServer.Request request) => Path.GetExtension(request.Path) is not (".version" or ".manifest");

    /// <summary>Writes more sources, or new texts of old ones, and packs again.</summary>
    public PackedContent Pack(params IEnumerable<(string Name, string Text)> changes)
    {
        foreach (var (name, text) in changes) _folder.Write("sources/" + name, text);
        return Packed = ContentPacker.Pack([SourceFolder], _folder.PathOf("packed"));
    }

    public void Dispose()
    {
        Server.Dispose();
        _folder.Dispose();
    }
}
