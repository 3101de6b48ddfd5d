/*
 * Checks the life of a single effect show: it is prepared from a row, waits its delay, appears at
 * a role, bone or point, perhaps flies, and ends by itself or through OnEnd. Prepare and Play from
 * the base class run the calls in the order a show needs: initialise, set the time and buff types,
 * create the object, play. Buff shows differ, since those of one kind on a role share an object
 * that is counted in the role's lists. Row keeps the first row registered under an id, so a test
 * that needs a different row must give it a new id.
 */
namespace Glimmerfall.Game.Tests;

public sealed class EffectShowTests : EffectTest
{
    [Fact]
    public void A_show_waits_its_delay_stands_at_its_point_and_ends_in_time()
    {
        var show = Play(Row(start: "1,2,3", point: "1"), delay: 0.2f);
        var effect = show.MyGameObject!;
        AssertAfter(0.2, () => effect.IsActiveSelf);
        // Offsets are multiplied by 8 and point 1 adds 12 in height: x = 20 + 1 * 8, y = 2 * 8 +
        // 12, z = 3 * 8.
        Near.Equal(new Vector3(28, 28, 24), effect.Transform.Position);
        Assert.Equal((CQDBattleMgr.EffectRoot, Layers.Find("Role")), (effect.Transform.Parent, effect.Layer));
        AssertAfter(0.5, () => !effect.IsAlive() && !show.IsAlive());

        // A delay this small counts as none: the effect is active without any frame having passed.
        Assert.True(Play(Row(), delay: 0.0005f).MyGameObject!.IsActiveSelf);
    }

    [Fact]
    public void The_sound_comes_after_both_delays()
    {
        Game.Media.Add("Assets/ABOriginal/Audio/fight.acb", TestGame.CueSheet(("slash", 0.5f)));
        CMgrAudio.Instance.AddCueSheet("Audio/fight.acb");
        var heard = Game.RecordSound();
        Play(Row(sound: "slash", soundDelay: 6), delay: 0.2f);
        Game.Advance(0.6);
        // The show's 0.2 seconds and the row's 6 thirtieths make 0.4. If nothing was heard,
        // FindIndex gives -1 and the check fails.
        Near.Equal(0.4, heard.FindIndex(sample => sample != 0) / (double)Mixer.SampleRate, 0.03);
    }

    [Fact]
    public void Placing_a_show_by_role_numbers_without_a_battle_manager_gives_a_named_error()
    {
        // The manager must be gone at once, since both initialisers look up their roles through
        // it.
        CQDBattleMgr.Instance!.SceneObject.DestroyNow();
        var show = new SceneObject("show").AddComponent<CQDEffectShow>();
        foreach (var place in new Action[]
        {
            () => show.InitCQdEffect(1, 2, 1, 0, "Spark", "0", 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, "", 0, ""),
            () => show.InitCQdEffect_gaming(1, 2, 1, 0, "Spark", "0", 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, "", 0, ""),
        })
        {
            Assert.Contains("No battle scene", Assert.Throws<MissingObjectException>(place).Message);
        }
    }

    /// <summary>
    /// The size is column * 8 * the target's Monster_Size of 2, so 1 and 3 give 16 and 48, and the
    /// angle of 1 becomes 8. Facing 0 mirrors X; facing 1 turns by 180 instead, giving 188. A
    /// monster with an id from 200000 on gets neither.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, -16, 8)]
    [InlineData(1, false, 0, 16, 188)]
    [InlineData(0, true, 199999, -16, 8)]
    [InlineData(0, true, 200000, 16, 8)]
    public void An_attacker_who_faces_left_mirrors_or_turns_the_effect(int facing, bool isMonster, int roleId, float scaleX, float turn)
    {
        (Foe.IsMonster, Foe.roleData!.m_ID, Hero.Monster_Size) = (isMonster, roleId, 2);
        var effect = Play(Row(facing: facing, size: "1,3", angle: "0,1,0"), Foe, Hero).MyGameObject!.Transform;
        Near.Equal(new Vector3(scaleX, 48, 16), effect.LocalScale);
        Near.Equal(Rotations.Euler(0, turn, 0), effect.LocalRotation);
    }

