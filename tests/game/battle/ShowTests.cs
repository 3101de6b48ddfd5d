/*
 * Checks how the visible side of a skill use is queued: which lists a show and its animation go
 * to, what a show says about its buff and how long it waits. ShowFiling.File sorts a show by its
 * moment and the skill's Opportunity, while SubSkill, SetShield and GetSkill fill shows in as they
 * change the battle. The queues are static lists of CBattleData, so FilledQueues can name the ones
 * in use after any of these calls. Roles need Displayed before anything is queued for them.
 */
using static Glimmerfall.Game.AtkShowType;

namespace Glimmerfall.Game.Tests;

public class ShowTests : BattleTest
{
    /// <summary>
    /// With BefAtk, 2 and 102 fill the same two queues. The pair BefAtk and 7 shows that the moment
    /// alone does not decide: it lands in the after-hit queues, and its show is not bound to the
    /// action.
    /// </summary>
    [Theory]
    [InlineData(BefAtk, 2, "List_Atk_Show_OwnBef List_Bef_action", true)]
    [InlineData(BefAtk, 102, "List_Atk_Show_OwnBef List_Bef_action", true)]
    [InlineData(BefAtk, 4, "List_Atk_Show_HitBef List_Bef_action_2", true)]
    [InlineData(AftAtk, 5, "List_Atk_Show_HitAft List_Aft_action", true)]
    [InlineData(AftAtk, 105, "List_Atk_Show_HitAft List_Aft_action", true)]
    [InlineData(AftAtk, 3, "List_Atk_Show_OwnAft List_Aft_action_2", true)]
    [InlineData(OnDead, 6, "List_Atk_Show List_Dead_action", true)]
    [InlineData(BefAtk, 7, "List_Atk_Show_HitAft List_Aft_action", false)]
    [InlineData(Immediately, 107, "List_Atk_Show List_Dead_action", true)]
    public void A_show_with_an_action_goes_to_the_queues_of_its_moment(AtkShowType time, int timing, string queues, bool isBound)
    {
        var (attacker, show) = (Displayed(Left()), new Atk_Show { AtkTime = time });
        ShowFiling.File(show, attacker, new CQDSkill { Action = "cast", Opportunity = timing });
        Assert.Equal((queues, isBound), (FilledQueues(), show.IsBinding_Action));
        var group = Assert.Single(Field<List<Akt_Show_action>>(new CBattleData(), queues.Split(' ')[1]));
        var action = Assert.Single(group.AniAndShow);
        // The 1.2 seconds are not passed in; File looks up the time of "cast" and stores it with
        // the action, which also holds the show itself.
        Assert.Equal((attacker, "cast", 1.2f, show), (group.Role, action.AniName, action.AniTime, Assert.Single(action.List_Atk_Show)));

        // Clearing empties the queues but must leave Bef_Stata as it was set, and Play_Dead_action
        // answers -1 when it has nothing to play.
        CBattleData.Bef_Stata = Action_Launch.Two;
        CBattleData.ClearAllList();
        Assert.Equal(("", Action_Launch.Two, -1), (FilledQueues(), CBattleData.Bef_Stata, CBattleData.Play_Dead_action()));
    }

    /// <summary>
    /// In all four cases the show is queued without an animation. "0" and the empty string mean no
    /// action and log nothing, an unknown name logs that no time was found, and "cast" is dropped
    /// because, as its warning says, a counter against a shooter adds no action.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("")]
    [InlineData("missing", "104没有11111找到动作时间BefAtk", "没有找到动作时间")]
    [InlineData("cast", "104没有11111找到动作时间BefAtk", "如果是反击,并且攻击者是射击类型,不添加动作")]
    public void A_show_plays_alone_without_an_action_or_in_answer_to_a_shot(string action, params string[] warnings)
    {
        Battle.m_SleCBattleRoleData = Right();
        Battle.m_SleCBattleRoleData.Casteranimation = CBattleRoleData.CameraMoveType.Shooting;
        ShowFiling.File(new Atk_Show(), Displayed(Left()), new CQDSkill { Action = action, Opportunity = 104 });
        Assert.Equal("List_Atk_Show", FilledQueues());
        Assert.Equal(warnings, Game.Log.Warnings);
    }

