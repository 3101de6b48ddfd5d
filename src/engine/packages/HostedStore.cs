using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Glimmerfall.Engine;

/// <summary>
/// The content of a package in host mode: the files of its manifest that are shipped or downloaded. A downloaded file counts as
/// present when its size is right; its bytes are checked once a run, by <see cref="Package.Verify"/> or before a raw file is first
/// handed out, and a bundle's checksums on each read.
/// </summary>
internal sealed class HostedStore(string package, HostMode mode, PackageCache cache, PackageManifest manifest) : PackageStore, IDisposable
{
    /// <summary>How long closing waits for a download to leave the cache, in seconds. Cancelled, one stops within a file write.</summary>
    private const double DownloadStopPatience = 10;

    private readonly Dictionary<string, BundleFile> _open = [];
    private readonly CancellationTokenSource _closing = new();

    /// <summary>By file name, from any thread: whether the cached file's bytes were found to be the manifest's in this run.</summary>
    private readonly ConcurrentDictionary<string, bool> _checked = [];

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

    /// <summary>A file found damaged in this run is not there.</summary>
    public string? LocalPathOf(PackageFile file) =>
        Mode.IsShipped(package, file) ? HostMode.ShippedPath(package, file)
        : file.LiesAt(cache.PathOf(file)) && _checked.GetValueOrDefault(file.Name, true) ? cache.PathOf(file)
        : null;

    /// <summary>Hashes a downloaded file the first time in a run. A damaged one is logged, removed and left to the next update.</summary>
    public override string? FindRawFile(string location)
    {
        if (Manifest.Find(location) is not { IsRaw: true } file || LocalPathOf(file) is not { } path) return null;
        if (path != cache.PathOf(file) || _checked.ContainsKey(file.Name)) return path;

        if (Checked(file, Matches(file))) return path;
        Drop(file, "is not handed out; the next update fetches it again");
        return null;
    }

    /// <summary>Of the downloaded files that the manifest lists with dependencies, those whose bytes have not been checked in this run.</summary>
    public PackageFile[] Unchecked(IEnumerable<PackageFile> files) =>
        [.. Manifest.WithDependencies(files).Where(file => LocalPathOf(file) == cache.PathOf(file) && !_checked.ContainsKey(file.Name))];

    /// <summary>Gives back <paramref name="isSound"/>. From any thread.</summary>
    public bool Checked(PackageFile file, bool isSound) => _checked[file.Name] = isSound;

    /// <summary>Whether the cached file holds the manifest's bytes. From any thread.</summary>
    public bool Matches(PackageFile file)
    {
        try
        {
            using var bytes = new FileStream(cache.PathOf(file), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            return Convert.ToHexStringLower(SHA256.HashData(bytes)) == file.Hash;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Removes a cached file that was found damaged, so that the next downloader fetches it again.</summary>
    public void Drop(PackageFile file, string outcome)
    {
        _checked[file.Name] = false;
        if (_open.Remove(file.Name, out var bundle)) bundle.Dispose();
        try
        {
            File.Delete(cache.PathOf(file));
            Log.Warning($"{file.Name} was damaged on the disk and {outcome}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file.Name} was damaged on the disk and cannot be removed: {failure.Message}");
        }
    }

    public override byte[]? Read(string path)
    {
        if (Manifest.Find(path) is not { } file) return null;
        if (file.IsRaw) return FindRawFile(path) is { } raw ? File.ReadAllBytes(raw) : null;

        try
        {
            return Open(file)?.Read(path);
        }
        catch (ContentException)
        {
            // Damaged since it was checked. Without it in the cache, the next update fetches it again.
            if (_open.Remove(file.Name, out var bundle)) bundle.Dispose();
            _checked[file.Name] = false;
            File.Delete(cache.PathOf(file));
            throw;
        }
    }

    public void Dispose()
    {
        // A download must have left the cache before anyone else comes to it.
        _closing.Cancel();
        if (!Writing.Wait(TimeSpan.FromSeconds(DownloadStopPatience)))
            Log.Warning($"A download of {package} did not stop within {DownloadStopPatience} s of the package's closing.");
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