    [Fact]
    public void A_world_boss_is_not_mirrored_has_effects_in_front_and_shows_no_buff()
    {
        // The template has to exist before the row is registered, because that is when it is
        // loaded.
        Game.Res[EffectFolder + "Two.prefab"] = "components: { ParticleEmitter: { SortingOrder: 3 }, ParticleEmitter#2: { SortingOrder: -1 } }";
        var boss = WorldBoss();
        boss.MyAnimation!.Skeleton.ScaleX = -1;
        var show = Play(Row(name: "Two", angle: "1,0,0"), boss, Hero);
        Assert.Equal((8f, -8f), (show.MyGameObject!.Transform.LocalScale.X, show.Rot_X));
        // The order of 3 is raised to 10, while the negative one stays behind the figures.
        Assert.Equal([10, -1], show.MyGameObject.GetComponents<ParticleEmitter>().Select(emitter => emitter.SortingOrder));

        // The scene object is kept because the show is destroyed along with it; a buff on this
        // boss must vanish without entering the list.
        var carrier = Prepare(Row(2, type: "3", subtype: 7), Hero, boss).SceneObject;
        carrier.Require<CQDEffectShow>().PlayAni();
        Game.Step();
        Assert.Equal((false, 0), (carrier.IsAlive(), boss.List_Effect.Count));
    }

    // A quarter and a half of the way, from (-20, 0) to (20, 0). The arc is stepped, so it is a little above its parabola.
    [Theory]
    [InlineData(3, 10, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 10, 15.2, 20.4)]
    [InlineData(4, 5, 40, 0)]
    [InlineData(4, 0, 0, 0)]
    public void A_flight_follows_its_line_and_ends_on_arrival(int line, int shape, float quarterHeight, float halfHeight)
    {
        // The fourth end number is a duration in hundredths of a second, although the row calls it
        // a speed: 100 takes one second, and a larger number flies longer.
        var show = Play(Row(from: "0", end: "0,0,0,100", line: line, shape: shape));
        var effect = show.MyGameObject!.Transform;
        // The step length is part of the expected heights. In the arc case the exact parabola has
        // 15 and 20 here; moving by the old speed in steps of 0.01 adds 0.2 and 0.4.
        Game.Step(25, 0.01);
        Near.Equal(new Vector3(-10, quarterHeight, 0), effect.Position, 0.01f);
        Near.Equal(Rotations.Euler(0, 0, line == 1 ? 90 : 0), effect.Rotation);
        Game.Step(25, 0.01);
        Near.Equal(new Vector3(0, halfHeight, 0), effect.Position, 0.01f);

        // The first call pauses and the second resumes, so the two seconds between must not count.
        // The flight then goes from 0.5 to 0.99, still alive, and to 1.01, gone.
        show.PlayOrPause();
        Game.Advance(2);
        Near.Equal(0.5, show.FlyTime);
        show.PlayOrPause();
        Game.Step(49, 0.01);
        Assert.True(show.IsAlive());
        Game.Step(2, 0.01);
        Assert.False(show.IsAlive() || effect.IsAlive());
    }

    [Fact]
    public void A_flight_has_a_least_time_and_its_end_offset_is_scaled_twice()
    {
        var show = Prepare(Row(from: "0", point: "2", end: "1,1,10", line: 3), Foe, Hero, delay: 0.3f);
        // The delay of 0.3 leaves 0.1 for the flight.
        Near.Equal(0.4, show.GetEffectLife());
        // The offset of 1 becomes 1 * 8 * 8 = 64. In X it points away from the attacker on the
        // right, -20 - 64 = -84; in Y, point 2 adds 24, giving 88.
        Near.Equal(new Vector3(-84, 88, 8), show.V3EndPos);
    }

    /// <summary>
    /// The times are start and length. A length of 9 is cut off by the show, which lives 0.5
    /// seconds: 0.5 - 0.1 = 0.4 after the start.
    /// </summary>
    [Theory]
    [InlineData("0.1,0.2", 0.2)]
    [InlineData("0.1,9", 0.4)]
    public void A_blackout_ends_with_its_time_or_with_the_show(string times, double length)
    {
        Play(Row(animation: times));
        AssertAfter(0.1, () => Figure(Foe).Color == Color.Black);
        AssertAfter(length, () => Figure(Foe).Color == Color.White);
    }

