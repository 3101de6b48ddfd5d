namespace Glimmerfall.Engine;

/// <summary>The content of a package; its paths are the package's locations.</summary>
public abstract class PackageStore : AssetStore
{
    /// <summary>The local file that is the raw file at a location, or null.</summary>
    public abstract string? FindRawFile(string location);

    /// <summary>Does ahead, and off the frame, what a load of the location would have to wait for.</summary>
    internal virtual Task Prepare(string location) => Task.CompletedTask;

    internal virtual void KeepOnly(ICollection<string> locations) => Forget((path, _) => !locations.Contains(path));

    internal virtual string WhyMissing(string location, string kind) => $"There is no {kind} at '{location}'.";
}
