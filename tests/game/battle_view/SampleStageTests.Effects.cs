/*
 * Plays ordinary effects, EX shows and last blows on the sample stage and checks both what is seen
 * and what remains afterwards. Each test calls Muster first, which puts two roles on the field and
 * leaves the Lua globals Effects and views for the later script calls. The shows run on game time,
 * so a test advances the clock to a chosen moment and looks at the scene there. Leave, from the
 * other half of the class, returns to the home screen for the test that counts leftovers.
 */
namespace Glimmerfall.Game.Tests;

// The sample's effect table, played on its stage through Battle/Effects.lua.
public sealed partial class SampleStageTests
{
    [Fact]
    public void Every_ordinary_row_shows_something_and_ends_without_a_trace()
    {
        Muster(1002, 2002);
        var before = (Census.Take().Routines, SceneObject.FindComponents<ParticleEmitter>().Count);
        var names = Game.Lua<string[]>("""
            local names = {}
            for name, row in pairs(require("Data/EffectRows").byName) do
              if row.animated_type == 1 then names[#names + 1] = name end
            end
            return names
            """);
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            Game.Lua("Effects.play(..., views[1], views[2])", name);
            // Entry 0 is read on each pass, so the effect of the pass before must have left the
            // list by now.
            var show = CQDTurnEffectMgr.Current.ThisTurnEffectS_Normal[0].CEffect!;
            Game.Advance(0.16);
            Assert.True(show.MyGameObject!.GetComponentsInChildren<ParticleEmitter>().Exists(emitter => emitter.Count > 0), name);

            Game.Advance(2);
            // After 2.16 seconds in all, just the Buff and FollowAction kinds may still be alive.
            // They have no end of their own within that time, which is why OnEnd is called before
            // the next row. For the other kinds the call comes after they have ended and must do
            // no harm.
            Assert.Equal(show.MyTimeType is EffectTimeType.Buff or EffectTimeType.FollowAction, show.IsAlive());
            show.OnEnd();
            Game.Step();
        }

