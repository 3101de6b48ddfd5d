namespace Glimmerfall.Engine;

/// <summary>The resources that come with the application, apart from the content packages. Their paths have no ending.</summary>
public static class BuiltIns
{
    /// <summary>The folder of the shipped files that holds them.</summary>
    public const string Folder = "builtin";

    public static AssetStore Store => World.Current.Options.BuiltIns;

    /// <summary>Null when the resource is missing or of another type.</summary>
    public static T? Load<T>(string path) where T : EngineObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static EngineObject? Load(string path, Type type) =>
        AssetFormat.All.Where(format => format.CanGive(type)).SelectMany(format => format.Endings)
            .Select(ending => Store.Load(path + ending, type)).FirstOrDefault(asset => asset is not null);

    public static AssetLoad LoadAsync(string path, Type type) => new(() => Load(path, type) is { } asset ? [asset] : [], Unload);

    /// <summary>Lets go of one resource. Its memory is reclaimed once nothing uses it.</summary>
    public static void Unload(EngineObject resource) => Store.Forget((_, loaded) => loaded == resource);

    public static void UnloadUnused() => Store.ForgetLoaded();

    /// <summary>The resources of a type below a folder, in the order of their paths.</summary>
    public static List<T> LoadAll<T>(string folder) where T : EngineObject =>
        [.. Store.Paths.Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)).Select(Store.Load<T>).OfType<T>()];
}
