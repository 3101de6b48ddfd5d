namespace Glimmerfall.Game;

/// <summary>What one scene hands to the next.</summary>
public static class Globe
{
    public static string nextSceneName = "";

    /// <summary>Never cleared. The transition scene calls it for "Home"; any other scene calls it itself, when it is ready.</summary>
    public static Action<bool>? callback;

    public static bool isABScene;
}

/// <summary>Switches scenes, always by way of the transition scene.</summary>
public sealed class CMgrScene : MgrBase<CMgrScene>
{
    internal const string TransitionScene = "Clear";

    /// <summary>The name of the transition scene's picture.</summary>
    public string? ImagePath;

    public override string GetName() => "CMgrScene";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }

    public void Load(string sceneName, Action<bool>? callback) => Switch(sceneName, callback, isABScene: false);

    public void LoadABScene(string sceneName, Action<bool>? callback) => Switch(sceneName, callback, isABScene: true);

    /// <summary>Unloads directly. The callback gets false for a scene that is not loaded.</summary>
    public void UnLoad(string sceneName, Action<bool>? callback) => StartRoutine(Unloading(sceneName, callback));

    public void SetClearSceneImagePath(string? path) => ImagePath = path;

    private static void Switch(string sceneName, Action<bool>? callback, bool isABScene)
    {
        (Globe.nextSceneName, Globe.callback, Globe.isABScene) = (sceneName, callback, isABScene);
        Scenes.Load(TransitionScene);
    }

    private static IEnumerator<Wait> Unloading(string sceneName, Action<bool>? callback)
    {
        var unload = Scenes.UnloadAsync(sceneName);
        if (unload is null) DebugEx.LogError($"The scene '{sceneName}' is not loaded and so cannot be unloaded.");
        while (unload is { IsDone: false }) yield return Wait.EndOfFrame;
        callback?.Invoke(unload is not null);
    }
}
