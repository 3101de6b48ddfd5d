namespace Glimmerfall.Engine;

/// <summary>Where the files of packages come from. Several packages can share one of these, and one folder on the server.</summary>
public sealed record HostMode(ShippedQuery IsShipped, IBundleOpener Opener, IRemoteAddresses Remote)
{
    /// <summary>The standard query: the file lies in the folder "packages" of the shipped files, where its name stands for its content.</summary>
    public static bool ShippedFiles(string package, PackageFile file) => file.LiesAt(ShippedPath(package, file));

    internal static string ShippedPath(string package, PackageFile file) => Path.Combine(App.ShippedFolder, "packages", package, file.Name);
}

/// <summary>Whether a file of a package comes with the application, and so is never downloaded.</summary>
public delegate bool ShippedQuery(string package, PackageFile file);

/// <summary>Opens the bundles that the manifest marks as encrypted.</summary>
public interface IBundleOpener
{
    Bundle? Open(string path);

    BundleOpening OpenAsync(string path);
}

/// <summary>The tries to fetch a file take turns between its two addresses.</summary>
public interface IRemoteAddresses
{
    string GetMainAddress(string fileName);

    string GetFallbackAddress(string fileName);
}
