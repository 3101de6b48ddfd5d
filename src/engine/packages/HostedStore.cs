namespace Glimmerfall.Engine;

/// <summary>The content of a package in host mode: the files of its manifest that are shipped or downloaded.</summary>
internal sealed class HostedStore(string package, HostMode mode, PackageCache cache, PackageManifest manifest) : PackageStore, IDisposable
{
    private readonly Dictionary<string, BundleFile> _open = [];
    private readonly CancellationTokenSource _closing = new();

    public HostMode Mode { get; set; } = mode;

    public PackageCache Cache => cache;

    public PackageManifest Manifest { get; private set; } = manifest;

    /// <summary>Held by the one download that may write to the cache.</summary>
    public SemaphoreSlim Writing { get; } = new(1);

    public CancellationToken Closing => _closing.Token;

    public override IEnumerable<string> Paths => Manifest.Files.SelectMany(file => file.Locations).Order(StringComparer.Ordinal);

    public void Adopt(PackageManifest next)
    {
        Discard(location => Manifest.Find(location)?.Hash != next.Find(location)?.Hash);
        Manifest = next;
    }

    public string? LocalPathOf(PackageFile file) =>
        Mode.IsShipped(package, file) ? HostMode.ShippedPath(package, file) : file.LiesAt(cache.PathOf(file)) ? cache.PathOf(file) : null;

    public override string? FindRawFile(string location) => Manifest.Find(location) is { IsRaw: true } file ? LocalPathOf(file) : null;

    public override byte[]? Read(string path)
    {
        if (Manifest.Find(path) is not { } file) return null;
        if (file.IsRaw) return LocalPathOf(file) is { } raw ? File.ReadAllBytes(raw) : null;

        try
        {
            return Open(file)?.Read(path);
        }
        catch (ContentException)
        {
            // Damaged since it was checked. Without it in the cache, the next update fetches it again.
            if (_open.Remove(file.Name, out var bundle)) bundle.Dispose();
            File.Delete(cache.PathOf(file));
            throw;
        }
    }

    public void Dispose()
    {
        // A download must have left the cache before anyone else comes to it.
        _closing.Cancel();
        Writing.Wait();
        KeepOnly([]);
    }

    internal override async Task Prepare(string location)
    {
        if (Manifest.Find(location) is not { IsRaw: false } wanted) return;
        foreach (var file in Manifest.WithDependencies([wanted]))
        {
            if (_open.ContainsKey(file.Name) || LocalPathOf(file) is not { } path) continue;

            var opening = file.IsEncrypted ? Mode.Opener.OpenAsync(path) : Bundle.OpenAsync(path);
            await opening;
            if (opening.Bundle?.TakeFile() is { } bundle && !_open.TryAdd(file.Name, bundle)) bundle.Dispose();
        }
    }

    internal override void KeepOnly(ICollection<string> locations)
    {
        HashSet<string> kept = [.. Manifest.WithDependencies(locations.Select(Manifest.Find).OfType<PackageFile>()).Select(file => file.Name)];
        Forget((location, _) => Manifest.Find(location) is not { } file || !kept.Contains(file.Name));
        foreach (var (name, bundle) in _open)
        {
            if (!kept.Contains(name) && _open.Remove(name)) bundle.Dispose();
        }
    }

    internal override string WhyMissing(string location, string kind) =>
        Manifest.Find(location) is { } file && LocalPathOf(file) is null ? $"'{location}' has not been downloaded." : base.WhyMissing(location, kind);

    private BundleFile? Open(PackageFile file)
    {
        if (_open.TryGetValue(file.Name, out var known)) return known;
        if (LocalPathOf(file) is not { } path) return null;

        var bundle = file.IsEncrypted ? Mode.Opener.Open(path) : Bundle.Open(path);
        return _open[file.Name] = bundle?.TakeFile() ?? throw new ContentException(file.Name, "this does not open as a bundle");
    }
}