    [Theory]
    [InlineData(1, 3, 3, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(3, 0, 1, true)]
    public void A_use_describes_itself_in_its_show(int kind, int duration, int turns, bool endsWithTurn)
    {
        var (target, attacker, skill, show) = (Right(), Displayed(Left()), Skill(kind, turns: duration), new Atk_Show());
        (skill.Icon, skill.Subtitle, skill.Action_Delay_Basics) = ("flame", "Burning", 15);
        CBattleRoleData.SubSkill(Stage, 0, attacker, target, attacker, skill, default, true, false, target, 0, show, default, false, 0);
        Assert.Equal((target, turns, endsWithTurn), (show._tempRole, show._Truns, show._ShowToDel));
        Assert.Equal(("flame", "Burning"), (show._IconName, show._BuffName));
        // A use without duration leaves no buff on the target, so both sides are null then; with 3
        // turns the show must point to the very buff that was added.
        Assert.Same(target.AftTurnAbtChangeSkills.SingleOrDefault(), show.BuffTab);
        // The delay of 15 frames is 0.5 seconds at 30 frames per second, and here it counts only
        // for kind 3.
        Assert.Equal(kind == 3 ? 0.5f : 0, show.SubTime());
    }

    [Theory]
    [InlineData(0, 15, 0.5f)]
    [InlineData(-1, -15, 0)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 15, 2.5f)]
    public void A_show_waits_for_its_delay_and_its_projectile(int speed, int frames, float seconds)
    {
        var (attacker, target) = (Left(), Right());
        Displayed(target).MyAni!.Transform.Position = new Vector3(0, 32, 0);
        var show = new Atk_Show { _AtkRole = Displayed(attacker), _tempRole = target, Action_Delay_FlySpeed = speed, Action_Delay_Basics = frames };
        // The two waits add up: 2 seconds of flight at speed 2 and 15 frames at 30 per second make
        // 2.5. A speed of 0 adds no flight time, and negative values give 0 rather than a negative
        // wait.
        Assert.Equal(seconds, show.SubTime());
    }

    [Fact]
    public void Shields_and_grants_are_shown_only_in_a_displayed_battle()
    {
        var (role, hit) = (Left(), new Atk_Show());
        role.Skills.Add(Skill());
        CBattleRoleData.SetShield(role, 100, 1, Buff(role, Skill(), (14, 0)), TriggerTime.OnAdd);
        BuffTab.GetSkill(Stage, role, role, 3, role.Skills[0].Id, false);
        CBattleData.AddList(role, CBattleData.List_Dead_action, "cast", 1, hit, role.Skills[0]);
        Assert.Equal("", FilledQueues());

        Displayed(role);
        CBattleRoleData.SetShield(role, 80, 1, Buff(role, Skill(), (14, 0)), TriggerTime.OnAdd);
        // The role still has the 100 from before it was displayed, so 180 points absorb the hit.
        // It uses up one layer and part of the next but is shown as a single number of -150.
        Shield.UseShield(role, -150, hit, Stage);
        BuffTab.GetSkill(Stage, role, role, 3, role.Skills[0].Id, false);
        Assert.Equal([(role, -150, AtkNumberType.Shield)], hit.List_AtkNumber.Select(number => (number.Role, number.intDmg, number.tempSkillType)));
        Assert.Collection(
            CBattleData.List_Atk_Show,
            shield => Assert.Equal((Immediately, 80), (shield.AtkTime, Assert.Single(shield.List_AtkNumber).intDmg)),
            grant => Assert.Equal((Immediately, role.m_GotAllSkill[0], 3), (grant.AtkTime, grant.BuffTab, grant._Truns)));
    }

    /// <summary>
    /// Gives the names of the non-empty lists in the order in which Fields returns them, which the
    /// expected strings rely on. The new instance only serves to reach the static fields and holds
    /// no queue of its own.
    /// </summary>
    private static string FilledQueues() => string.Join(' ',
        Fields(new CBattleData()).Where(field => field.Value is System.Collections.IList { Count: > 0 }).Select(field => field.Name));
}
