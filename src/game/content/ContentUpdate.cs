namespace Glimmerfall.Game;

/// <summary>How the two packages are brought up to date, at the start and inside the game alike.</summary>
internal static class ContentUpdate
{
    private const int ParallelFiles = 10;
    private const int Retries = 3;

    /// <summary>In seconds.</summary>
    private const double TimeOut = 60;

    /// <summary>Updates both versions and then both manifests. Gives the first failure, or null.</summary>
    public static async Task<Failure?> Run()
    {
        var (res, media) = (Packages.Get(Packages.Res), Packages.Get(Packages.Media));
        var resVersion = await Ended(res.UpdateVersion(TimeOut));
        var mediaVersion = await Ended(media.UpdateVersion(TimeOut));
        if (FirstFailure("version", resVersion, mediaVersion) is { } failure) return failure;

        var resManifest = await Ended(res.UpdateManifest(resVersion.Version, TimeOut));
        var mediaManifest = await Ended(media.UpdateManifest(mediaVersion.Version, TimeOut));
        return FirstFailure("Manifest", resManifest, mediaManifest);
    }

    /// <summary>
    /// The downloaders of both packages, for the files with any of the tags that are not here. What is here is checked first, so
    /// that a file damaged on the disk is fetched again by the same start and not found out only when it is loaded.
    /// </summary>
    public static async Task<(Downloader Res, Downloader Media)> CreateDownloaders(params string[] tags)
    {
        var (res, media) = (Packages.Get(Packages.Res), Packages.Get(Packages.Media));
        await res.Verify(tags);
        await media.Verify(tags);
        return (CreateDownloader(res, tags), CreateDownloader(media, tags));
    }

    private static Downloader CreateDownloader(Package package, string[] tags) => package.CreateDownloader(tags, ParallelFiles, Retries, TimeOut);

    private static async Task<T> Ended<T>(T operation) where T : Operation
    {
        await operation;
        return operation;
    }

    private static Failure? FirstFailure(string step, Operation res, Operation media) =>
        !res.Succeeded ? new Failure(Packages.Res, step, res.Error) : !media.Succeeded ? new Failure(Packages.Media, step, media.Error) : null;

    public sealed record Failure(string Package, string Step, string Error);
}
