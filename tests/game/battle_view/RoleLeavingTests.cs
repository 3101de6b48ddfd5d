namespace Glimmerfall.Game.Tests;

public sealed class RoleLeavingTests : RoleViewTest
{
    private const int FlyingRole = 1002;

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Leaving_at_any_moment_leaves_nothing_behind(float speedOnLeaving)
    {
        AddRoleTemplate(FlyingRole, Actions + ", dc: { length: 0.5 }, dc1: { length: 0.4 }");

        // The first battle brings the managers into being, which stay.
        PlayAndLeave(3);
        var clean = Census.Take();
        Game.Log.Clear();
        Clock.Scale = 1;
        for (var seconds = 0.0; seconds < 2.6; seconds += 0.14)
        {
            PlayAndLeave(seconds);
            Assert.Equal((seconds, clean), (seconds, Census.Take() with { Routines = clean.Routines }));

            // The battle manager's own delayed steps are not stopped: they run out, and find nothing to act on.
            Clock.Scale = 1;
            Game.Advance(1);
            Assert.Equal((seconds, clean), (seconds, Census.Take()));
        }

        Assert.Empty(Game.Log.Errors);

        void PlayAndLeave(double seconds)
        {
            Stage.ClearData();
            CreatRoleData.ClearData();
            StartEverything();
            Game.Advance(seconds);
            Clock.Scale = speedOnLeaving;
            Stage.CelarRoot();
            Game.Step(2);
        }
    }

    private void StartEverything()
    {
        var (runner, target, dying, charging) = (Fighter(Left(1)), Right(), Right(5), Left(2, 1));
        var (entering, caster, boss) = (Left(3, 3, FlyingRole), Left(4, 3), WorldBoss());
        runner.roleData!.m_List_Pd1EffectId = runner.roleData.m_List_AtkEffectId = EffectList(1);
        runner.roleData.GameStart();
        runner.GetFlyTime(runner, target);
        runner.StartBefAtkFly();
        runner.Play_Atk_Effect(target);
        target.BecomeRed();
        target.Loop_AtkAtk(runner);
        target.PlayS3DVFX("Spark.prefab");
        target.LuaSetMove(0.5f, 1, 0, 0, 0);
        dying.PlayAni(4);
        boss.PlayAni(4);
        charging.InXL(true);
        entering.UIFlayIn(0.2f);
        caster.New_ExAni([target.GameID], 1, 1.2f, "0", 0, null, "50,50", "0.2", "1", "0", "0", "0", 2);
    }
}
