namespace Glimmerfall.Game;

public sealed partial class CQDBattleMgr : Component
{
    public static float gameSpeed = 1;

    public static CQDBattleMgr? Instance => throw new NotImplementedException();

    public void ClearBef() => throw new NotImplementedException();

    public void SetFloorStata(bool isleft, int posx, int posy, int floorName, float time) => throw new NotImplementedException();
}
