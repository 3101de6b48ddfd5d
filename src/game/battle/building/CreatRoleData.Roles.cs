namespace Glimmerfall.Game;

// The rows of a role after its first, which begins it on its view; in the order in which they are given.
public sealed partial class CreatRoleData
{
    /// <summary>Added to a row's speed types, so that type 0 still moves.</summary>
    private const float SlowestPace = 0.5f;

    /// <summary>The hit times count from the start of the attack, and are turned into intervals in place.</summary>
    public static void SetGeneralattack(
        float[] m_Generalattack, string m_AtkEffectId, string? m_DebutEffectId, string m_DeathEffectId, string m_VertigoEffectId,
        string m_HitEffectId, string m_BuildEffectId, string m_Pd0EffectId, string m_Pd1EffectId, string m_Hc1EffectId, string m_Hc2EffectId)
    {
        var role = Role;
        role.Generalattack = m_Generalattack;
        var elapsed = 0f;
        foreach (ref var time in m_Generalattack.AsSpan())
        {
            time -= elapsed;
            elapsed += time;
        }

        role.Creat_Generalattack_Base();
        SetEffectIdList(role.m_List_AtkEffectId, role.AtkEffectId = m_AtkEffectId, addEff: true);
        SetEffectIdList(role.m_List_DeathEffectId, role.DeathEffectId = m_DeathEffectId, addEff: true);
        SetEffectIdList(role.m_List_VertigoEffectId, role.VertigoEffectId = m_VertigoEffectId, addEff: true);
        SetEffectIdList(role.m_List_HitEffectId, role.HitEffectId = m_HitEffectId, addEff: true);
        SetEffectIdList(role.m_List_BuildEffectId, role.m_BuildEffectId = m_BuildEffectId, addEff: true);
        SetEffectIdList(role.m_List_Pd0EffectId, role.m_Pd0EffectId = m_Pd0EffectId, addEff: true);
        SetEffectIdList(role.m_List_Pd1EffectId, role.m_Pd1EffectId = m_Pd1EffectId, addEff: true);
        SetEffectIdList(role.m_List_Hc1EffectId, role.m_Hc1EffectId = m_Hc1EffectId, addEff: true);
        SetEffectIdList(role.m_List_Hc2EffectId, role.m_Hc2EffectId = m_Hc2EffectId, addEff: true);
    }

    /// <summary>The weapon: its reach, its bullet's three times, its shakes and the frames at which its numbers show.</summary>
    public static void SetWpen(float Attackdistance, string Bulletvelocity, string Shake, int[]? Show_Delay, float[]? Show_Number)
    {
        var role = Role;
        role.Attackdistance = Attackdistance;
        if (Bulletvelocity != RowText.None)
        {
            var times = new RowText(Bulletvelocity).Split(',', atLeast: 3);
            role.BulleFlyTime_wait = times[0].Float();
            role.BulleFlyTime = times[1].Float();
            role.BulleFlyTime_Camera = times[2].Float();
        }

        if (Shake != RowText.None)
        {
            (role.Shake_Dlay, role.Shake_Dur, role.Shake_Stg, role.Shake_Random, role.Shake_X, role.Shake_Y, role.Shake_Z) =
                ParseShakes(new RowText(Shake), static frames => frames.Float());
        }

        role.Show_Number = Show_Number;
        if (Show_Delay is null or [] or [0, ..]) return;
        if (role.m_Generalattack_Base is not [var firstHit, ..])
        {
            throw new InvalidOperationException($"The role '{role.RoleName}' has show delays, but SetGeneralattack gave it no hit time.");
        }

        role.Show_Delay = Array.ConvertAll(Show_Delay, static frames => TableTime.Seconds(frames));
        role.Show_Delay[0] -= firstHit;
    }

    /// <summary>Gives the role its ids, levels and cell, and with that it joins the battle.</summary>
    public static void SetForwardType(
        float m_ForwardType, float m_BackType, float m_TimeNext, string m_Icon_q, int m_TypeBefor, int m_TypeAfter, bool m_IsLeft, int m_PosX,
        int m_PosY, int m_IndexOrderRank, int m_ID, int m_GameID, int m_LV, int m_StartLV, int m_SkillLV, int m_skinID)
    {
        var role = Role;
        SetPace(role, m_ForwardType, m_BackType, m_TimeNext, m_TypeBefor, m_TypeAfter, m_GameID);

        role.Icon_q = m_Icon_q;
        (role.IsLeft, role.PosX, role.PosY, role.IndexOrderRank) = (m_IsLeft, m_PosX, m_PosY, m_IndexOrderRank);
        (role.ID, role.GameID, role.skinID) = (m_ID, m_GameID, m_skinID);
        (role.LV, role.StartLV, role.SkillLV) = (m_LV, m_StartLV, m_SkillLV);

        role.OwnTeam.Add(role);
        CQDBattleLoop.Current.Place(role, m_IsLeft);
        CQDBattleLoop.Current.AllRole.TryAdd(m_GameID, role);
    }

    /// <summary>The ratios are fractions, and become the real values as they are, without bounds.</summary>
    public static void SetAbt(
        float m_Def, float m_HP, float m_Atk, float m_Agile, float m_Crit, float m_CritDmg, float m_Suppart, int m_Attacktarget,
        int[]? m_AtkRange, int[]? m_AtkRange_2, float m_HPMax, int BossPoint_initial)
    {
        var role = Role;
        role.m_HP = Ratio.Floor(m_HP);
        role.m_BaseHPmax = role.m_HPmax = Ratio.Floor(m_HPMax);
        role.m_RealAtk = role.m_Atk = Ratio.Floor(m_Atk);
        ShowBasePower(role);
        (role.m_Def, role.m_RealDef) = (Ratio.ToParts(m_Def), m_Def);
        (role.m_Agile, role.m_RealAgile) = (Ratio.ToParts(m_Agile), m_Agile);
        (role.Crit, role.RealCrit) = (Ratio.ToParts(m_Crit), m_Crit);
        (role.CritDmg, role.RealCritDmg) = (Ratio.ToParts(m_CritDmg), m_CritDmg);
        (role.m_Suppart, role.m_RealSuppart) = (Ratio.ToParts(m_Suppart), m_Suppart);
        (role.Attacktarget, role.AtkRange, role.AtkRange_2) = (m_Attacktarget, m_AtkRange, m_AtkRange_2);
        role.BossPoint_initial = BossPoint_initial;
    }

    private static CBattleRoleData OnBareObject()
    {
        var battle = CQDBattleLoop.Current;
        var role = new SceneObject(nameof(CBattleRoleData)).AddComponent<CBattleRoleData>();
        battle.ListAllRoleData_Go.Add(role.SceneObject);
        battle.ListAllRoleData.Add(role);
        return role;
    }

    /// <summary>A displayed role takes its speeds, and its view the moves that they make.</summary>
    static partial void SetPace(CBattleRoleData role, float m_ForwardType, float m_BackType, float m_TimeNext, int m_TypeBefor, int m_TypeAfter, int m_GameID);

    static partial void ShowBasePower(CBattleRoleData role);
}
