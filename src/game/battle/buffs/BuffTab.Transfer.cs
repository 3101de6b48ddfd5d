namespace Glimmerfall.Game;

// Buffs that go from one role to another. The skill is used anew on the receiver, so its conditions and immunities count.
public sealed partial class BuffTab
{
    public static void Plunder(CBattleRoleData _Atkrole, CBattleRoleData _role, Atk_Show? _Atk_Show, AddShowType _AddShowType) =>
        TakeGoodBuffs(_Atkrole, _role, _AddShowType, steals: true);

    public static void CopyBuff(CBattleRoleData _Atkrole, CBattleRoleData _role, Atk_Show? _Atk_Show, AddShowType _AddShowType) =>
        TakeGoodBuffs(_Atkrole, _role, _AddShowType, steals: false);

    /// <summary>The devoted role changes places with the endangered one and takes over its debuffs, with the turns they have left.</summary>
    public static void Oneself_Devote(CBattleRoleData _OneHpRole, CBattleRoleData _DevoteRole)
    {
        (_OneHpRole.PosX, _DevoteRole.PosX) = (_DevoteRole.PosX, _OneHpRole.PosX);
        (_OneHpRole.PosY, _DevoteRole.PosY) = (_DevoteRole.PosY, _OneHpRole.PosY);
        CQDBattleLoop.Current.Place(_OneHpRole, _DevoteRole.IsLeft);
        CQDBattleLoop.Current.Place(_DevoteRole, _DevoteRole.IsLeft);

        var debuffs = _OneHpRole.AftTurnAbtChangeSkills.FindAll(static buff => buff.Skill.IsDebuff && !buff.Skill.ContRemove);
        foreach (var debuff in debuffs) new SkillUse(debuff.Skill, debuff.AtkRole, _DevoteRole, debuff.SkillRole) { Turns = debuff.SkillTime }.Run();
        RemoveDebuff(_OneHpRole, AddShowType.TurnEnd);
    }

    private static void TakeGoodBuffs(CBattleRoleData taker, CBattleRoleData holder, AddShowType stage, bool steals)
    {
        var buffs = holder.AftTurnAbtChangeSkills.FindAll(CanBeTaken);
        taker.ThisTurnPlunder += buffs.Count;
        if (steals) RealReMoveBuff(holder, buffs, TriggerTime.OnRemove, stage);

        // A copy's conditions are tested as at a death; tables may rely on it.
        var trigger = steals ? TriggerTime.OnAdd : TriggerTime.OnDead;
        foreach (var buff in buffs) new SkillUse(buff.Skill, taker, taker, buff.SkillRole) { Stage = stage, Trigger = trigger }.Run();

        var grants = holder.m_GotAllSkill.FindAll(CanBeTaken);
        if (steals) RealRemoveGotSkill(holder, grants, TriggerTime.OnRemove, stage);
        foreach (var grant in grants) SwithGotSkill(stage, grant.SkillRole, taker, grant.SkillTimeMax, grant.Skill.Id, _CanAdd: true);
    }

    private static bool CanBeTaken(BuffTab buff) => buff.Skill is { IsBuff: true, ContRemove: false, ContBeCopy: false };
}
