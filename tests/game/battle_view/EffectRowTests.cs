/*
 * Checks how the text columns of an effect row are parsed, how rows and their templates are
 * registered, and how the registry starts a battle and is cleared. Row, from the base class,
 * registers a row through Creat_Id_Data, which parses it, and returns what is stored under that
 * id. Templates are kept by name apart from the rows, so many rows can share one. The later tests
 * hand the ids to a script callback, after which the battle starts on a timer that clearing must
 * cancel.
 */
namespace Glimmerfall.Game.Tests;

public sealed class EffectRowTests : EffectTest
{
    /// <summary>
    /// An offset needs at least three numbers: "1,2" falls back to bone "0" and zeros, while the
    /// fourth number of "1,2.5,3,9" is ignored.
    /// </summary>
    [Theory]
    [InlineData("0", "0", 0, 0, 0)]
    [InlineData("hand", "hand", 0, 0, 0)]
    [InlineData("1,2", "0", 0, 0, 0)]
    [InlineData("1,2.5,3,9", "0", 1, 2.5, 3)]
    public void A_start_is_a_bone_or_an_offset(string text, string bone, float x, float y, float z)
    {
        var row = Row(start: text);
        Assert.Equal((bone, x, y, z), (row.Bone, row.StartOffset_X, row.StartOffset_Y, row.StartOffset_Z));
    }

    [Fact]
    public void An_ordinary_row_reads_the_same_twice_and_short_columns_have_defaults()
    {
        var row = Row(type: "2", animation: "0.2,0.5", from: "0", point: "2", end: "10,0,5,40", angle: "10,20,30", size: "2,3");
        // Creation has parsed the row already. That pass moved the two times out of animation and
        // left "0" there, so a second pass must not take the "0" as a reason to reset the times.
        row.Analysis();
        Assert.Equal((2, 0, 1, 2), (row.Nm_EffType, row.Nm_StartType, row.Nm_EndType, row.Nm_EndOffsetType));
        Assert.Equal((0.2f, 0.5f, "0"), (row.Black_StartTime, row.Black_StayTime, row.animation));
        Assert.Equal((10f, 5f, 40, 10f, 20f, 3f), (row.EndOffset_X, row.EndOffset_Z, row.Flyingspeed_X, row.Angle_X, row.Angle_Y, row.Zoom_Y));

        // Missing offsets and angles become 0, but a single size also applies to Y. Without
        // blackout times the start is -1, which tells it apart from a blackout starting at 0.
        var brief = Row(2, end: "4,6", angle: "30", size: "2");
        Assert.Equal((6f, 0f, 0f, 30f, 2f), (brief.EndOffset_Y, brief.EndOffset_Z, brief.Angle_X, brief.Angle_Z, brief.Zoom_Y));
        Assert.Equal(-1, brief.Black_StartTime);
    }

    [Fact]
    public void An_EX_row_preloads_its_timeline_effect_and_not_its_name()
    {
        // In an EX row the type column holds two time pairs, and the first part of the animation
        // column names the effect to preload. So "Spark" is loaded and "Movie" is not.
        var row = Row(kind: 2, name: "Movie", type: "0.5_1.2,0.3_2", animation: "Spark;Lens;0;0");
        Assert.Equal([[0.5f, 1.2f], [0.3f, 2]], new[] { row.Ex_VideoTime, row.Ex_S3dTime });
        Assert.Equal(["Spark"], Registry.Dic_Name_Go.Keys);

        var bare = Row(2, kind: 2, from: "0.1", to: "0.2", point: "0.3");
        Assert.Equal((null, "0"), (bare.Ex_VideoTime, bare.Ex_S3DEffectName));
        Assert.Equal((0.1f, 0.2f, 0.3f), (bare.Ex_HitDelay, bare.Ex_HitRoleShowDelay, bare.Ex_HitRoleHideDelay));
    }

    [Fact]
    public void Each_id_and_template_is_kept_once_and_every_good_row_is_answered()
    {
        List<int> answered = [];
        var first = Row(12, done: answered.Add);
        // The id decides: the second call keeps the first row and ignores the new name, but its
        // callback is still answered.
        Assert.Same(first, Row(12, name: "Other", done: answered.Add));
        Row(13, done: answered.Add);
        Row(14, name: "0", done: answered.Add);
        Row(15, kind: 0, name: "Other", done: answered.Add);
        // A row that fails to parse is neither stored nor answered, so 16 is missing from both
        // lists below.
        Assert.Throws<FormatException>(() => Row(16, angle: "left", done: answered.Add));

        Assert.Equal([12, 12, 13, 14, 15], answered);
        Assert.Equal([12, 13, 14, 15], Registry.Dic_Id_Data.Keys);
        // Rows 12 and 13 share "Spark"; the name "0" and kind 0 load no template.
        var template = Assert.Single(Registry.Dic_Name_Go).Value;
        Assert.Equal((false, Layers.Find("Role")), (template.IsActiveSelf, template.Layer));
        Assert.Same(CQDEffectShowMgr.PrefabParent!.Transform, template.Transform.Parent);
    }

    [Fact]
    public void The_script_gets_the_distinct_ids_and_then_the_battle_starts()
    {
        Registry.List_EffectId = [5, 3, 5, 7];
        Battle.FightEnd = true;
        HandOver();
        AssertAfter(0.2, () => Game.Lua("return given") is not null);
        Assert.Equal("5 3 7 of 3", Game.Lua("return given"));
        // AssertAfter counts from the present moment, so the battle starts 0.2 + 1.3 = 1.5 seconds
        // after the hand-over.
        AssertAfter(1.3, () => !Battle.FightEnd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_battle_is_started_that_is_data_only_or_has_been_left(bool isDataOnly)
    {
        (Battle.FightEnd, CQDBattleLoop.OnlyFightData) = (true, isDataOnly);
        HandOver();
        // The clearing comes after the hand-over, so it has to stop a routine that is already
        // waiting.
        if (!isDataOnly) CQDEffectShowMgr.ClearAll();
        Game.Advance(2);
        Assert.Equal((null, true), (Game.Lua("return given"), Battle.FightEnd));
    }

    [Fact]
    public void Clearing_leaves_no_show_template_or_routine()
    {
        Game.Step();
        // The census is compared as a whole, so the shows below cover different states: waiting,
        // flying, lasting, without a template, prepared but not played, and ended.
        var before = Census.Take();
        Play(Row(1), delay: 1);
        Play(Row(2, line: 3, end: "0,0,0,100"));
        Play(Row(3, type: "3", subtype: 7));
        Play(Row(4, kind: 0, type: "3", subtype: 8));
        Prepare(Row(5, name: "Lost"));
        Play(Row(6)).OnEnd();
        Game.Step();

        CQDEffectShowMgr.ClearAll();
        Game.Step();
        Assert.Equal((before, 0, 0), (Census.Take(), Registry.Dic_Id_Data.Count, Registry.Dic_Name_Go.Count));
    }

    /// <summary>
    /// The callback stores its result in the script global "given", which reads as null until it
    /// has been called. The ids are a host list, hence the index from 0.
    /// </summary>
    private void HandOver() => Game.Lua("""
        Host.CQDEffectShowMgr.CreatEffectPre(function(ids, count) given = ("%d %d %d of %d"):format(ids[0], ids[1], ids[2], count) end)
        """);
}
