namespace Glimmerfall.Engine;

/// <summary>A load from a package. Until it is released, the package keeps what it loaded.</summary>
public abstract class PackageHandle : Operation
{
    private readonly Package _package;

    private protected PackageHandle(Package package, string location)
    {
        (_package, Location) = (package, location);
        package.Count(location, 1);
    }

    public string Location { get; }

    public bool IsReleased { get; private set; }

    /// <summary>Releasing twice is harmless, and what was loaded stays usable.</summary>
    public void Release()
    {
        if (!IsReleased) _package.Count(Location, -1);
        IsReleased = true;
    }

    /// <summary>Ends the load, unless it has ended already. A load that raises ends nothing and passes the failure on.</summary>
    internal abstract void Finish(PackageStore store);

    internal void Abandon(Exception cause) => Fail(cause.Message);
}

public sealed class AssetHandle : PackageHandle
{
    private readonly Type _type;

    internal AssetHandle(Package package, string location, Type type)
        : base(package, location) => _type = type;

    /// <summary>Null unless the load has succeeded. A template is the same object each time, which the caller copies.</summary>
    public EngineObject? Asset { get; private set; }

    internal override void Finish(PackageStore store)
    {
        Asset = store.Load(Location, _type);
        if (Asset is null) Fail(store.WhyMissing(Location, _type.Name));
        else Succeed();
    }
}

public sealed class RawFileHandle : PackageHandle
{
    internal RawFileHandle(Package package, string location)
        : base(package, location)
    {
    }

    /// <summary>A local file with the location's ending, which stays where it is for the whole run. Empty unless the load has succeeded.</summary>
    public string Path { get; private set; } = "";

    internal override void Finish(PackageStore store)
    {
        Path = store.FindRawFile(Location) ?? "";
        if (Path.Length == 0) Fail(store.WhyMissing(Location, "raw file"));
        else Succeed();
    }
}
