/*
 * Checks a role's view as battle scripts drive it: the times its steps report, the voice lines
 * they play and the strip that shows the turn order. One test runs a whole exchange as a Lua
 * coroutine that yields the seconds to wait, while C# lets that time pass and resumes it. The
 * strip tests first call StripOfEight to give the strip its icons, then fill it through a view or
 * through the battle's InitorderIcon.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ScriptedRoleTests : RoleViewTest
{
    [Fact]
    public void A_script_that_waits_the_reported_times_finds_each_step_finished()
    {
        var (view, target) = (Fighter(Left(3)), Right());
        // The script relies on the times that the view itself reports: after the approach it must
        // stand at 8 and after the way back at -80, each to within 0.001. The brackets in
        // view["Lengt_ω"] are needed because ω cannot be part of a Lua name. The role's HP is 700,
        // so standing up with HP + 1 gives the 701 checked at the end.
        Game.Lua(
            """
            local view, target = ...
            local wait = coroutine.yield
            local function at(x) assert(math.abs(view.Transform.Position.x - x) < 0.001, view.Transform.Position.x) end
            script = coroutine.wrap(function()
              view["Lengt_ω"] = 5
              view:UIFlayIn(0.1)
              wait(0.1 + view:GetAniTime("dc1"))
              local approach = view:GetFlyTime(view, target)
              view:StartBefAtkFly()
              wait(approach)
              at(8)
              view:Loop_AtkAtk(target)
              wait(0.1 + view.AtkAniTime)
              target:BeHit(false, -300, 0, -1, false)
              target:HpDown(-1, 0, 0, 0, 0, 0)
              target:RemoveBuff(4)
              local back = view:AtkBackTime()
              assert(view:AtkBack())
              wait(back)
              at(-80)
              Host.CAddSkill.ExNext = function() target:PlayAni(4) end
              view:New_ExAni({ target.GameID }, 0.8, 0.5, "Comet", 0, nil, "0", "0", "0.3", "0", "0", "0_0.4,0", 2)
              wait(1.3)
              assert(target.Dead)
              wait(2)
              target:ResurrectionAndStandUp(target.roleData.HP + 1)
            end)
            """,
            view, target);
        while (Game.Lua<float?>("return script()") is { } seconds) WaitAsScript(seconds);

        Assert.Equal((701, "dj", true, 5f), (target.roleData!.HP, ActionOf(target), Shows(target.MyAnimation!), view.Lengt_ω));
    }

    [Theory]
    [InlineData("Audio_Kill", "KillVoice()")]
    [InlineData("Audio_Atk", "AtkVoice()")]
    [InlineData("Audio_Pursue", "ZjAtkVoice()")]
    [InlineData("Audio_Accumulate", "EnergyStorageAni()")]
    [InlineData("Audio_Dc", "FlayIn()")]
    [InlineData("Audio_Dead", "PlayAni(4)")]
    [InlineData("Audio_EX", "New_ExAni({}, 0.8, 1, '0', 0, nil, '0', '0', '0', '0', '0', '0', 1)")]
    public void Each_step_speaks_its_own_line(string cue, string step)
    {
        // The cue lasts two seconds. The silence below is measured between 1.2 and 1.4 seconds, so
        // it comes from StopAtkVoice and not from the end of the cue.
        Game.Media.Add("Assets/ABOriginal/Audio/role/voice.acb", TestGame.CueSheet(("line", 2)));
        CMgrAudio.Instance.AddCueSheet("Audio/role/voice.acb");
        var view = Left();
        var sound = Game.RecordSound();
        Game.Lua($"local view = ...; view.{cue} = 'line'; view:{step}", view);
        Game.Advance(1);
        Assert.Contains(sound, sample => sample > 0.1f);

        view.StopAtkVoice();
        // A stopped voice gets 0.2 seconds to die away before the recording is emptied and exact
        // silence is demanded.
        Game.Advance(0.2);
        sound.Clear();
        Game.Advance(0.2);
        Assert.DoesNotContain(sound, sample => sample != 0);
    }

    [Fact]
    public void The_turn_order_strip_starts_at_the_given_place()
    {
        var strip = StripOfEight();
        int[] order = [Left().GameID, Right().GameID, Left(5).GameID];
        // The starting place counts from 0: place 1 leaves out the first role, and the strip holds
        // roles 2 and 3.
        Game.Lua("local view, order = ...; view:ShowNewOrderIcon(1, order, { 1, 1, 0 })", Battle.AllRole[1].MyAni, order);
        Assert.Equal([(2, PlainRole, false), (3, PlainRole, true)], strip.List_headDatas.Select(head => (head._gameId, head.id, head._Isleft)));
    }

    [Fact]
    public void The_battle_refills_the_strip_from_the_current_turn_while_it_is_displayed_and_not_over()
    {
        var strip = StripOfEight();
        Battle.AtkOrderRank = [Left().roleData!, Right().roleData!, Left(5).roleData!];
        Battle.AtkOrderRankIndex = 1;
        Game.Lua("Host.CQDBattleLoop.Instance:InitorderIcon()");
        Assert.Equal([(2, false), (3, true)], strip.List_headDatas.Select(head => (head._gameId, head._Isleft)));
        // Only two of the eight icons stay active. Their ids are sorted because the test does not
        // care which icon shows which role.
        Assert.Equal([2, 3], strip.List_CUIupdate_HeadIcon.Where(icon => icon.IsActiveAndEnabled).Select(icon => icon.GameId).Order());

        // From index 0 a refill would list three roles, so a count that stays at 2 shows that the
        // strip was left alone, first because the fight is over, then because the battle is data
        // only.
        Battle.AtkOrderRankIndex = 0;
        foreach (var (over, dataOnly) in new[] { (true, false), (false, true) })
        {
            (Battle.FightEnd, CQDBattleLoop.OnlyFightData) = (over, dataOnly);
            Battle.InitorderIcon();
            Assert.Equal(2, strip.List_headDatas.Count);
        }
    }

    [Fact]
    public void Filling_the_strip_tells_each_role_whether_it_attacks_this_turn()
    {
        StripOfEight();
        var (gunner, fighter) = (Left(occupation: 3).roleData!, Right().roleData!);
        Battle.AtkOrderRank = [gunner, fighter];

        Battle.InitorderIcon();
        // The role with occupation 3 does not attack until Xulilens has been called on it.
        // ThisTurnAtk is worked out while the strip is filled, so InitorderIcon has to run again
        // before the change can be seen.
        Assert.Equal((false, true), (gunner.ThisTurnAtk, fighter.ThisTurnAtk));

        gunner.Xulilens();
        Battle.InitorderIcon();
        Assert.True(gunner.ThisTurnAtk);
    }

    /// <summary>
    /// Gives the shared strip eight fresh icons. The tests call it before anything fills the strip,
    /// and each gets its own copies.
    /// </summary>
    private CUIupdate StripOfEight()
    {
        var (strip, icon) = (CUIupdate.Instance!, Game.Template("components: { RectTransform: , CUIupdate_HeadIcon: }"));
        strip.List_CUIupdate_HeadIcon = [.. Enumerable.Range(0, 8).Select(_ => icon.Copy().Require<CUIupdate_HeadIcon>())];
        return strip;
    }
}
