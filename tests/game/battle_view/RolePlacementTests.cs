/*
 * Checks where a role and the things attached to it stand, and how changes to buffs, shield and
 * attributes reach its record and display. Placement tests move a view between cells and compare
 * it with CellPosition; the rest change a value through the view and read roleData or myHpUi.
 * Destroyed objects are looked at after a Game.Step, since they go at the end of a frame.
 * Positions on the right side mirror x.
 */
namespace Glimmerfall.Game.Tests;

public sealed class RolePlacementTests : RoleViewTest
{
    [Fact]
    public void Anchors_follow_the_facing_and_carry_the_bars()
    {
        var view = Right();
        CQDBattleMgr.AllS3dEffectScal = 8;
        view.SetPos(1, 2, 3, 4, 5, 6);

        // Each value is multiplied by 8, and x changes sign for the right side: 3 becomes -24 and
        // 4 becomes 32.
        Assert.Equal([-8, 16, -24, 32, -40, 48], [view.Down_X, view.Down_Y, view.Mid_X, view.Mid_Y, view.Top_X, view.Top_Y]);
        // The bars take their x from the top anchor, -40, while their height is 26 and not the
        // anchor's 48.
        Near.Equal(new Vector3(-40, 26, -1), view.myHpUi.Transform.GetChild(0).LocalPosition);
    }

    [Fact]
    public void A_placement_copy_becomes_a_role_with_its_shadow_under_its_feet()
    {
        CAnimation view = null!;
        // The callback has to run before CCreatUIGo returns, because view is used on the next
        // line.
        CBattleTools.CCreatUIGo("Copy", 1, 1, "1001", made => view = made);
        // With the shadow gone, SetRoleData must provide a new one and put it on the cell.
        view.footShadow!.DestroyNow();
        view.AddBuff(1, "Ward", 2, "Ward");
        CAnimation.SetRoleData(view, 7, 2, 3, false, 0, 80);

        var cell = CellPosition(false, 2, 3);
        Assert.Equal([cell, cell, cell, cell], [view.Transform.Position, view.footShadow!.Transform.Position, view.RecoveryPos, view.deadPos]);
        Assert.Equal((-1f, 6, 7, CQDBattleMgr.RightRoot), (view.GetFaceto(), view.GetRolePos(), Cell(false, 2, 3).GameId, view.Transform.Parent));
        Near.Equal(cell + new Vector3(0, 26, 0), view.myHpUi.Transform.Position);
    }

    [Fact]
    public void A_move_to_another_cell_makes_it_home()
    {
        var view = Right();
        view.XYSetPos3(2, 1, 9, 1);
        var home = CellPosition(false, 2, 1);
        Assert.Equal((home, home, 9, 17), (view.Transform.Position, view.deadPos, Cell(false, 2, 1).GameId, view.GetRolePos()));

        // This moves the figure without changing its home, as the Recovery below shows by
        // returning to the cell set by XYSetPos3.
        view.XYSetPos(3, 3);
        Assert.Equal(CellPosition(true, 3, 3), view.Transform.Position);
        view.LuaSetMove(0.2f, 0.4f, 1, 2, 3);
        // The two times given, 0.2 and 0.4, add up to the 0.6 seconds after which the target is
        // reached.
        Game.Advance(0.6);
        Near.Equal(new Vector3(1, 2, 3), view.Transform.Position);

        // A mirrored, enlarged and turned parent shows that Recovery restores the values in the
        // world and not just the local ones.
        view.Transform.SetParent(Game.Template("{ scale: -3, rotation: [0, 40, 0] }").Copy().Transform, keepWorld: false);
        view.Recovery();
        Assert.Equal((home, Vector3.One, Quaternion.Identity), (view.Transform.Position, view.Transform.WorldScale, view.Transform.Rotation));
        var pixel = CMgrCamera.Instance.FightCamera!.WorldToScreen(home);
        Assert.Equal([pixel.X, pixel.Y], Game.Lua<float[]>("local at; (...):GetScreenPos(function(x, y) at = { x, y } end); return at", view));
    }

    [Fact]
    public void The_last_buff_of_a_type_takes_one_effect_with_it()
    {
        var view = Left();
        // The three lists belong together by index: First is the effect of type 4, which counts
        // two buffs, and Second that of type 5 with one.
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        (view.List_Effect, view.List_EffType, view.List_SameNumber) = ([first, second], [4, 5], [2, 1]);
        view.SetSingleEffect("Ward");
        view.SetSingleEffect("Ward");
        // Type 4 goes from two buffs to one, so its effect stays. Type 99 is in no list and must
        // change nothing.
        view.RemoveBuff(4);
        view.RemoveBuff(99);
        Game.Step();
        Assert.True(first.IsAlive());
        // Setting the same single effect twice leaves one child.
        Assert.Equal(["Ward"], ChildNames(view.BuffRoot));

        view.RemoveBuff(4);
        // This removes Ward and the entry of type 5 from the lists, but does not destroy Second.
        view.RemoveBuffEffect("Ward", 5);
        Game.Step();
        Assert.Equal((false, true), (first.IsAlive(), second.IsAlive()));
        Assert.Equal((0, 0, 0), (view.List_Effect.Count, view.List_EffType.Count, view.List_SameNumber.Count));
        Assert.Empty(ChildNames(view.BuffRoot));
    }

