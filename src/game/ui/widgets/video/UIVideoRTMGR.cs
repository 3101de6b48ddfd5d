/*
 * Enabling rents a texture, InitVideoPlayer points both player and image at it and leaves the
 * delayed start to VideoStarter, and the clip's end calls the Lua function. Disabling gives the
 * texture back.
 */
namespace Glimmerfall.Game;

/// <summary>Plays one built-in clip at a time into a raw image, with the video player beside it.</summary>
public sealed class UIVideoRTMGR : VideoStarter
{
    private const int Width = 1920;
    private const int Height = 1080;

    public VideoPlayer? CurVideoPlayer;
    public LuaFunction? CurLuaCall;
    public bool IsListening;

    public RenderTexture? CurVideoTargetRT { get; private set; }

    public void InitVideoPlayer(string path, RawImage? image, LuaFunction? onEnd)
    {
        // Without a live player, as before OnStart has found one, the request is dropped and onEnd
        // is not stored.
        if (CurVideoPlayer.IfAlive() is not { } player) return;

        if (BuiltIns.Load<Movie>(path) is { } clip) player.Clip = clip;
        else DebugEx.LogError("当前输入的视频路径有误!");

        Aim(player, CurVideoTargetRT);
        (CurLuaCall, IsListening) = (onEnd, true);
        image.IfAlive()?.Texture = CurVideoTargetRT;
        image.Show(true);
        StartDelayed(player);
        DebugEx.LogError("Video初始化成功!CurLuaCall" + CurLuaCall);
    }

    public void InitCurRT()
    {
        // The old texture is given back first, so repeated calls hold only one. InitVideoPlayer
        // has to follow to aim the player at the new one.
        CurVideoTargetRT?.Release();
        CurVideoTargetRT = RenderTexture.Temporary(Width, Height);
    }

    protected override void OnEnable() => InitCurRT();

    protected override void OnStart() => CurVideoPlayer = GetComponent<VideoPlayer>();

    protected override void OnDisable()
    {
        // The texture's next user must not get this player's pictures.
        if (CurVideoPlayer.IsAlive() && CurVideoPlayer.TargetTexture == CurVideoTargetRT) CurVideoPlayer.TargetTexture = null;
        CurVideoTargetRT?.Release();
        CurVideoTargetRT = null;
    }

    private protected override void OnClipEnded()
    {
        // Held in a local because the callback may ask for another clip, which replaces CurLuaCall
        // before the log line.
        var onEnd = CurLuaCall;
        onEnd?.Invoke();
        DebugEx.LogWarning(onEnd is null ? "当前已经播放完毕但是Lua回调为空" : "播放完毕Lua回调执行");
        IsListening = false;
    }
}
