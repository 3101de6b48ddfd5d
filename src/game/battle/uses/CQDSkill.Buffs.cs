namespace Glimmerfall.Game;

// Starting a skill's buff, and passing it on.
public sealed partial class CQDSkill
{
    /// <summary>Starts the buff on <paramref name="tempRole"/> without any test.</summary>
    public static void SkillTrunStartOrEnd(
        AddShowType _AddShowType, int _BuffTime, CBattleRoleData _AtkRole, CBattleRoleData? _HitRole, CBattleRoleData tempRole,
        CBattleRoleData _SkillRole, CQDSkill _Skill, DmgTransfer _IsBack, bool _IsMianTar, bool _IsDodge, bool _IsdeBuff, Atk_Show? _Atk_Show,
        TriggerTime triggerTime, int _Transmit_Cout) =>
        new SkillUse(_Skill, _AtkRole, _HitRole, _SkillRole)
        {
            Stage = _AddShowType,
            Turns = _BuffTime,
            IsMain = _IsMianTar,
            TimesPassedOn = _Transmit_Cout,
        }.StartBuff(tempRole, _Atk_Show, yieldsToDodge: _IsdeBuff);

    /// <summary>Does nothing: the scripts apply a buff's effects themselves.</summary>
    public static void SubBuff(AddShowType _AddShowType, BuffTab? _buffTab, TriggerTime _triggerTime, Atk_Show? _Atk_Show, float _Delay) { }

    /// <summary>
    /// Offers the buff to the team mates after its holder, until it lands on one. After the last of the team comes the first,
    /// but a search that has begun ends with the list.
    /// </summary>
    public void TransmitToNext(BuffTab buffTab, AddShowType _AddShowType)
    {
        if (!Transmit) return;
        buffTab.Transmit_Cout++;
        var team = buffTab.HitRole.OwnTeam;
        var next = team.FindIndex(member => member.AtkOrder >= buffTab.HitRole.AtkOrder) + 1;
        for (var i = next < team.Count ? next : 0; i < team.Count; i++)
        {
            var use = new SkillUse(buffTab.Skill, team[i], team[i], buffTab.SkillRole)
            {
                Stage = _AddShowType,
                Transfer = DmgTransfer.NotBack,
                ShowTime = AtkShowType.OnDead,
                TimesPassedOn = buffTab.Transmit_Cout,
            };
            if (!team[i].Remove && use.Run()) return;
        }
    }
}
