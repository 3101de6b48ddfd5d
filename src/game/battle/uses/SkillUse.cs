/*
 * Carries one skill use from the choice of its target to its show. Run may first turn a debuff
 * back on its attacker; then TakeEffect tests conditions and immunities and either starts a buff
 * or notes the skill for this turn, and a use that succeeds is filed for display. The struct is
 * readonly, so a changed use is a copy, and what lasts is written to the holder and the show.
 */
namespace Glimmerfall.Game;

/// <summary>
/// One skill coming to one role. It decides who gets which buff and what is shown; the scripts then apply the buff's effects.
/// </summary>
/// <param name="SkillRole">Whose skill it is, which differs from the attacker for a copied, reflected or passed-on one.</param>
internal readonly record struct SkillUse(CQDSkill Skill, CBattleRoleData Attacker, CBattleRoleData? Target, CBattleRoleData SkillRole)
{
    /// <summary>
    /// The initial values here and below are set by the constructor. A default SkillUse would skip
    /// them and have IsMain false, for example.
    /// </summary>
    public AddShowType Stage { get; init; } = AddShowType.TurnEnd;

    /// <summary>0 for the skill's own duration.</summary>
    public int Turns { get; init; }

    public DmgTransfer Transfer { get; init; } = DmgTransfer.OriginalDmg;

    public bool IsMain { get; init; } = true;

    public float Delay { get; init; }

    public AtkShowType ShowTime { get; init; } = AtkShowType.Immediately;

    public TriggerTime Trigger { get; init; } = TriggerTime.OnAdd;

    public bool SkipsConditions { get; init; }

    public int TimesPassedOn { get; init; }

    /// <summary>Returns whether it took effect.</summary>
    public bool Run()
    {
        var target = Skill.Object == Skill_Object_Type.Self ? Attacker : Target;
        var mayReturn = Transfer is not (DmgTransfer.NotBack or DmgTransfer.NotBackAndShare);
        if (mayReturn && Skill.IsDebuff && target is { List_Reflex_DeBuff.Count: > 0 })
        {
            // When A uses a debuff on B, B becomes the attacker and A the target. The copy goes
            // out as NotBack, so it cannot bounce again even if both roles hold a debuff reflex.
            return (this with { Attacker = target, Target = Attacker, SkillRole = Attacker, Transfer = DmgTransfer.NotBack }).Run();
        }

        // The result is dropped, but the call is made even for a use without a target. Moving it
        // below the test would change how many calls are made.
        CBattleData.GetSkillGameId();
        if (target is null) return false;
        // Without a show there is nothing to file, and the use changes only the battle's state.
        var show = CQDBattleLoop.OnlyFightData ? null : new Atk_Show { AtkTime = ShowTime };
        if (!(this with { Target = target }).TakeEffect(target, show)) return false;
        if (show is not null) File(show, target);
        return true;
    }

    public bool TakeEffect(CBattleRoleData holder, Atk_Show? show)
    {
        // Conditions and immunities are tested on the target, while the buff lands on the holder.
        // Run makes them the same role, but CBattleRoleData.SubSkill can pass two.
        var target = Target ?? holder;
        if (!SkipsConditions && !CQDSkill.Subcondition(Attacker, target, Skill, Trigger, IsMain)) return false;
        if (Skill.IsBuff || Skill.IsDebuff)
        {
            if (!CBattleRoleData.ExceptionAndState(Skill.IsBuff, target, Skill, Attacker)) return false;
            StartBuff(holder, show, yieldsToDodge: Skill.Skilltype2 == Enum_Skilltype2.Reset);
        }
        else if (Skill.Time != 0)
        {
            // A skill that is neither buff nor debuff skips the immunity tests, but a dodge can
            // shorten it.
            StartBuff(holder, show, yieldsToDodge: true);
        }
        else if (Skill.Skilltype1 == SkillClass.OneTurn)
        {
            CBattleRoleData.Add_ThisTrun_SKillType_3(holder, Skill);
            if (show is null || CQDBattleLoop.OnlyFightData) return true;
            show.SetIcon(holder, Skill, turns: 1, endsWithTurn: true);
            show._AtkRole = Attacker;
            show.Action_Delay_Basics = Skill.Action_Delay_Basics;
            show.Action_Delay_FlySpeed = Skill.Action_Delay_FlySpeed;
        }

        // A skill that is neither buff nor debuff, has no duration and is not OneTurn starts
        // nothing, yet it counts as having taken effect, so Run files its show.
        return true;
    }

    public void StartBuff(CBattleRoleData holder, Atk_Show? show, bool yieldsToDodge)
    {
        var isShortened = yieldsToDodge && holder.ThisTurnDoge && Skill.Time >= 1;
        // Turns given by the caller win, even over a dodge. Otherwise a dodged duration is rounded
        // up: with a factor of 0.5, 3 turns become 2 and 1 stays 1.
        var turns = Turns != 0 ? Turns : isShortened ? (int)MathF.Ceiling(CBattleData.m_AgileDebuff * Skill.Time) : Skill.Time;
        show?.SetIcon(holder, Skill, turns, endsWithTurn: Skill.Time == 0);
        // The skill's own Time decides here, not the computed turns, so a use with Turns 3 still
        // gets no BuffTab when Time is 0.
        if (Skill.Time == 0)
        {
            CBattleRoleData.Add_ThisTrun_SKillType_3(holder, Skill);
            return;
        }

        if (!Skill.CanSuperposition && holder.FindBuff(Skill.Id) is { } earlier)
        {
            // The earlier buff has to go before the new one is added, so that a skill that cannot
            // stack is held once and counts from its new turns.
            BuffTab.RealReMoveBuff_One(holder, earlier, TriggerTime.OnRemove, Stage);
        }

        var buff = BuffTab.Of(Skill, Attacker, holder, SkillRole, turns);
        buff.IsMianTar = IsMain;
        buff.Transmit_Cout = TimesPassedOn;
        show?.BuffTab = buff;
        holder.AftTurnAbtChangeSkills.Add(buff);
        // A reflex buff stands in both lists, so taking it off the holder concerns both.
        if (Skill.Skilltype2 == Enum_Skilltype2.Reflex) holder.AftTurnBackSkills.Add(buff);
    }

    /// <summary>
    /// Run comes here only after TakeEffect has succeeded, so KeepValues sees the roles as the use
    /// left them.
    /// </summary>
    private void File(Atk_Show show, CBattleRoleData target)
    {
        show._Delay = Delay;
        show._AktRoleId = Attacker.GameID;
        show._HitRoleId = target.GameID;
        show._IsMianTar = IsMain;
        show._TabNextEffectId = Skill.List_ShowEffects;
        show.KeepValues(Attacker, target);
        ShowFiling.File(show, Attacker, Skill);
    }
}
