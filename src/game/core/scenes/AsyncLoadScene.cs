/*
 * Loads the scene named in Globe while a counter runs on the display. The routine starts only in
 * the transition scene, and activation stays blocked until the counter is full, however early the
 * load is ready.
 */
namespace Glimmerfall.Game;

/// <summary>The transition scene's loader. It holds the next scene back until the display has counted to 100.</summary>
public sealed class AsyncLoadScene : LoadingDisplay
{
    private int targetProgressValue;

    protected override void OnStart()
    {
        curProgressValue = targetProgressValue = 0;
        if (Scenes.Active.Name == CMgrScene.TransitionScene && !string.IsNullOrEmpty(Globe.nextSceneName)) StartRoutine(Loading());
    }

    private IEnumerator<Wait> Loading()
    {
        yield return Wait.Seconds(0.1f);
        var location = CMgrRes.Instance.GetResPath("ABOriginal/Scenes/" + Globe.nextSceneName + SceneAsset.Ending, isMedia: false);
        if (Packages.Get(Packages.Res).LoadScene(location) is not { } load) yield break;

        load.AllowActivation = false;
        load.Completed += () =>
        {
            if (load.Succeeded && Globe.nextSceneName == "Home") Globe.callback?.Invoke(true);
        };

        while (curProgressValue < Full)
        {
            // Progress 0.5 gives half of Full. From ReadyProgress on the target jumps to Full, so
            // the count can finish while activation is held.
            targetProgressValue = load.Progress < SceneLoad.ReadyProgress ? (int)(load.Progress * Full) : Full;
            if (curProgressValue < targetProgressValue) CountUp();
            yield return Wait.EndOfFrame;
        }

        load.AllowActivation = true;
    }
}
