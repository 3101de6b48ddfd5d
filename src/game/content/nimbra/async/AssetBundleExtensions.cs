/*
 * Wraps bundle and scene loads as tasks by way of ToTask. Cancelling ends the task but not the
 * engine's work, and a result that arrives afterwards is released or, for a scene, unloaded.
 * LoadSceneTaskAsync settles the scene's name and leaves the loading to LoadSceneAsync.
 */
using Nimbra.Async;
using Nimbra.Exception;

namespace Tallgrove.Async.Tasks.Extensions;

/// <summary>Loads from an open bundle as tasks.</summary>
public static class AssetBundleExtensions
{
    /// <summary>
    /// The task faults with EngineAssetLoadException when no live asset of type T comes back.
    /// </summary>
    public static Task<T> LoadAssetTaskAsync<T>(this Bundle bundle, string name, CancellationToken cancellationToken = default)
        where T : EngineObject => bundle.LoadAssetAsync(name, typeof(T)).ToTask<T>(cancellationToken);

    /// <summary>
    /// The engine is asked for the element type, while the array type makes GetResult copy all
    /// results into a T[].
    /// </summary>
    public static Task<T[]> LoadAllAssetsTaskAsync<T>(this Bundle bundle, CancellationToken cancellationToken = default)
        where T : EngineObject => bundle.LoadAllAsync(typeof(T)).ToTask<T[]>(cancellationToken);

    /// <summary>Without a name, loads the bundle's first scene.</summary>
    public static Task<Scene> LoadSceneTaskAsync(
        this Bundle bundle, SceneMode loadMode, string? sceneName = null, CancellationToken cancellationToken = default)
    {
        // This method is not async, so its own checks throw at the call and not through the task.
        if (!bundle.IsSceneBundle) throw new InvalidOperationException("The bundle is not a scene bundle.");
        // A first scene path of "Levels/Cave.unity" gives "Cave"; a bundle without scenes gives
        // null, which the next check rejects.
        var name = string.IsNullOrEmpty(sceneName) ? Path.GetFileNameWithoutExtension(bundle.ScenePaths.FirstOrDefault()) : sceneName;
        if (string.IsNullOrEmpty(name)) throw new EngineAssetLoadException("The asset bundle does not contain scenes.", null, typeof(Scene));
        return LoadSceneAsync(name, loadMode, cancellationToken);
    }

    public static Task<Scene> LoadSceneAsync(string sceneName, SceneMode loadMode, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(sceneName);
        // Checked first so that no load is started for a caller who has already cancelled.
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled<Scene>(cancellationToken);
        if (Scenes.LoadAsync(sceneName, loadMode) is not { } load)
        {
            return Task.FromException<Scene>(new InvalidOperationException($"Cannot load scene '{sceneName}"
                + "'. Please make sure it has been added to the build settings or the AssetBundle has been loaded successfully."));
        }

        // Several loaded scenes may share the name, so the last match in the list is taken.
        return load.ToTask(
            () => Scenes.Loaded.LastOrDefault(scene => scene.Name == sceneName) ?? throw new EngineAssetLoadException(sceneName, typeof(Scene)),
            () => Scenes.UnloadAsync(sceneName),
            cancellationToken);
    }
}
