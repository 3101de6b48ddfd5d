using System.Text;

namespace Glimmerfall.Engine;

// Host mode. Time-outs are seconds on the wall clock.
public sealed partial class Package
{
    private const int LongestVersionFile = 256;

    /// <summary>That of the current manifest; empty before the first update.</summary>
    public string Version => (_store as HostedStore)?.Manifest.Version ?? "";

    /// <summary>All that the current manifest's files carry.</summary>
    public string[] Tags => [.. Hosted.Manifest.Files.SelectMany(file => file.Tags).Distinct()];

    private HostedStore Hosted =>
        _store as HostedStore ?? throw new InvalidOperationException($"The package '{Name}' has not been initialised in host mode.");

    /// <summary>Takes up the version that the last run saved. Initialising again only changes the mode.</summary>
    public Operation Initialize(HostMode mode) => new PackageOperation(async _ =>
    {
        if (_store is not HostedStore)
        {
            var cache = new PackageCache(Name);
            var saved = await Task.Run(cache.Open);
            if (_store is not HostedStore) Initialize(new HostedStore(Name, mode, cache, saved));
        }

        Hosted.Mode = mode;
    });

    /// <summary>Asks the server for the current version. The time in the address keeps caches on the way from answering.</summary>
    public PackageOperation UpdateVersion(double timeOut) => new(async operation =>
    {
        var query = $"?{Clock.UtcNow.UtcTicks}";
        operation.Version = await FetchSmall(PackageManifest.VersionFileName(Name), query, LongestVersionFile, timeOut, bytes =>
            Encoding.UTF8.GetString(bytes).Trim() is var text && PackageManifest.IsVersion(text)
                ? text
                : throw new InvalidDataException("This is not a version."));
    });

    /// <summary>Makes that version the current one, and saves it for the next run.</summary>
    public Operation UpdateManifest(string version, double timeOut) => new PackageOperation(async _ =>
    {
        var store = Hosted;
        if (!PackageManifest.IsVersion(version)) throw new InvalidDataException($"'{version}' is not a version.");
        if (version == Version) return;

        var (bytes, manifest) = await FetchSmall(PackageManifest.FileName(Name, version), "", PackageManifest.MostBytes, timeOut,
            bytes => (bytes, PackageManifest.Read(bytes, version)));
        await Task.Run(() => store.Cache.Save(bytes, version));
        store.Adopt(manifest);
    });

    /// <summary>
    /// Checks the bytes of the cached files with any of the tags, and of those they depend on, once a run. A damaged file is logged
    /// and removed, so that the next downloader fetches it again. Nothing here fails the operation.
    /// </summary>
    public Operation Verify(IReadOnlyCollection<string> tags) => new PackageOperation(async _ =>
    {
        var store = Hosted;
        var files = store.Unchecked(store.Manifest.Files.Where(file => file.Tags.Any(tags.Contains)));
        var damaged = await Task.Run(() => files.AsParallel().Where(file => !store.Checked(file, store.Matches(file))).ToArray());
        foreach (var file in damaged) store.Drop(file, "is fetched again");
    });

    /// <summary>For the files with any of the tags, and those they depend on, that are neither shipped nor cached.</summary>
    /// <param name="timeOut">For how long a try may go without receiving anything.</param>
    public Downloader CreateDownloader(IReadOnlyCollection<string> tags, int parallel, int retries, double timeOut)
    {
        var store = Hosted;
        var wanted = store.Manifest.WithDependencies(store.Manifest.Files.Where(file => file.Tags.Any(tags.Contains)));
        return new Downloader(store, [.. wanted.Where(file => store.LocalPathOf(file) is null)], parallel, retries, timeOut);
    }

    private Task<T> FetchSmall<T>(string fileName, string query, int mostBytes, double timeOut, Func<byte[], T> read)
    {
        var fetch = new Fetch(Hosted.Mode.Remote, fileName, query, timeOut);
        return Task.Run(() => fetch.Small(mostBytes, read, Hosted.Closing));
    }
}
