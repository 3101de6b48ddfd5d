using Nimbra.Core;
using Nimbra.Settings;
using Nimbra.Utilities;
using EngineScenes = Glimmerfall.Engine.Scenes;

namespace Nimbra.Scenes;

/// <summary>The library's scene loader.</summary>
public sealed class Scene : NimbraSingletonBase<Scene>
{
    public const float LOADING_MINIMAL_STEP = 1e-7f;

    private static bool IsEmulated => NimbraSettings.EmulateEnable && PlatformUtilities.IsCapableWith(App.Platform, NimbraPlatform.Editor);

    public void Load(string path, SceneMode mode) => LoadInternal(path, mode);

    public void SwithTo(string path) => LoadInternal(path, SceneMode.Single);

    public void Add(string path) => LoadInternal(path, SceneMode.Additive);

    public void LoadInternal(string path, SceneMode mode)
    {
        if (!IsEmulated) EngineScenes.Load(path, mode);
    }

    public Task LoadAsync(string path, SceneMode mode, Action<LoadSceneEventArg>? onProgressChanged) =>
        LoadInternalAsync(path, mode, onProgressChanged);

    public void SwithToAsync(string path, Action<LoadSceneEventArg>? onProgressChanged) =>
        LoadInternalAsync(path, SceneMode.Single, onProgressChanged).Forget();

    public void AddAsync(string path, Action<LoadSceneEventArg>? onProgressChanged) =>
        LoadInternalAsync(path, SceneMode.Additive, onProgressChanged).Forget();

    /// <summary>With a callback, the load ends only once that has called <see cref="LoadSceneEventArg.ShowScene"/>.</summary>
    public async Task LoadInternalAsync(string path, SceneMode mode, Action<LoadSceneEventArg>? onProgressChanged)
    {
        var job = (IsEmulated ? null : EngineScenes.LoadAsync(path, mode)) ?? throw new InvalidOperationException($"Cannot load scene '{path}'.");
        job.AllowActivation = false;
        StartRoutine(CoProgressHandler(job, onProgressChanged));
        await job;
    }

    /// <summary>Reports at the start, at each change, and once more when the scene is ready to be shown.</summary>
    public IEnumerator<Wait> CoProgressHandler(SceneLoad job, Action<LoadSceneEventArg>? onProgressChanged)
    {
        var reported = 0f;
        Report();
        while (!job.IsDone && MathF.Abs(job.Progress - SceneLoad.ReadyProgress) >= LOADING_MINIMAL_STEP)
        {
            if (MathF.Abs(job.Progress - reported) > LOADING_MINIMAL_STEP)
            {
                reported = job.Progress;
                Report();
            }

            yield return Wait.EndOfFrame;
        }

        Report();

        void Report()
        {
            var report = new LoadSceneEventArg(job);
            if (onProgressChanged is not null) onProgressChanged(report);
            else if (report.IsDone) report.ShowScene();
        }
    }
}

/// <summary>A report of a scene load.</summary>
public sealed class LoadSceneEventArg
{
    /// <summary>The scene load that this reports on.</summary>
    public SceneLoad operation;

    public LoadSceneEventArg(SceneLoad operation) => this.operation = operation;

    /// <summary>From 0 to 1, where 1 is a scene that is ready to be shown.</summary>
    public double Progress => operation.Progress >= 0.8999999 ? 1 : operation.Progress / SceneLoad.ReadyProgress;

    public bool IsDone => MathF.Abs((float)Progress - 1) < Scene.LOADING_MINIMAL_STEP;

    public void ShowScene() => operation.AllowActivation = true;
}