    [Fact]
    public void Buffs_of_a_kind_share_one_object_until_the_last_has_ended()
    {
        var row = Row(type: "3", subtype: 7);
        var (first, second) = (Play(row), Play(row));
        var shared = Assert.Single(Foe.List_Effect)!;
        Game.Advance(2);
        // The second show has no object of its own and just raises the count. Both outlive the
        // row's half second, as buffs stay until OnEnd.
        Assert.Equal((true, null, 2), (second.IsAlive(), second.MyGameObject, Foe.List_SameNumber[0]));
        Assert.Same(Foe.BuffRoot!.Transform, shared.Transform.Parent);

        // Ending the same show twice must lower the count once, or the object would vanish while
        // the second show still needs it.
        first.OnEnd();
        first.OnEnd();
        Game.Step();
        Assert.Equal((true, 1), (shared.IsAlive(), Foe.List_SameNumber[0]));
        second.OnEnd();
        Game.Step();
        Assert.Equal((false, 0, 0), (shared.IsAlive(), Foe.List_Effect.Count, Foe.List_EffType.Count));
    }

    [Fact]
    public void A_buff_that_never_joined_the_list_leaves_the_count_of_its_kind_alone()
    {
        var loose = CQDEffectShowMgr.CreatEffect();
        // This show is made as another effect type and turned into a buff before its object is
        // created; the one below is turned afterwards. Both own their object and are missing from
        // the role's list.
        loose.InitCQdEffect(
            Hero.GameID, Foe.GameID, 1, (int)EffectType.DB, "Spark", "0", 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, "0", 0, "0");
        loose.SetTimeType((int)EffectTimeType.Buff);
        loose.SetBuffType(7);
        loose.InitEffect();
        loose.PlayAni();
        var retyped = Prepare(Row(2));
        retyped.SetTimeType((int)EffectTimeType.Buff);
        retyped.SetBuffType(7);
        var lasting = Play(Row(type: "3", subtype: 7));

        var (looseObject, retypedObject) = (loose.MyGameObject!, retyped.MyGameObject!);
        loose.OnEnd();
        retyped.OnEnd();
        Game.Step();
        Assert.Equal((false, false), (looseObject.IsAlive(), retypedObject.IsAlive()));
        // Ending those two destroys their own objects but must not lower the count that the proper
        // buff of the same kind holds.
        Assert.Equal((true, 1), (lasting.MyGameObject!.IsAlive(), Assert.Single(Foe.List_SameNumber)));
    }

    [Fact]
    public void A_buff_whose_object_a_death_took_gets_a_new_one_and_keeps_its_count()
    {
        var row = Row(type: "3", subtype: 7);
        var old = Play(row);
        // The object goes without OnEnd, so the role still counts the old show. Playing that show
        // again must cope with the loss.
        old.MyGameObject!.DestroyNow();
        old.PlayAni();
        var fresh = Play(row);
        Game.Step();
        // The new show fills the same slot with a new object and the count rises to 2, so both
        // shows still have to end before the slot is freed.
        Assert.Equal((fresh.MyGameObject, true, 2), (Foe.List_Effect[0], fresh.MyGameObject!.IsActiveInHierarchy, Foe.List_SameNumber[0]));

        old.OnEnd();
        fresh.OnEnd();
        Assert.Empty(Foe.List_Effect);
    }

    [Fact]
    public void A_flying_buff_without_an_object_still_has_a_life()
    {
        var row = Row(type: "3", subtype: 7, from: "0", line: 3, end: "0,0,0,50");
        // The first show takes the shared object, so the second has none and must work out its 50
        // hundredths of flight without it.
        Prepare(row);
        Near.Equal(0.5, Prepare(row).GetEffectLife());
    }

