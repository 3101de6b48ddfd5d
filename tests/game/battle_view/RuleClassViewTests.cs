/*
 * Checks how the battle's role and tuning classes act on what is displayed: the place where a role
 * dies, the link between a role and its view, the start of a battle and the fly-in values. The
 * base class and the static creation calls set up the battle, and each test then reads the view or
 * static battle state. To build a displayed role, BeginRole, PlaceRole and SetAbt run in that
 * order.
 */
using static Glimmerfall.Game.CreatRoleData;

namespace Glimmerfall.Game.Tests;

/// <summary>The display's half of the rule classes, on a data battle whose roles are given views of their own.</summary>
public class RuleClassViewTests : BattleTest
{
    /// <summary>
    /// The view stands at 5 for the first call and at 9 for the second, so a result of 5 shows that
    /// the second call did not overwrite the place. With isEx true, deadPos stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void The_place_of_death_is_taken_once_and_not_for_an_EX(bool isEx, float x)
    {
        var (role, _) = (Left(1), Left(2));
        var view = Displayed(role).MyAni!;
        foreach (var place in new[] { 5, 9 })
        {
            view.Transform.Position = new Vector3(place, 0, 0);
            CBattleRoleData.AtkEndSetDead(isEx, role);
        }

        Assert.Equal(x, view.deadPos.X);
    }

    [Fact]
    public void A_displayed_role_joins_its_view_and_gives_it_its_speeds()
    {
        var carrier = new SceneObject("1001");
        carrier.SetActive(false);
        var view = carrier.AddComponent<CAnimation>();
        view.myHpUi = carrier.AddComponent<CRoleUI>();
        Battle.SetOnlyData(false);
        BeginRole(view: view);
        PlaceRole(left: false, 1, 1, id: 7);
        SetAbt(0, 1, 55.5f, 0, 0, 0, 0, 1, null, null, 1, 0);

        var role = carrier.GetComponent<CBattleRoleData>()!;
        Assert.Equal((view, role, "1001"), (role.MyAni, view.roleData, role.Rolepicturespine));
        Assert.Equal((7, 360f, 600f, 0.4f, 3, 4), (view.GameID, view.Fly_Speed, view.Back_Speed, view.Lengt_ω, view.MoveBefType, view.MoveAftType));
        // The 55.5 given to SetAbt arrives as 55: the fraction is cut off, not rounded.
        Assert.Equal((55, 0), (view.myHpUi.Uidata_AtkOrSup_Base, Battle.ListAllRoleData_Go.Count));
    }

    [Fact]
    public void Without_the_round_display_a_displayed_battle_does_not_start()
    {
        Left();
        Battle.GameStart();
        Assert.Empty(Battle.AtkOrderRank);
        Assert.True(CQDBattleLoop.OnlyFightData);
    }

    [Fact]
    public void A_scene_imposes_its_fly_in_values_while_its_tuning_is_active()
    {
        Game.LoadScene("""
            - name: Tuning
              components:
                CBattleData: { S_flyintime: 2.5, S_fly_X_Right: 90, S_fly_Line: 6 }
            """);
        var tuning = SceneObject.FindComponent<CBattleData>()!;
        CBattleData.flyintime = 9;
        Game.Step();
        Assert.Equal((false, 2.5f, 90f), (CBattleData.UseLuaDataFlyIn, CBattleData.flyintime, CBattleData.fly_X_Right));
        Assert.Equal((6, 6), ((int)CBattleData.fly_Line, tuning.S_ShuZi_Line));

        // The same 9 that the active tuning replaced with 2.5 in one step now survives a step,
        // because the object is inactive.
        tuning.SceneObject.SetActive(false);
        CBattleData.flyintime = 9;
        Game.Step();
        Assert.Equal(9, CBattleData.flyintime);
    }
}
