/*
 * Checks the parts of CQDUIMgr that act on fighting roles: selecting one for the top panel, and
 * the developer switches that reduce a side to one hit point.
 */
namespace Glimmerfall.Game.Tests;

public sealed class UIFacadeBattleTests : HudBattleTest
{
    [Fact]
    public void One_role_at_a_time_is_selected_for_the_top_panel()
    {
        var (left, right) = (Left(), Right());
        var (first, second) = (HudOf(left), HudOf(right));
        // Discards what the start of the battle told, so that the two "hp" lines counted below
        // come from the two selections.
        Told();

        CQDUIMgr.SetUiTop(left.roleData!.GameID);
        CQDUIMgr.SetUiTop(right.roleData!.GameID);
        Assert.Equal((false, true), (first.IsSleUp, second.IsSleUp));
        Assert.Equal(2, Told().Count(line => line.StartsWith("hp", StringComparison.Ordinal)));

        // An id of -1 clears the selection and tells the panel nothing.
        CQDUIMgr.SetUiTop(-1);
        Assert.False(second.IsSleUp);
        Assert.Empty(Told());
    }

    [Fact]
    public void The_developer_switches_weaken_one_side_a_frame()
    {
        var (left, right) = (Left().roleData!, Right().roleData!);
        // The defence is set to 9 so that its fall to 0 can be seen. Both switches are on, but a
        // frame serves one side: left first, right in the next, and a served switch turns itself
        // off.
        var facade = Stage.SceneObject.GetOrAddComponent<CQDUIMgr>();
        (facade.SetLeftHpOne, facade.SetRightHpOne, left.m_Def) = (true, true, 9);

        Game.Step();
        Assert.Equal((1, 1, 0, false), (left.m_HP, left.m_HPmax, left.m_Def, facade.SetLeftHpOne));
        Assert.NotEqual(1, right.m_HP);
        Game.Step();
        Assert.Equal((1, false), (right.m_HP, facade.SetRightHpOne));
    }
}
