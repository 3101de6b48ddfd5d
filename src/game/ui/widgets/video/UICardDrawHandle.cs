namespace Glimmerfall.Game;

/// <summary>
/// The card draw: plays the clip of one of several set-ups, holds it at a frame while an effect waits for the player, and then goes on.
/// The pause frame and the end function are those of the set-up that was added last.
/// </summary>
public sealed class UICardDrawHandle : VideoStarter
{
    public readonly Dictionary<string, VideoPlayer> CurVpList = [];
    public readonly Dictionary<string, SceneObject> CurVpOBJDic = [];

    /// <summary>The composed picture of each set-up.</summary>
    public readonly Dictionary<string, RenderTexture> CurVpRTDic = [];

    /// <summary>The textures that the players draw into.</summary>
    public readonly List<RenderTexture> TempRenderBuffer = [];

    public SceneObject? CurVFXObj;
    public Action? CurLuaCallBack;

    private bool _IsListenVideoClip;
    private bool _IsVFXReady;
    private int _CurStopFrame;
    private string _CurVideoKey = "";
    private VideoPlayer? _CurListenVideo;

    public static UICardDrawHandle? Instance;

    private VideoPlayer? CurrentWithClip => CurVpList.GetValueOrDefault(_CurVideoKey).IfAlive() is { Clip: not null } player ? player : null;

    public void AddVideoPlayerListen(string key, string templatePath, int stopFrame, Action? onEnd)
    {
        if ((CurVpOBJDic.GetValueOrDefault(key).IfAlive() ?? BuiltIns.Load<SceneObject>(templatePath)?.Copy()) is not { } setUp)
        {
            DebugEx.LogError($"There is no card-draw template '{templatePath}'.", this);
            return;
        }

        CurVpOBJDic[key] = setUp;
        DebugEx.LogError(setUp.Name);
        if (PartOf<VideoPlayer>(setUp, "Canvas") is not { } player || PartOf<RawImage>(setUp, "Canvas/RawImage") is not { } image
            || PartOf<Camera>(setUp, "Fin Camera") is not { } camera) return;

        if (player.TargetTexture is { } replaced && TempRenderBuffer.Remove(replaced)) replaced.Release();
        var video = RenderTexture.Temporary(Screen.Width, Screen.Height);
        TempRenderBuffer.Add(video);
        Aim(player, video);
        image.Texture = video;

        CurVpRTDic.GetValueOrDefault(key)?.Release();
        camera.TargetTexture = CurVpRTDic[key] = RenderTexture.Temporary(Screen.Width, Screen.Height);
        (CurVpList[key], _CurListenVideo, CurLuaCallBack, _CurStopFrame) = (player, player, onEnd, stopFrame);
    }

    /// <param name="p">An object with the raw image that is to show the composed picture.</param>
    public void OnClickPlayCardDrawVideo(string key, SceneObject? p)
    {
        if (CurVpList.GetValueOrDefault(key).IfAlive() is not { } player)
        {
            DebugEx.LogError($"There is no card-draw set-up '{key}'.", this);
            return;
        }

        if (CurVpRTDic.TryGetValue(key, out var composed)) p.IfAlive()?.GetComponent<RawImage>()?.Texture = composed;
        foreach (var (otherKey, other) in CurVpList) other.IfAlive()?.Transform.Parent.Show(otherKey == key);

        CurVFXObj = this.ExpectChild(player.Transform, "ChouKaVFXObj")?.SceneObject;
        (_IsListenVideoClip, _IsVFXReady, _CurVideoKey) = (true, false, key);
        p.Show(true);
        StartDelayed(player);
    }

    public void OnClickContinueVideo()
    {
        if (CurrentWithClip is not { } player) return;

        player.Speed = 1;
        CurVFXObj.IfAlive()?.GetComponent<Animator>()?.SetBool("END", true);
    }

    /// <summary>Whether the clip has reached its pause frame.</summary>
    public bool GetVideoListenerState() => _IsVFXReady;

    public void SetAnimatorOn(SceneObject? nameCard)
    {
        if (nameCard.IfAlive()?.GetComponent<Animator>() is not { } animator) return;

        animator.Stop();
        animator.Play("chouka_show_name");
        animator.Advance(0);
    }

    public void ClearAllVpDic()
    {
        _IsListenVideoClip = false;
        StopAllRoutines();
        foreach (var setUp in CurVpOBJDic.Values)
        {
            // Hidden, since it lives to the end of the frame and its textures are no longer its own.
            setUp.Show(false);
            setUp.IfAlive()?.Destroy();
        }

        foreach (var texture in TempRenderBuffer.Concat(CurVpRTDic.Values)) texture.Release();
        CurVpList.Clear();
        CurVpOBJDic.Clear();
        CurVpRTDic.Clear();
        TempRenderBuffer.Clear();
    }

    public int GetScene_X() => Screen.Width;

    public int GetScene_Y() => Screen.Height;

    protected override void OnStart() => Instance = this;

    protected override void OnFrame()
    {
        if (!_IsListenVideoClip || CurrentWithClip is not { } player || player.Frame < _CurStopFrame) return;

        player.Speed = 0;
        CurVFXObj.Show(true);
        (_IsListenVideoClip, _IsVFXReady) = (false, true);
    }

    private protected override void OnClipEnded() => CurLuaCallBack?.Invoke();

    private T? PartOf<T>(SceneObject setUp, string path) where T : Component
    {
        var part = setUp.Transform.Find(path)?.GetComponent<T>();
        if (part is null) DebugEx.LogError($"'{setUp.Name}' needs a {typeof(T).Name} at '{path}'.", this);
        return part;
    }
}
