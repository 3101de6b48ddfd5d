/*
 * Sets up one battle per test instance, in which effects are worked out on data alone, and makes
 * the roles, skills and buffs that derived tests need. The game is started by a property
 * initializer, which runs before the constructor body, so the scene objects made there find it
 * running; the battle is switched to data-only and emptied last. Roles and skills draw their ids
 * from one counter, which restarts with each new battle. Buffs go straight into a role's list but
 * leave it through the game's own removal, and reflection reaches private fields and setters.
 */
using System.Reflection;

namespace Glimmerfall.Game.Tests;

/// <summary>A data-only battle without roles, and short ways to fill it.</summary>
public abstract class BattleTest : IDisposable
{
    protected const AddShowType Stage = AddShowType.TurnEnd;

    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private int _lastId;

    protected BattleTest()
    {
        var host = new SceneObject("QDMgr");
        Battle = host.AddComponent<CQDBattleLoop>();
        host.AddComponent<CQDEffectShowMgr>();
        Game.Step();
        Battle.SetOnlyData(true);
        NewBattle();
    }

    protected TestGame Game { get; } = TestGame.Start();

    protected CQDBattleLoop Battle { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void BeginRole(int occupation = 1, CAnimation? view = null) =>
        CreatRoleData.CreatLeft(false, "icon", "Ash", "", 0, 0, 1, 1, 1, 1, 1, 0, "Slash", "", false, occupation, 1, view);

    protected static void PlaceRole(bool left, int x, int y, int id) =>
        CreatRoleData.SetForwardType(1, 2, 0.4f, "", 3, 4, left, x, y, 1, 10000 + id, id, 1, 1, 1, 0);

    /// <summary>A buff that is put on a role directly. Its entries are only noted, not applied.</summary>
    protected static BuffTab Buff(CBattleRoleData holder, CQDSkill skill, params (int Code, float Number)[] entries)
    {
        // The holder fills all three role arguments, so it counts as its own caster; a test that
        // needs another one sets AtkRole afterwards.
        var buff = BuffTab.Of(skill, holder, holder, holder, skill.Time);
        foreach (var (code, number) in entries) buff.Addbuff_Type(new Buff_Type_Number { Type = code, Number = number });
        holder.AftTurnAbtChangeSkills.Add(buff);
        return buff;
    }

    protected static void End(BuffTab buff, TriggerTime trigger = TriggerTime.OnTimeOut) =>
        BuffTab.RealReMoveBuff_One(buff.HitRole, buff, trigger, Stage);

    protected static bool Use(CQDSkill skill, CBattleRoleData attacker, CBattleRoleData? target, int turns = 0, DmgTransfer transfer = default) =>
        CBattleRoleData.SubSkill_AndUseEffect(
            Stage, turns, attacker, target, attacker, skill, transfer, true, false, 0, AtkShowType.Immediately, TriggerTime.OnAdd, false, 0);

    protected static IEnumerable<CQDSkill> SkillsOn(CBattleRoleData role) => role.AftTurnAbtChangeSkills.Select(buff => buff.Skill);

    /// <summary>Calls a setter by name, as the scripts do.</summary>
    protected static void Call(string setter, params object[] arguments) =>
        typeof(CBattleRoleData).GetMethod(setter, Everything)!.Invoke(null, arguments);

    protected static T Field<T>(object owner, string name) => (T)owner.GetType().GetField(name, Everything)!.GetValue(owner)!;

    /// <summary>
    /// Static fields come along with the instance ones, inherited fields do not. Values are read
    /// while the result is enumerated, so a caller that wants a snapshot must copy it before it
    /// changes the owner.
    /// </summary>
    protected static IEnumerable<(string Name, object? Value)> Fields(object owner) =>
        owner.GetType().GetFields(Everything | BindingFlags.DeclaredOnly).Select(field => (field.Name, field.GetValue(owner)));

    /// <summary>The names of the role's lists that hold the skill.</summary>
    protected static string ListsWith(CBattleRoleData role, CQDSkill skill) =>
        string.Join(' ', Fields(role).Where(field => field.Value is List<CQDSkill> list && list.Contains(skill)).Select(field => field.Name));

    protected void NewBattle()
    {
        CreatRoleData.ClearData();
        Battle.FightEnd = false;
        Battle.SetInitState();
        // The first role or skill made after this gets id 1.
        _lastId = 0;
    }

    protected CBattleRoleData Left(int x = 6, int y = 2, int occupation = 1) => Role(true, x, y, occupation);

    protected CBattleRoleData Right(int x = 6, int y = 2, int occupation = 1) => Role(false, x, y, occupation);

    /// <summary>1000 HP, 100 attack and 20 % of every ratio; last in its team's order.</summary>
    protected CBattleRoleData Role(bool left, int x, int y, int occupation = 1)
    {
        // Three calls in a row describe one role, which can then be looked up in AllRole under the
        // id handed to PlaceRole. A skill made between two roles leaves a gap in the role ids.
        BeginRole(occupation);
        PlaceRole(left, x, y, ++_lastId);
        CreatRoleData.SetAbt(0.2f, 1000, 100, 0.2f, 0.2f, 0.2f, 0.2f, 1, [0], [0], 1000, 0);
        var role = Battle.AllRole[_lastId];
        role.AtkOrder = role.OwnTeam.Count;
        Battle.TeamWithDead(left).Add(role);
        return role;
    }

    /// <summary>Gives the role a view that never wakes, and makes the battle a displayed one.</summary>
    protected CBattleRoleData Displayed(CBattleRoleData role)
    {
        // Switched off before the view is added, because a view added to an active object would
        // wake.
        role.SceneObject.SetActive(false);
        role.MyAni = role.SceneObject.AddComponent<CAnimation>();
        role.MyAni.Dic_AniTime["cast"] = 1.2f;
        Battle.SetOnlyData(false);
        return role;
    }

    protected CQDSkill Skill(
        int kind = SkillClass.Buff, Enum_Skilltype2 type = default, int turns = 2, string exceptions = "0",
        Skill_Object_Type target = Skill_Object_Type.Enemy, int timing = 0)
    {
        var skill = new CQDSkill { Id = ++_lastId, Skilltype1 = kind, Skilltype2 = type, Time = turns, Object = target, Opportunity = timing };
        skill.Exception = exceptions;
        skill.Analysis_Exception();
        return skill;
    }
}
