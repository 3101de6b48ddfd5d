/*
 * Checks the helpers that play, fade and dress skeletons, mostly through CMgrSpine, for both world
 * and UI skeletons. The constructor registers one small skeleton under a built-in name, and Figure
 * builds an object around it, so the timings follow from that data: wave lasts 0.6 seconds with
 * events at 0.2 and 0.4. Where the two kinds behave differently, a theory gives each its own
 * expected result.
 */
namespace Glimmerfall.Game.Tests;

public sealed class SkeletonUtilityTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public SkeletonUtilityTests() => Game.BuiltIns["Figure.skeleton"] = """
        bones: { root: }
        skins: { festive: {} }
        animations:
          idle: { length: 1 }
          idle2: { length: 1 }
          wave: { length: 0.6, events: { 0.2: up, 0.4: down } }
        """;

    private static CMgrSpine Spines => CMgrSpine.Instance;

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData("Hero_3D")]
    [InlineData("Portrait")]
    public void Each_skeleton_goes_back_to_its_own_animation_once(string name)
    {
        var (first, second) = (Figure(name), Figure(name));
        Spines.SetSpineAnimation(first.Owner.SceneObject, "wave", false, null, "idle2");
        Spines.SetSpineAnimation(second.Owner.SceneObject, "wave", false, null, null);

        // At 0.58 the wave of 0.6 seconds still plays; the next step ends it. The first figure
        // then loops the idle2 it was given, while the second, given null, falls back to idle.
        Game.Advance(0.58);
        Assert.False(Spines.CheckCurAniIsIdle(second.Owner.SceneObject, false));
        Game.Step();
        Assert.Equal(("idle2", true, "idle"), (first.Current!.Name, first.Current.Loop, second.Current!.Name));
        Assert.True(Spines.CheckCurAniIsIdle(first.Owner.SceneObject, true));
        // The flag decides whether idle2 counts as idle: with true it does, with false it does
        // not.
        Assert.False(Spines.CheckCurAniIsIdle(first.Owner.SceneObject, false));

        // Played directly, wave stays current after its end, so the way back set earlier was used
        // up by the first return.
        first.Play("wave", false);
        Game.Advance(1);
        Assert.Equal("wave", first.Current.Name);
    }

    /// <summary>
    /// The world skeleton ignores the request and stays at 0.3 seconds without a loop. The UI
    /// skeleton starts again at 0 and loops, although the call asks for no loop, and so never gets
    /// to idle2.
    /// </summary>
    [Theory]
    [InlineData("Hero_3D", 0.3, false)]
    [InlineData("Portrait", 0, true)]
    public void Only_a_UI_skeleton_restarts_what_it_already_plays(string name, double time, bool loops)
    {
        var figure = Figure(name);
        figure.Play("idle", false);
        Game.Advance(0.3);
        Spines.SetSpineAnimation(figure.Owner.SceneObject, "idle", false, null, "idle2");

        Near.Equal(time, figure.Current!.Time);
        Assert.Equal(loops, figure.Current.Loop);
        Game.Advance(2);
        Assert.Equal("idle", figure.Current.Name);
    }

    /// <summary>
    /// Two seconds cover wave more than three times, yet the UI skeleton reports one event, the
    /// first "up", and keeps looping. The world skeleton reports nothing and is back on idle in
    /// spite of the loop flag.
    /// </summary>
    [Theory]
    [InlineData("Hero_3D", "", "idle")]
    [InlineData("Portrait", "up", "wave")]
    public void A_UI_skeleton_keeps_a_loop_and_reports_its_next_event_to_the_script(string name, string heard, string playing)
    {
        var figure = Figure(name);
        Game.Lua(
            "heard = ''; Host.CMgrSpine.Instance:SetSpineAnimation(..., 'wave', true, function(e) heard = heard .. e end)",
            figure.Owner.SceneObject);
        Game.Advance(2);

        Assert.Equal((heard, playing), (Game.Lua("return heard"), figure.Current!.Name));
    }

    [Theory]
    [InlineData("Hero_3D")]
    [InlineData("Portrait")]
    public void What_is_missing_is_logged_and_changes_nothing(string name)
    {
        var figure = Figure(name);
        var (owner, holder) = (figure.Owner.SceneObject, (ISkeletonHolder)figure.Owner);
        // Nothing has been played yet, which does not count as idle.
        Assert.False(Spines.CheckCurAniIsIdle(owner, false));
        Spines.ChangeSkin(owner, "festive");
        figure.Play("wave", false);

        Spines.SetSpineAnimation(owner, "bow", false, null, "idle");
        Spines.ChangeSkin(owner, "armour");
        Spines.ChangeSkin(owner, "");
        Spines.SetSpineAnimation(null, "wave", false, null, null);
        Game.Advance(1);

        Assert.Equal(("wave", "festive"), (figure.Current!.Name, holder.InitialSkin));
        // Four faulty calls leave three lines, in the order of the calls. The figure keeps wave
        // and festive, and the way back named together with the missing 'bow' is not taken either.
        Assert.Collection(
            Game.Log.Errors, line => Assert.Contains("'bow'", line), line => Assert.Contains("'armour'", line),
            line => Assert.Contains("missing", line));
    }

    [Fact]
    public void The_scroll_watcher_reports_each_stop_on_arrival()
    {
        var (panel, stops) = (new SceneObject("Panel"), new List<int>());
        Spines.AddScrollListener(panel, stops.Add);
        // Ten heights lead to five reports: small moves such as 911 to 905 do not report a stop
        // twice, while stop 1 is reported again once the panel has come back to it.
        foreach (var height in new[] { 120, 590, 600, 590, 911, 905, 1349, 1345, 131, 130 })
        {
            panel.Transform.LocalPosition = new Vector3(0, height, 0);
            Game.Step(2);
        }

        // The watcher must also get through a step after its panel is gone, without a further
        // report.
        panel.DestroyNow();
        Game.Step();
        Assert.Equal([1, 2, 3, 4, 1], stops);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_reaches_every_skeleton_whether_or_not_the_object_has_its_own(bool hasOwn)
    {
        List<Skeleton> figures = [Figure("A3D"), Figure("B3D")];
        var root = hasOwn ? figures[0].Owner.SceneObject : new SceneObject("Group");
        // The root cannot become its own child, so it is left out when it is itself one of the
        // figures.
        foreach (var figure in figures.Where(figure => figure.Owner.SceneObject != root)) figure.Owner.Transform.SetParent(root.Transform);
        root.AddComponent<SpineDoFade>().SetParam(0.5f, 0, 1);

        // The fade waits 1 second and then takes 0.5 to bring alpha to 0: it is still 1 here, in
        // between at 1.24 and 0 at 1.5.
        Game.Advance(1);
        Assert.All(figures, figure => Assert.Equal(1, figure.Alpha));
        Game.Advance(0.24);
        Assert.All(figures, figure => Assert.InRange(figure.Alpha, 0.1f, 0.9f));
        Game.Advance(0.26);
        Assert.All(figures, figure => Assert.Equal(0, figure.Alpha));
    }

    /// <summary>
    /// The second number is an index into materials: 1 is the light one, 2 the normal one and 0 the
    /// one the renderer had before. An unknown mode such as 7 therefore leaves the material as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    [InlineData(7, 0)]
    public void The_tuning_picks_a_skeletons_material(int mode, int expected)
    {
        Material?[] materials = [null, new(Shader.Plain), new(Shader.Plain)];
        var renderer = (Renderer)Figure("Hero_3D").Owner;
        var swap = renderer.SceneObject.AddComponent<SpineMode>();
        (swap.Material_Use, swap.Material_Light, swap.Material_Normal) = (renderer, materials[1], materials[2]);
        materials[0] = renderer.SharedMaterial;
        CBattleData.IntSpineMode = mode;

        Game.Step();
        Assert.Same(materials[expected], renderer.SharedMaterial);
    }

    /// <summary>
    /// A name that contains "3D" gives a world skeleton, any other a UI skeleton, so the names in
    /// the theories choose the kind under test.
    /// </summary>
    private Skeleton Figure(string name)
    {
        var kind = name.Contains("3D", StringComparison.Ordinal) ? nameof(WorldSkeleton) : nameof(UISkeleton);
        var template = Game.Template($"{{ name: {name}, components: {{ {kind}: {{ Data: Figure.skeleton }} }} }}");
        return template.Copy().Require<ISkeletonHolder>().Skeleton;
    }
}