    [Fact]
    public void An_effect_sticks_to_its_bone_or_else_stays_at_the_attacker()
    {
        var held = Play(Row(start: "hand")).MyGameObject!.Transform;
        Assert.Equal(("hand", Vector3.Zero, Vector3.One), (held.Parent!.SceneObject.Name, held.LocalPosition, held.LocalScale));
        Assert.False(Hero.IsSHowBone);
        // Without a bone called "tail" the effect falls back to the attacker's position, even
        // though the row's default place is the target.
        Near.Equal(Hero.Transform.Position, Play(Row(2, start: "tail")).MyGameObject!.Transform.Position);
    }

    [Fact]
    public void Missing_templates_and_roles_keep_the_timing()
    {
        var row = Row(name: "Lost");
        var (orphan, show) = (Prepare(row, Left(1)), Play(row));
        // Two shows asked for the missing template, but it is logged once.
        Assert.Single(Game.Log.Messages, "预制体有没有Lost|");
        AssertAfter(0.5, () => !show.IsAlive());

        // Here the attacker is gone before playing, which ends the show. Below, the target goes
        // during the delay; that show is still played, but at the origin and with a message.
        orphan.TheAtkGo!.SceneObject.DestroyNow();
        orphan.PlayAni();
        var late = Play(Row(2), delay: 0.1f);
        Foe.SceneObject.DestroyNow();
        Game.Advance(0.1);
        Assert.False(orphan.IsAlive() || orphan.MyGameObject.IsAlive());
        Assert.Contains("被攻击目标为空：", Game.Log.Messages);
        Assert.Equal(Vector3.Zero, late.MyGameObject!.Transform.Position);
    }

    [Fact]
    public void A_skeleton_effect_plays_and_pauses_its_first_skeleton()
    {
        var show = Prepare(Row(kind: 4, animation: "sj"));
        show.SetMyS3D(Hero.MyAnimation!.SceneObject.Copy());
        show.PlayAni();
        Assert.Equal(("sj", false), (show.GetMySke()!.Skeleton.Current!.Name, show.mySke!.Skeleton.Current!.Loop));
        show.Pause();
        Assert.Equal(0, show.mySke!.TimeScale);

        // Row returns the skeleton row already stored under id 1, so this is a skeleton effect
        // whose template has no skeleton; it must still end on time.
        var empty = Play(Row());
        AssertAfter(0.5, () => !empty.IsAlive());
    }

    [Theory]
    [InlineData("InitCQdEffect", 64)]
    [InlineData("InitCQdEffect_gaming", 8)]
    public void A_script_makes_a_show_from_a_preloaded_template(string initialiser, float depth)
    {
        // Registering a row loads the "Spark" template, which the script then uses by name.
        Row();
        var show = Game.Lua<CQDEffectShow>("""
            local show = Host.CQDEffectShowMgr.CreatEffect()
            show[...](show, 1, 99, 0.7, 1, "Spark", "0", 1, 2, 3, 1, 0, 8, 0, 0, 0, 1, 0, 0, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, "1,2", 0, "0")
            show:C_InitEffect()
            show:PlayAni()
            return show
            """, initialiser);
        // Role 99 does not exist, so the attacker stands in as the target. The sizes 1, 2 and 3
        // are multiplied by 8.
        Assert.Equal((Hero, 0.7f, new Vector3(8, 16, 24)), (show.TheHitGo, show.GetEffectLife(), show.MyGameObject!.Transform.LocalScale));
        // X is -20 + 1 * 8 with both initialisers, but the depth of 8 becomes 64 with the first
        // and stays 8 with the gaming one.
        Near.Equal(new Vector3(-12, 0, depth), show.MyGameObject.Transform.Position);

        (show.MyName, show.MyGameObject) = ("Lost", null);
        show.C_InitEffect();
        Assert.Equal(["预制体有没有Lost|", "创建失败S3D|mingzi|Lost"], Game.Log.Errors[^2..]);
    }

    [Fact]
    public void A_flight_allocates_nothing()
    {
        Play(Row(from: "0", end: "0,0,0,500", line: 2, shape: 4));
        // The two seconds let one-time allocations pass before measuring, and a flight of 500
        // hundredths is still under way afterwards.
        Game.Advance(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
