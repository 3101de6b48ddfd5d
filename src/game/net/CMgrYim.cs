namespace Glimmerfall.Game;

/// <summary>The place of a voice service among the managers. The scripts start it with the others, but there is no such service.</summary>
public sealed class CMgrYim : MgrBase<CMgrYim>
{
    public LuaFunction? OnLoginFinish;
    public LuaFunction? OnRecvMsg;
    public LuaFunction? OnJoinRoomFinish;

    public override string GetName() => "Mgr_Yim";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }

    protected override void OnDisable() => Dispose();
}
