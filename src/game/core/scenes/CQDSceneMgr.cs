namespace Glimmerfall.Game;

/// <summary>A loading screen for one built-in scene, which it outlives. It always takes a hundred frames, however the load goes.</summary>
public sealed class CQDSceneMgr : LoadingDisplay
{
    public string SceneName = "";

    private SceneLoad? operation;

    protected override void OnStart()
    {
        SceneObject.KeepAcrossScenes();
        operation = Scenes.LoadAsync(SceneName);
        operation?.AllowActivation = false;
    }

    protected override void OnFrame()
    {
        if (curProgressValue < Full) CountUp();
        if (curProgressValue < Full) return;
        operation?.AllowActivation = true;
        loadingText.IfAlive()?.Text = "OK";
    }
}
