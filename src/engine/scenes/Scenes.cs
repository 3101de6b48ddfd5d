namespace Glimmerfall.Engine;

public enum SceneMode
{
    /// <summary>The new scene replaces the loaded ones.</summary>
    Single,
    Additive,
}

/// <summary>
/// Loads and unloads scenes. Both happen at the start of a frame, never inside the call, so a callback can ask for the end of
/// its own scene. A name, or a path, is that of a built-in scene or of one from a source, and is matched ignoring case.
/// </summary>
public static class Scenes
{
    /// <summary>The folder of the built-in resources that holds the built-in scenes.</summary>
    public const string BuiltInFolder = "Scenes/";

    public static IReadOnlyList<Scene> Loaded => World.Current.Scenes.Loaded;

    /// <summary>Where new root objects go.</summary>
    public static Scene Active
    {
        get => World.Current.Scenes.Active;
        set => World.Current.Scenes.Active = value.IsLoaded ? value : throw new ArgumentException($"{value} is not loaded.");
    }

    /// <summary>Stores besides the built-in one whose scenes can be loaded by name, such as open bundles.</summary>
    public static List<AssetStore> Sources => World.Current.Scenes.Sources;

    public static Scene? Find(string nameOrPath) => Loaded.FirstOrDefault(scene => scene.IsCalled(nameOrPath));

    /// <summary>The scene is there in the next frame. An unknown one is logged.</summary>
    public static void Load(string nameOrPath, SceneMode mode = SceneMode.Single) => LoadAsync(nameOrPath, mode)?.Hurry();

    /// <summary>Logs and gives null for a scene that is unknown or has a mistake.</summary>
    public static SceneLoad? LoadAsync(string nameOrPath, SceneMode mode = SceneMode.Single)
    {
        foreach (var store in Sources.Prepend(BuiltIns.Store))
        {
            if (store.Paths.FirstOrDefault(path => SceneAsset.Matches(path, nameOrPath)) is not { } path) continue;
            return store.Load<SceneAsset>(path) is { } asset ? LoadAsync(asset, mode) : null;
        }

        Log.Error($"There is no scene '{nameOrPath}'.");
        return null;
    }

    public static SceneLoad LoadAsync(SceneAsset asset, SceneMode mode = SceneMode.Single) =>
        World.Current.Scenes.Begin(new SceneLoad(asset, mode));

    /// <summary>Null for a scene that is not loaded.</summary>
    public static Operation? UnloadAsync(string nameOrPath) =>
        Find(nameOrPath) is { } scene ? World.Current.Scenes.Begin(new SceneUnload(scene)) : null;
}
