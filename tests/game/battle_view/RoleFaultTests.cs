/*
 * Plays the steps of a role view that need effect templates while none exist, and checks that they
 * go on without them. Two roles ask for the same templates, and a second battle repeats it after
 * the stage and role data are cleared, so each missing name must be logged once per battle.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>Runs without any of the role views' effect templates.</summary>
public sealed class RoleFaultTests : BattleViewTest
{
    [Fact]
    public void Missing_templates_are_logged_once_in_a_battle_and_every_step_keeps_its_time()
    {
        // The dot after the first name keeps it from also matching the second.
        string[] names = ["deathvfx_all.", "deathvfx_all_2", "xl_zhandouxuli", "ex_xl_v1", "Ward", "Crater", "lianyi", "suodingguai", "Boss02"];
        for (var battle = 1; battle <= 2; battle++)
        {
            foreach (var view in new[] { Left(), Right() })
            {
                view.SetSingleEffect("Ward");
                view.PlayS3DVFX("Crater.prefab");
                view.SetDangerousIcon();
                view.SetBossUI();
                view.KuvelCreateLianyi([[0, 0, 0, 1]]);
                view.CloseLianyi(0);
                view.EXCameraMove(0, 0.1f, null);
                Assert.Equal(0.5f, view.InXL(true));
                view.PlayAni(4);
                // The body must still vanish 2 seconds after PlayAni(4), effect or not.
                Game.Advance(1.98);
                Assert.True(view.MyAnimation!.SceneObject.IsActiveSelf);
                Game.Step();
                Assert.False(view.MyAnimation.SceneObject.IsActiveSelf);
            }

            // The log runs on through both battles, so the expected count equals the number of the
            // battle.
            Assert.All(names, name => Assert.Equal(battle, Game.Log.Errors.Count(line => line.Contains(name, StringComparison.Ordinal))));
            Stage.CelarRoot();
            Stage.ClearData();
            CreatRoleData.ClearData();
        }
    }
}