        Assert.Equal(before, (Census.Take().Routines, SceneObject.FindComponents<ParticleEmitter>().Count));
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// The checkpoints lie 1, 2 and 4 seconds after the start: the cut-in's skeleton, the playing
    /// movie, then the close-up, where the target hangs under S3dEffHitPos. A change to the show's
    /// timing has to keep these three moments inside their phases.
    /// </summary>
    [Theory]
    [InlineData(1001, 1002, "bastion")]
    [InlineData(1002, 2002, "waltz")]
    [InlineData(1003, 2001, "storm")]
    [InlineData(1004, 1006, "dawnlight")]
    [InlineData(1005, 2003, "conjunction")]
    [InlineData(1006, 2002, "anvilfall")]
    public void A_heros_EX_goes_from_the_banner_through_the_movie_to_the_close_up_and_back(int hero, int other, string name)
    {
        var (attacker, target) = Muster(hero, other);
        var seconds = Game.Lua<double>("return Effects.ex(..., views[1], views[2])", name);
        Game.Advance(1);
        Assert.NotNull(CEffectVideo.Instance!.ExCutIn!.GetComponentInChildren<WorldSkeleton>());
        Game.Advance(1);
        Assert.Equal(MovieStatus.Playing, CEffectVideo.Instance.movieCtrl.Player.Status);
        Game.Advance(2);
        Assert.True(target.MyAnimation!.SceneObject.IsActiveInHierarchy);
        Assert.Equal(("ex", Stage.S3dEffHitPos!.Transform), (attacker.MyAnimation!.Skeleton.Current!.Name, target.Transform.Parent));

        // Four seconds have passed already. Rounding to a tenth can take off at most 0.05, so the
        // extra 0.2 still ends at least 0.15 seconds after the reported length; 6.04, for example,
        // gives 2.0 + 0.2 and stops at 6.2.
        Game.Advance(Math.Round(seconds - 4, 1) + 0.2);
        Assert.False(Stage.S3dEffHitPos.IsAlive());
        Assert.All([attacker, target], view => Assert.Equal(
            (view.RecoveryPos, true), (view.Transform.Position, view.MyAnimation!.SceneObject.IsActiveInHierarchy)));
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>
    /// The three times fall before the cut-in check, at the movie check and between the movie and
    /// close-up checks of the test above, so that leaving is tried in different phases.
    /// </summary>
    [Theory]
    [InlineData(0.6)]
    [InlineData(2)]
    [InlineData(3.6)]
    public void Leaving_in_the_middle_of_an_EX_leaves_nothing_behind(double seconds)
    {
        // The first battle brings the managers into being.
        Muster(1002, 2002);
        Leave();
        var atHome = Census.Take();
        Game.EnterSampleStage();
        Muster(1002, 2002);
        Game.Lua("Effects.ex('waltz', views[1], views[2])");
        Game.Advance(seconds);
        Leave();

        Assert.Equal((atHome.Routines, atHome.Tweens), (Census.Take().Routines, Census.Take().Tweens));
        Assert.Equal(0, CMgrCamera.Instance.ExAnimationCamera!.Transform.GetChild(0).ChildCount);
        Assert.Null(SceneObject.FindComponent<CAnimation>());
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void The_boss_and_a_last_blow_play_on_the_field()
    {
        var (hero, boss) = Muster(1006, 3001);
        // The attacker comes first in Effects.ex, so the boss in views[2] strikes the hero in
        // views[1]. The waits below add up to 3.2 seconds, just past the reported 3.1, before the
        // last blow begins.
        Near.Equal(3.1, Game.Lua<double>("return Effects.ex('eclipse', views[2], views[1])"));
        Game.Advance(0.5);
        Assert.NotNull(EXHead.Instance!.SpineRoot.GetComponentInChildren<WorldSkeleton>());
        Game.Advance(1.5);
        Assert.Equal(("ex", true), (boss.MyAnimation!.Skeleton.Current!.Name, hero.MyAnimation!.SceneObject.IsActiveInHierarchy));
        Game.Advance(1.2);

        Near.Equal(1, Game.Lua<double>("return Effects.lastBlow('lastEmber', views[1], views[2])"));
        Game.Advance(1.1);
        Near.Equal(boss.MyAnimation!.Transform.Position, SceneObject.Find("Blow")!.Transform.Position);
        Assert.Empty(Game.Log.Errors);
    }

    /// <summary>The first role stands on the left, and the second with it if it is a hero too. Lua has them in <c>views</c>.</summary>
    [Fact]
    public void A_struck_role_is_drawn_red_for_an_instant_and_then_in_its_own_colours()
    {
        var foe = Muster(1002, 2002).Second;
        var feet = CMgrCamera.Instance.FightCamera!.WorldToScreen(foe.Transform.Position);
        var torso = new Rect(feet.X - 14, feet.Y + 70, 12, 40);
        var own = Game.Screenshot().Average(torso);
        // The role must be bluer than it is red to begin with, or the red flash could not be told
        // from its own colours.
        Assert.True(own.B > own.R);

        foe.BecomeRed();
        Game.Step();
        var flash = Game.Screenshot().Average(torso);
        Assert.True(flash.R > 2 * flash.G && flash.R > 2 * flash.B, flash.ToString());

        Game.Advance(0.1);
        var after = Game.Screenshot().Average(torso);
        Assert.Equal(own.G, after.G, 0.03f);
        Assert.Equal(own.B, after.B, 0.03f);
    }

    /// <summary>
    /// Places the first role on the left at x 5. A second role below 2000 joins it there at x 3,
    /// one from 2000 up faces it on the right at x 5, and one above 3000 is also set up as the
    /// world boss. Effects and views are deliberately global in the script, since later snippets
    /// are separate chunks and could not see locals.
    /// </summary>
    private (CAnimation First, CAnimation Second) Muster(int first, int second)
    {
        Game.Lua("""
            local first, second = ...
            Effects, views = require "Battle/Effects", {}
            local units = {
              { id = 1, role = first, left = true, x = 5, y = 2, level = 1 },
              { id = 2, role = second, left = second < 2000, x = second < 2000 and 3 or 5, y = 2, level = 1 },
            }
            for id, unit in ipairs(units) do
              Host.CBattleTools.CCreatGo(id, "Role", unit.x, unit.y, unit.left, 0, 100, 1, tostring(unit.role), 100, function(view)
                if unit.role > 3000 then view:ThisIsWorldBoss() view:SetBossUI() end
                view:SetPos(0, 0, 0, 2.3, 0, 4.5)
                views[id] = view
              end)
            end
            require("Battle/Rules/Builder").build(units, views)
            Host.CQDEffectShowMgr.CreatEffectPre(Effects.register)
            """, first, second);
        // Four seconds let the set-up run before a test looks at the field. Clearing the log
        // afterwards means that the tests' checks for errors cover their own actions only.
        Game.Advance(4);
        Game.Log.Clear();
        return (Game.Lua<CAnimation>("return views[1]"), Game.Lua<CAnimation>("return views[2]"));
    }
}
