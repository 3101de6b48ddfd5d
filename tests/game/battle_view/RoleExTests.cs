/*
 * Checks the EX sequence started by New_ExAni: the battle drops to clock speed 1, hides what is
 * not needed, lowers the music and afterwards restores it all. The constructor sets a game speed
 * of 2 and a volume of 0.8, values that differ from those during an EX, so a missing restore
 * shows. ExNext counts the finished sequences in _ended. Other tests break off a sequence halfway
 * or read the texts of a row through ExRow.
 */
namespace Glimmerfall.Game.Tests;

public sealed class RoleExTests : RoleViewTest
{
    private readonly CAnimation _attacker;
    private readonly CAnimation _target;
    private readonly CAnimation _bystander;
    private int _ended;

    public RoleExTests()
    {
        (_attacker, _target, _bystander) = (Left(), Right(), Right(5));
        CQDBattleLoop.setIsFight(true);
        CQDBattleMgr.SetGameSpeed(2);
        CMgrAudio.Vol_BGM = 0.8f;
        CAddSkill.ExNext = () => _ended++;
    }

    /// <summary>
    /// With the effect "0" the other roles and the interface stay visible; a named effect hides
    /// them.
    /// </summary>
    [Theory]
    [InlineData("Comet", false)]
    [InlineData("0", true)]
    public void An_EX_runs_at_speed_one_and_puts_everything_back(string effect, bool othersShow)
    {
        StartEx(effect);
        Assert.Equal((1f, true, othersShow), (Clock.Scale, Shows(_attacker.MyAnimation!), Shows(_bystander.MyAnimation!)));
        // The camera of the EX comes on at 0.2 seconds, the delay that StartEx passes as text.
        Game.Advance(0.18);
        Assert.False(Shows(CMgrCamera.Instance.ExAnimationCamera!));
        Game.Step();
        Assert.True(Shows(CMgrCamera.Instance.ExAnimationCamera!));
        Assert.Equal(["TongYong_ex_xl_v1(Clone)"], ChildNames(_attacker.MyAnimation!.SceneObject));

        // At one second in total the music falls to half of its 0.8.
        Game.Advance(0.78);
        Assert.Equal(0.8f, CMgrAudio.Vol_BGM);
        Game.Step();
        Assert.Equal((0.4f, othersShow, othersShow), (CMgrAudio.Vol_BGM, Shows(_attacker.MyAnimation), Stage.M_UIRoot!.IsActiveSelf));

        // The sequence ends at 2.5 seconds, the sum of the 1 and 1.5 passed to New_ExAni. Speed
        // and music return in that same frame.
        Game.Advance(1.48);
        Assert.Equal((0, 1f), (_ended, Clock.Scale));
        Game.Step();
        Assert.Equal((1, 2f, 0.8f), (_ended, Clock.Scale, CMgrAudio.Vol_BGM));
        // The views are checked a few frames later than the speed and the music.
        Game.Advance(0.06);
        Assert.All([_attacker, _target, _bystander], view => Assert.Equal(
            (true, true, 1f, view.RecoveryPos), (Shows(view.MyAnimation!), Shows(view.myHpUi), Figure(view).Alpha, view.Transform.Position)));
        Assert.Empty(ChildNames(_attacker.MyAnimation.SceneObject));
    }

    [Fact]
    public void A_pause_holds_the_start_and_an_EX_needs_no_target()
    {
        // While paused the start waits and the clock keeps its speed of 2. The 2.5 seconds count
        // from the moment the speed drops, not from the call.
        Stage.IsPause = true;
        _attacker.New_ExAni([], 1, 1.5f, "Comet", 0, null, "", null, null, "0", null, null, 1);
        Game.Advance(3);
        Assert.Equal(2, Clock.Scale);

        Stage.IsPause = false;
        Game.AdvanceUntil(() => Clock.Scale == 1);
        Game.Advance(2.48);
        Assert.Equal(0, _ended);
        Game.Step();
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void The_texts_of_a_row_are_read_with_their_optional_parts()
    {
        // A comma separates movie from effect times and underscores part the numbers within:
        // "0_1.5,0.5_2_1" gives 0, 1.5 and 0.5, 2, 1. The fourth number of the position marks it
        // as being at the attacker.
        var full = new ExRow("30,40.5", "10,20,5,1", 2, "0_1.5,0.5_2_1", "E;C;A;H;0.3;1;S;1,2,3;4,5,6", "0.25", "1.75");
        Assert.Equal((new Vector2(30, 40.5f), new Vector3(10, 20, 5), true), (full.GrabOffset, full.EffectPosition, full.IsAtAttacker));
        Assert.Equal([[0, 1.5f], [0.5f, 2, 1]], [full.MovieTimes, full.EffectTimes]);
        Assert.Equal(("E", "C", "A", "H", "S"), (full.Effect, full.Camera, full.AttackerAnchor, full.TargetAnchor, full.ChildEffect));
        Assert.Equal((0.3f, 1, 0.25f, 1.75f), (full.AttackDelay, full.ShowsBackground, full.ShowDelay, full.HideDelay));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(4, 5, 6)), (full.ChildPositionRight, full.ChildPositionLeft));

        // Without a comma there are no movie times, a position of two numbers gets z 0, and the
        // child effect is null.
        var least = new ExRow("0", "10,20", 2, "1", "E;C;A;H", "0", "0");
        Assert.Equal((Vector2.Zero, new Vector3(10, 20, 0), false), (least.GrabOffset, least.EffectPosition, least.IsAtAttacker));
        Assert.Equal((0, null), (least.MovieTimes.Length, least.ChildEffect));

        // With 1 as the third argument the effect becomes "0", the movie times are dropped, and
        // delays that are not numbers do not throw.
        var movieOnly = new ExRow("", "0", 1, "0_1,0_1", "E;C;A;H", "x", "x");
        Assert.Equal(("0", 0), (movieOnly.Effect, movieOnly.MovieTimes.Length));
        // Fewer than four parts in the effect text are an error that quotes the text.
        Assert.Contains("'E;C'", Assert.Throws<FormatException>(() => new ExRow("0", "0", 2, "0,0", "E;C", "0", "0")).Message);
    }

    /// <summary>
    /// The moments lie before the camera comes on at 0.2, before the music falls at 1, and after
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(1.6)]
    public void Leaving_in_the_middle_of_an_EX_restores_what_outlives_the_battle(double seconds)
    {
        StartEx("Comet");
        Game.Advance(seconds);
        Stage.CelarRoot();
        // Longer than the rest of the sequence, so a part still running would raise _ended or log
        // an error.
        Game.Advance(3);

        Assert.Equal((0, 2f, 0.8f, true), (_ended, CQDBattleMgr.gameSpeed, CMgrAudio.Vol_BGM, Stage.M_UIRoot!.IsActiveSelf));
        Assert.Empty(Game.Log.Errors);
    }

    [Fact]
    public void Unloading_the_scene_in_the_middle_of_an_EX_restores_the_music()
    {
        StartEx("Comet");
        // Past the first second, when the music is already lowered and has to be raised again.
        Game.Advance(1.6);
        Game.LoadScene("- name: Town", "Town");
        Game.Advance(3);
        Assert.Equal((0, 0.8f), (_ended, CMgrAudio.Vol_BGM));
    }

    private void StartEx(string effect) => _attacker.New_ExAni([_target.GameID, 0], 1, 1.5f, effect, 0, null, "0", "0.2", "1", "0", "0", "0_1,0", 2);
}
