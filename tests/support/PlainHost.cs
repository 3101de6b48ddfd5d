/*
 * Builds a host mode in which one object both opens bundles and gives their addresses. Bundles are
 * opened with the same offset on either path.
 */
namespace Glimmerfall.Testing;

/// <summary>Host mode as the game sets it up.</summary>
public sealed class PlainHost(string main, string fallback) : IBundleOpener, IRemoteAddresses
{
    public const string BundlesPath = "/windows/bundles/";

    public static HostMode At(string service, string? fallbackService = null)
    {
        // The service must come without a trailing slash, as the path brings its own. Without a
        // fallback service, both addresses are the same.
        var host = new PlainHost(service + BundlesPath, (fallbackService ?? service) + BundlesPath);
        return new HostMode(HostMode.ShippedFiles, host, host);
    }

    public Bundle? Open(string path) => Bundle.Open(path, PackageFile.EncryptedOffset);

    public BundleOpening OpenAsync(string path) => Bundle.OpenAsync(path, PackageFile.EncryptedOffset);

    public string GetMainAddress(string fileName) => main + fileName;

    public string GetFallbackAddress(string fileName) => fallback + fileName;
}
