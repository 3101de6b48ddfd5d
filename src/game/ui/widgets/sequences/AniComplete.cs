namespace Glimmerfall.Game;

/// <summary>Plays a clip, and from its end calls a script's function in every frame until <see cref="CallBackCompleted"/>.</summary>
public sealed class AniComplete : Component
{
    private ClipPlayer? _ani;
    private LuaFunction? callBack;
    private string? _aniName;

    public void PlayAni(string aniName, LuaFunction? eventFunc)
    {
        callBack = eventFunc;
        _ani.IfAlive()?.Play(aniName);
        _aniName = aniName;
    }

    public void CallBackCompleted() => callBack = null;

    /// <summary>Seconds of the clip that is playing, or 0.</summary>
    public float GetCurClipLength()
    {
        for (var i = 0; _ani.IsAlive() && i < _ani.Clips.Count; i++)
        {
            if (_ani.IsPlaying(_ani.Clips.Names[i])) return _ani.Clips[i].Length;
        }

        return 0;
    }

    protected override void OnWake() => _ani = this.FindPart<ClipPlayer>();

    protected override void OnFrame()
    {
        if (_ani.IsAlive() && !_ani.IsPlaying(_aniName)) callBack?.Invoke();
    }
}