    [Fact]
    public void A_world_boss_gets_its_own_display_and_ripples()
    {
        // The template is inactive, so SetBossUI has to switch its copy on, and the plain display
        // must be destroyed.
        Game.BuiltIns["PrefabUI/RoleUIBoss02.prefab"] = """
            active: false
            components: { CRoleUI: { IsWorldBoss: true } }
            children: [{ name: HPDown, components: { Canvas: } }, { name: HPTop }]
            """;
        var boss = WorldBoss();
        var plainHud = boss.myHpUi;
        boss.RecordBossPosAndRotation();
        boss.SetBossUI();
        boss.SetPos(0, 0, 1, 2, 0, 0);
        boss.SetOrder(1, false, false);
        boss.HideKuvelBody([0, 2]);
        boss.KuvelCreateLianyi([[1, 2, 3, 4], [5, 6, 7, 8]]);
        boss.CloseLianyi(0);
        Game.Step();

        var bars = boss.myHpUi.Transform.Find("HPDown")!.GetComponent<Canvas>()!;
        Assert.Equal((false, true, false), (plainHud.IsAlive(), Shows(boss.myHpUi), Shows(boss.MyOrder!)));
        Assert.Equal(("Chara", 10), (bars.SortingLayer, bars.SortingOrder));
        Near.Equal(new Vector3(6, 12, 0), bars.Transform.Position);
        // Indices 0 and 2 were hidden, which leaves the middle body.
        Assert.Equal([false, true, false], boss.MySkeltons!.Select(Shows));
        // Each ripple is given as x, y, z and scale. Closing index 0 also takes it out of the
        // list, so Single finds the second.
        Assert.Equal((new Vector3(5, 6, 7), new Vector3(8)), boss.AllLianyi.Select(it => (it!.Transform.Position, it.Transform.LocalScale)).Single());
    }

    [Fact]
    public void A_second_lock_on_replaces_the_first()
    {
        Game.BuiltIns["PrefabUI/suodingguai.prefab"] = "scale: 2";
        var view = Left();
        view.SetDangerousIcon();
        view.SetDangerousIcon();
        var marker = view.thisDangerousIcon!.Transform;
        Assert.Equal((new Vector3(0, 16, 0), new Vector3(16)), (marker.LocalPosition, marker.LocalScale));

        view.ShutDangerousIcon();
        Game.Step();
        // thisDangerousIcon refers to one marker. Had the second lock-on been added beside the
        // first, closing it would leave a copy behind.
        Assert.DoesNotContain("suodingguai(Clone)", ChildNames(view.SceneObject));
    }

    /// <summary>
    /// A hit can take HP below zero, from 200 to -100, while healing stops at 1000 though the full
    /// 500 is recorded. A removed role ends at 300 and not 200, as if it had started from 0, and
    /// has no shield.
    /// </summary>
    [Theory]
    [InlineData(200, false, -300, -100)]
    [InlineData(900, false, 500, 1000)]
    [InlineData(-100, true, 300, 300)]
    public void A_hit_changes_the_record_with_a_ceiling_and_no_floor(int before, bool removed, int change, int after)
    {
        var view = Left();
        var role = view.roleData!;
        role.Remove = removed;
        view.SetHPWithoutNumber(before);
        view.AddShield(40);
        view.BeHit(true, change, 0, 0, false);

        Assert.Equal((after, change, true, removed ? 0 : 40), (role.HP, role.m_AllNumber_In, role.ThisTurnCrit_N, role.Shield_Value));
    }

    [Fact]
    public void Attribute_changes_reach_the_record_and_the_display()
    {
        var view = Left();
        var role = view.roleData!;
        role.Suppart = 0;
        view.ThisDead(100);
        view.SetHPMax(-200, 0);
        view.SetAtk(70);
        view.SetSupport(5);
        view.SetSupport(5);
        view.AddShield(30);
        view.AddShield(20);
        // HP was 900 after the loss of 100 and is cut to 800 by the new maximum. Support adds up
        // over calls, 5 and 5 to 10.
        Assert.Equal((800, 800, 70, 10), (role.HP, role.HPmax, role.RealAtk, role.Suppart));
        // A second shield replaces the first on the display: 20, not 50.
        Assert.Equal((800, 800, 20), (view.myHpUi.Uidata_Hp, view.myHpUi.Uidata_HpMax, view.myHpUi.Uidata_Shield));

        view.ThisDead(900);
        // Unlike BeHit, ThisDead stops at zero: 900 from 800 does not give -100.
        Assert.Equal(0, role.HP);
    }
}
