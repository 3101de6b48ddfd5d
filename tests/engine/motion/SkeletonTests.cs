/*
 * Tests skeleton animation from loading YAML data to posing, mixing, notifications and the
 * finished mesh. The constructor registers a rig and a figure that extends it; Make puts the
 * figure on an object, Hand reads the end of the bone chain, Quads reads the mesh, and Listen
 * writes notifications to a list. Expected positions follow from the rig's numbers: at rest the
 * hand is at (150, 0), since the arm sits at 100 and the hand 50 further.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class SkeletonTests : IDisposable
{
    private const string Rig = """
        bones:
          root:
          arm: { parent: root, at: [100, 0] }
          hand: { parent: arm, at: [50, 0] }
        slots: { root: , arm: , hand: }
        animations:
          swing: { arm.turn: { 1: 90 }, events: { 0: begin, 0.5: [hit, shout], 1: end } }
          hop: { length: 2, root.move: { 1 InQuad: [0, 40] }, arm.scale: 2 }
          spin: { arm.turn: { 0.1: 350 } }
          swap: { root.over: { 0.2: hand }, hand.over: { 0.4: root }, arm.picture: { 0.4: none }, hand.color: { 1: black } }
          still:
        """;

    /// <summary>
    /// The pictures start at x = 0, 10, 20 and 30 on a sheet 100 wide, so ten times a corner's U
    /// names the picture. The slots test relies on this.
    /// </summary>
    private const string Figure = """
        extends: rig.skeleton
        sheet: sheet.png
        sheetSize: 100
        pictures: { root: { rect: [0, 0, 10, 10] }, arm: { rect: [10, 0, 10, 10] }, hand: { rect: [20, 0, 10, 20], pivot: [0, 20] } }
        skins: { gloved: { hand: { rect: [30, 0, 10, 10] }, root: none } }
        """;

    private TestGame Game { get; } = TestGame.Start();
    private readonly List<string> _heard = [];

    public SkeletonTests()
    {
        Game.AddPicture("sheet.png", Color.White);
        Game.BuiltIns["rig.skeleton"] = Rig;
        Game.BuiltIns["figure.skeleton"] = Figure;
    }

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Poses_are_right_at_exact_instants()
    {
        var skeleton = Make().Skeleton;
        // A third into the second round the arm stands at 30 degrees: the hand is at 100 + 50 *
        // cos 30° and 50 * sin 30° = 25.
        skeleton.Play("swing", loop: true);
        Game.Advance(1 + 1 / 3.0);
        Near.Equal(new Vector2(100 + 50 * MathF.Sqrt(0.75f), 25), Hand(skeleton), 0.01f);

        // Halfway to its key InQuad has covered a quarter of the 40, hence y = 10. The doubled arm
        // puts the hand at 100 + 2 * 50 = 200.
        skeleton.Play("hop", loop: false);
        Game.Advance(0.5);
        Near.Equal(new Vector2(200, 10), Hand(skeleton));

        skeleton.ScaleX = -1;
        Game.Advance(5);
        Near.Equal(new Vector2(-200, 40), Hand(skeleton));
        Assert.True(skeleton.Current is { Name: "hop", IsComplete: true });

        // Clear returns the bones to rest but keeps ScaleX, so the hand is at -150.
        skeleton.Clear();
        Near.Equal(new Vector2(-150, 0), Hand(skeleton));
    }

    [Fact]
    public void Animations_mix_the_short_way_and_a_higher_track_overrides_only_what_it_keys()
    {
        var skeleton = Make().Skeleton;
        skeleton.Play("spin", loop: false);
        Game.Advance(0.2);
        // Set only now, the mix time still applies to the plays that follow. Spin rests at 350
        // degrees, which is -10; half a mix towards the unkeyed rest pose gives -5, where the long
        // way round would give 175. Swing is replaced at once and leaves no trace.
        skeleton.Data.DefaultMix = 0.2f;
        skeleton.Play("swing", loop: false);
        skeleton.Play("still", loop: false);
        Game.Advance(0.1);
        Near.Equal(50 * MathF.Sin(-5 * Maths.RadiansPerDegree), Hand(skeleton).Y);

        // Track 0 turns the arm upright and track 1 lifts the root by 40 and doubles the arm, so y
        // = 40 + 2 * 50 = 140. Hop does not key the turn and therefore leaves it to swing.
        skeleton.Play("swing", loop: false);
        skeleton.Play("hop", loop: false, track: 1);
        Game.Advance(1);
        Near.Equal(new Vector2(100, 140), Hand(skeleton));
    }

    [Theory]
    [InlineData(0.02)]
    [InlineData(0.3)]
    public void Notifications_come_in_order_at_any_frame_length(double frame)
    {
        var figure = Listen(Make());
        // At double speed 0.6 seconds make 1.2 rounds of swing, whether in 30 short frames or 2
        // long ones. A long frame may pass several events, and they must still arrive in order of
        // time, with the end of a round before the next begin.
        figure.TimeScale = 2;
        figure.Skeleton.Play("swing", loop: true);
        Game.Step((int)Math.Round(0.6 / frame), frame);
        // Hop is replaced before any frame passes, so it starts and is interrupted incomplete.
        // Still has no length and completes once, despite looping through three steps.
        figure.Skeleton.Play("hop", loop: false);
        figure.Skeleton.Play("still", loop: true);
        Game.Step(3);

        Assert.Equal(
            "start swing, begin, hit, shout, end, complete swing, begin, "
            + "interrupt swing True, start hop, interrupt hop False, start still, complete still",
            string.Join(", ", _heard));
    }

    [Fact]
    public void Handlers_may_leave_play_fail_and_destroy()
    {
        var figure = Make();
        var skeleton = figure.Skeleton;
        // ReturnToIdle plays swing from inside the Completed notification, yet the listener added
        // later hears "complete spin" before the interruption and the new start. Notifications
        // caused by a handler thus wait until the current one has reached the others, and a
        // throwing handler does not keep it from them.
        skeleton.Completed += ReturnToIdle;
        skeleton.Completed += _ => throw new InvalidOperationException();
        Listen(figure).Skeleton.Play("spin", loop: false);
        // Added after Listen, so "begin" is written down before the figure is destroyed. Nothing
        // may follow it, although the clock runs on.
        skeleton.EventReached += (_, _) => figure.SceneObject.DestroyNow();
        Game.Advance(3);

        Assert.Equal("start spin, complete spin, interrupt spin True, start swing, begin", string.Join(", ", _heard));
        Assert.Single(Game.Log.TakeFailures());

        void ReturnToIdle(TrackPlay play)
        {
            skeleton.Completed -= ReturnToIdle;
            skeleton.Play("swing", loop: true);
        }
    }

    [Fact]
    public void A_handler_that_always_starts_another_animation_does_not_hang_the_game()
    {
        var skeleton = Make().Skeleton;
        // Playing from Started raises Started again, which would never finish unless the chain is
        // cut. The test passes by returning at all.
        skeleton.Started += _ => skeleton.Play("hop", loop: false);
        skeleton.Play("spin", loop: false);
        Game.Step(2);
        Assert.Equal("hop", skeleton.Current!.Name);
    }

    [Fact]
    public void Slots_change_their_order_picture_colour_and_skin()
    {
        var figure = Make();
        // The hand's pivot is the lower left corner of its picture, so corner 0 lies on the bone.
        // V counts from the bottom of the sheet: 1 - 20 / 100 = 0.8.
        var hand = Quads(figure)[2];
        Assert.Equal((new Vector3(150, 0, 0), new Vector3(160, 20, 0)), (hand[0].Position, hand[2].Position));
        Near.Equal(new Vector2(0.2f, 0.8f), hand[0].Uv);

        figure.Skeleton.Alpha = 0.5f;
        figure.Skeleton.Play("swap", loop: false);
        // At 0.2 the root moves above the hand, giving arm, hand, root. At 0.4 the hand moves back
        // on top and the arm loses its picture, leaving 0 and 2. The hand is then on its way to
        // black, at 0.8 after a fifth of a second.
        Game.Advance(0.2);
        Assert.Equal([1, 2, 0], Regions());
        Near.Equal(new Color(0.8f, 0.8f, 0.8f, 0.5f), Quads(figure)[1][0].Color);
        Game.Advance(0.2);
        Assert.Equal([0, 2], Regions());

        figure.InitialSkin = "gloved";
        // Initialize drops the swap in progress: the arm is back, the glove is picture 3 and the
        // skin removes the root's picture.
        figure.Initialize();
        Assert.Equal([1, 3], Regions());

        int[] Regions() => [.. Quads(figure).Select(quad => (int)MathF.Round(quad[0].Uv.X * 10))];
    }

    [Fact]
    public void A_figure_changes_its_rig_without_touching_it()
    {
        // The empty first line supplies the line break that a raw string lacks at its end; without
        // it, bones would run into the line of skins.
        Game.BuiltIns["figure.skeleton"] = Figure + """

            bones: { arm: { at: [60, 0] }, tail: { parent: root } }
            slots: { tail: { under: root, picture: hand } }
            animations: { wag: { tail.turn: { 3: 5 } }, hop: { like: hop, arm.scale: 1 }, spin: none }
            """;
        var figure = Make();
        figure.Skeleton.Play("hop", loop: false);
        Game.Advance(1);

        // The arm's new place and scale give 60 + 50 = 110, while the root's move comes from the
        // hop it is like.
        Near.Equal(new Vector2(110, 40), Hand(figure.Skeleton));
        Near.Equal(new Vector2(0, 40), Quads(figure)[0][0].Position.XY());
        Assert.Equal("swing 1, hop 2, swap 1, still 0, wag 3",
            string.Join(", ", figure.Data!.Animations.Select(clip => $"{clip} {(int)clip.Duration}")));
        // The rig is loaded on its own to show that overriding, adding and removing happened in
        // the figure's data alone.
        var rig = Game.BuiltIns.Load<SkeletonAsset>("rig.skeleton")!;
        Assert.Equal((3, 100, true), (rig.Bones.Count, rig.Bones[1].At.X, rig.FindAnimation("spin") is not null));
    }

    [Fact]
    public void Bone_objects_follow_a_mirrored_figure()
    {
        var figure = Make();
        // The two mirrorings cancel out. At 100 pixels per unit the hand is 1.5 units away, times
        // 20 makes 30.
        figure.Transform.LocalScale = new Vector3(-20, 20, 20);
        figure.Skeleton.ScaleX = -1;
        figure.SceneObject.AddComponent<BoneObjects>().Spawn();
        var hand = figure.Transform.Find("hand")!;
        Near.Equal(new Vector3(30, 0, 0), hand.Position);

        figure.Skeleton.Play("swing", loop: false);
        Game.Advance(1);
        Near.Equal(new Vector3(20, 30, 0), hand.TransformPoint(Vector3.UnitX));
        // Three children, one per bone, means that copying does not spawn a second set.
        Assert.Equal(3, figure.SceneObject.Copy().Transform.ChildCount);
    }

    [Fact]
    public void A_copy_of_a_running_figure_starts_from_the_settings_it_was_given_since()
    {
        var figure = Make("Animation: swing");
        Game.Step();
        (figure.Animation, figure.InitialSkin, figure.Loop, figure.TimeScale) = ("hop", "gloved", false, 2);

        var copy = figure.SceneObject.Copy().GetComponent<WorldSkeleton>()!;
        Game.Advance(0.5);
        Assert.Equal(("hop", "gloved", false, 2f), (copy.Animation, copy.InitialSkin, copy.Loop, copy.TimeScale));
        Assert.Equal("hop", copy.Skeleton.Current!.Name);
        // Half a second at the new TimeScale of 2 has played one second. The running figure itself
        // stays with swing, since changing Animation does not replace what is playing.
        Near.Equal(1, copy.Skeleton.Current!.Time);
        Assert.Equal("swing", figure.Skeleton.Current!.Name);
    }

    [Fact]
    public void Colour_and_alpha_can_be_tweened()
    {
        var (fading, reddening) = (Make().Skeleton, Make().Skeleton);
        fading.TweenAlpha(0, 1).Eased(Ease.Linear);
        reddening.TweenColor(new Color(1, 0, 0), 1).Eased(Ease.Linear);
        Game.Advance(0.5);
        Near.Equal(new Color(1, 1, 1, 0.5f), fading.Color);
        Near.Equal(new Color(1, 0.5f, 0.5f), reddening.Color);
    }

    [Fact]
    public void An_unknown_name_is_an_error_that_names_its_owner()
    {
        var figure = Make("Animation: hop");
        // Code that asks for an unknown animation gets an exception and keeps the current one.
        // Unknown names in the settings, below, are logged instead, the skin before the animation.
        var refusal = Assert.Throws<ArgumentException>(() => figure.Skeleton.Play("fly", loop: false));
        Assert.Matches("'figure'.*'Knight.*'fly'", refusal.Message);
        Assert.Equal("hop", figure.Skeleton.Current!.Name);

        Make("Animation: swim, InitialSkin: wet");
        Assert.Collection(Game.Log.Errors, error => Assert.Contains("skin 'wet'", error), error => Assert.Contains("animation 'swim'", error));
    }

    [Theory]
    [InlineData("bone: {}", "none of")]
    [InlineData("bones: { a: { parent: b }, b: }", "no bone 'b'")]
    [InlineData("bones: { root: { parent: hand } }", "before its child")]
    [InlineData("slots: { arm: { over: arm } }", "another slot")]
    [InlineData("pictures: { hnad: { rect: [0, 0, 1, 1] } }", "no slot and no animation")]
    [InlineData("pictures: { hand: { rect: [0, 0, 0, 1] } }", "more than 0")]
    [InlineData("pixelsPerUnit: 0", "more than 0")]
    [InlineData("animations: { a: { arm.twist: 1 } }", ".turn")]
    [InlineData("animations: { a: { leg.turn: 1 } }", "no bone 'leg'")]
    [InlineData("animations: { a: { length: 1, arm.turn: { 2: 1 } } }", "after the end")]
    [InlineData("animations: { a: { like: b } }", "no animation 'b'")]
    public void A_mistake_is_a_failed_load_with_file_and_line(string line, string problem)
    {
        // The mistake stands on the second line, which the message must report. The expected
        // problem is used as a regular expression, so a dot in it matches any character.
        Game.BuiltIns["bad.skeleton"] = "extends: rig.skeleton\n" + line;
        Assert.Null(Game.BuiltIns.Load<SkeletonAsset>("bad.skeleton"));
        Assert.Matches("^bad.skeleton:2: .*" + problem, Assert.Single(Game.Log.Errors));
    }

    private static Vector2 Hand(Skeleton skeleton) => skeleton.BoneToFigure(skeleton.Data.FindBone("hand")).Translation;

    /// <summary>
    /// Four corners form one visible picture, and the quads come in drawing order, so an index here
    /// is a place in that order and not a slot's number.
    /// </summary>
    private static Vertex[][] Quads(WorldSkeleton figure)
    {
        var mesh = new Mesh();
        figure.Skeleton.FillMesh(mesh, 100, Color.White);
        return [.. mesh.Vertices.ToArray().Chunk(4)];
    }

    private WorldSkeleton Make(string fields = "") =>
        Game.Template($"name: Knight\ncomponents: {{ WorldSkeleton: {{ Data: figure.skeleton, {fields} }} }}").Copy().GetComponent<WorldSkeleton>()!;

    /// <summary>
    /// Must be attached before Play, or the start goes unheard.
    /// </summary>
    private WorldSkeleton Listen(WorldSkeleton figure)
    {
        figure.Skeleton.Started += play => _heard.Add($"start {play.Name}");
        figure.Skeleton.Completed += play => _heard.Add($"complete {play.Name}");
        figure.Skeleton.Interrupted += play => _heard.Add($"interrupt {play.Name} {play.IsComplete}");
        figure.Skeleton.EventReached += (_, name) => _heard.Add(name);
        return figure;
    }
}
