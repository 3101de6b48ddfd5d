namespace Glimmerfall.Game;

// Buffs that tie roles to each other. The scripts put them in these lists and act on them; a buff's end takes it out.
public sealed partial class CBattleRoleData
{
    public List<BuffTab> List_Share = [];
    public List<BuffTab> List_Reflex_Dmg = [];
    public List<BuffTab> List_Reflex_DeBuff = [];

    public bool Is_Oneself_Devote;

    /// <summary>The roles that this one would give itself up for.</summary>
    public List<CBattleRoleData> List_Cast_Oneself_Devote = [];

    /// <summary>The buffs through which others would do so for this one.</summary>
    public List<BuffTab> List_Take_Oneself_Devote = [];

    /// <summary>The auras that cover this role.</summary>
    public List<BuffTab> List_Fortress = [];

    // The auras that it gives off, and the radius of each in cells.
    public List<BuffTab> List_Fortress_Mainbody = [];
    public List<int> List_Fortress_Mainbody_Round = [];

    /// <summary>A role for each time that one of those auras was put on it. It only ever grows.</summary>
    public List<CBattleRoleData> List_Role_Fortress = [];

    public static void RemoveShare(CBattleRoleData _role, BuffTab _buffTab) => _role.List_Share.Remove(_buffTab);

    public static void RemoveReflex_Dmg(CBattleRoleData _role, BuffTab _buffTab) => _role.List_Reflex_Dmg.Remove(_buffTab);

    public static void RemoveReflex_DeBuff(CBattleRoleData _role, BuffTab _buffTab) => _role.List_Reflex_DeBuff.Remove(_buffTab);

    public static void RemoveOneself_Devote(CBattleRoleData _role, BuffTab _buffTab) => _role.List_Take_Oneself_Devote.Remove(_buffTab);

    public static void RemoveFortress(CBattleRoleData _role, BuffTab _buffTab) => _role.Fortress_RemoveBuffTab(_buffTab);

    public static bool CanDevote(CBattleRoleData _role) =>
        _role.List_Take_Oneself_Devote.Exists(static buff => buff.AtkRole.List_Cast_Oneself_Devote.Count > 0);

    /// <summary>Ends all protection of this role, once <paramref name="skillrole"/> has given itself up.</summary>
    public void ClearList_Oneself_Devote(CBattleRoleData skillrole)
    {
        // Copies, since each removal shortens the list.
        foreach (var buff in List_Take_Oneself_Devote.ToArray())
        {
            BuffTab.RemoveBuffType_SkillType2(buff.HitRole, Enum_Skilltype2.Oneself_Devote, AddShowType.TurnEnd, _ignoreContRemove: true);
        }

        skillrole.List_Cast_Oneself_Devote.Clear();
        foreach (var buff in List_Take_Oneself_Devote.ToArray()) BuffTab.RealReMoveBuff_One(this, buff, TriggerTime.OnRemove, AddShowType.TurnEnd);
        List_Take_Oneself_Devote.Clear();
    }

    public void Fortress_OnMove()
    {
        Fortress_Remove();
        Fortress_SetNew();
    }

    internal void Fortress_SetNew()
    {
        for (var i = 0; i < List_Fortress_Mainbody.Count; i++)
        {
            var radius = List_Fortress_Mainbody_Round[i];
            foreach (var mate in OwnTeam)
            {
                if (mate == this || Math.Abs(mate.PosX - PosX) > radius || Math.Abs(mate.PosY - PosY) > radius) continue;
                mate.List_Fortress.Add(List_Fortress_Mainbody[i]);
                List_Role_Fortress.Add(mate);
            }
        }
    }

    internal void Fortress_RemoveBuffTab(BuffTab _buffTab)
    {
        Uncover(_buffTab);
        if (List_Fortress_Mainbody.IndexOf(_buffTab) is not (>= 0 and var index)) return;
        List_Fortress_Mainbody.RemoveAt(index);
        List_Fortress_Mainbody_Round.RemoveAt(index);
    }

    private void Fortress_Remove()
    {
        foreach (var aura in List_Fortress_Mainbody) Uncover(aura);
    }

    private void Uncover(BuffTab aura)
    {
        foreach (var covered in List_Role_Fortress) covered.List_Fortress.Remove(aura);
    }
}
