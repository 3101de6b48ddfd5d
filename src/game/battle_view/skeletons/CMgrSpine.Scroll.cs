namespace Glimmerfall.Game;

// Tells a script which of four stops a scrolled panel has reached, so that it can wake the skeleton there.
public sealed partial class CMgrSpine
{
    private Transform? CurListenerRoot;
    private Action<int>? CurListenerLuaCall;
    private int LatestListenerIndex;

    /// <summary>Replaces the panel that is watched. The stop that was last reported is not reported again.</summary>
    public void AddScrollListener(SceneObject? _ScrollRoot, Action<int>? _LuaCall)
    {
        if (_ScrollRoot.IsAlive() && _LuaCall is not null) (CurListenerRoot, CurListenerLuaCall) = (_ScrollRoot.Transform, _LuaCall);
    }

    protected override void OnFrame()
    {
        if (!CurListenerRoot.IsAlive() || StopAt(CurListenerRoot.LocalPosition.Y) is not { } stop || stop == LatestListenerIndex) return;
        LatestListenerIndex = stop;
        CurListenerLuaCall?.Invoke(stop);
    }

    private static int? StopAt(float height) => height switch
    {
        <= 130 => 1,
        >= 578 and <= 598 => 2,
        >= 890 and <= 910 => 3,
        >= 1308 and <= 1348 => 4,
        _ => null,
    };
}
