namespace Glimmerfall.Game;

public sealed partial class CRoleUI : Component
{
    public int Uidata_AtkOrSup_Base;

    public void InitUIdata(CBattleRoleData _AtkRole) => throw new NotImplementedException();
}
