/*
 * Checks CMgrFx, which shows effects by name, ages them, pools them for reuse, flies balls to a
 * target, and later returns trails and particles to their owners. The constructor builds a small
 * scene with the UI and a parent object, sets up the pool, and registers three effect prefabs as
 * text through Add. The tests then show effects, advance the clock, and compare the list of live
 * effects, the objects they got back and their transforms. The managers are reached through static
 * instances, and Dispose ends the game after each test.
 */
namespace Glimmerfall.Game.Tests;

public sealed class FxManagerTests : IDisposable
{
    private const string Folder = "ABOriginal/Fx/Prefab/";

    private static readonly Vector3 Start = new(0, 0, 100), Target = new(1.5f, 0, 100);

    private TestGame Game { get; } = TestGame.Start();
    private readonly SceneObject _parent;

    public FxManagerTests()
    {
        // Parent stands at x = 5 with scale 2, so a position or scale wrongly taken over from it,
        // or wrongly left out, changes the result.
        Game.LoadScene("""
            - name: Mgr_UI
              components: { CMgrUI: }
              children:
                - { name: UI_Root, components: { Canvas: , CanvasScaler: } }
                - { name: UI_Camera, components: { Camera: { Orthographic: true } } }
                - { name: UI_Event }
            - { name: Parent, position: [5, 0, 0], scale: 2 }
            """);
        CMgrUI.Instance.Init();
        CMgrPool.Instance.Setup();
        _parent = SceneObject.Find("Parent")!;
        Add("Coin", "Life: 1, Mode: None, Group: ui_coin");
        Add("Ball", "Group: battle_ui");
        Add("Pop", "NeedCache: false");
    }

    private static CMgrFx Fx => CMgrFx.Instance;

    public void Dispose() => Game.Dispose();

    [Fact]
    public void An_effect_ages_at_its_groups_speed_and_is_used_again()
    {
        Fx.initGame();
        var (coin, ball) = (Fx.ShowFx("Coin", _parent)!, Fx.ShowFx("Ball", _parent)!);
        // Coin has Mode None and goes under the given parent; Ball sets no mode and goes under the
        // manager itself.
        Assert.Equal((_parent.Transform, Fx.Transform), (coin.Transform.Parent, ball.Transform.Parent));
        Assert.Equal((true, false), (Fx.Exist(Folder + "Coin.prefab"), Fx.Exist("Coin")));

        // The prefix matches ui_coin but not battle_ui, so the ball keeps speed 1. At speed 0 five
        // seconds add nothing to the coin's age.
        Fx.SetFxSpeed("ui_", 0);
        Game.Advance(5);
        Fx.SetFxSpeed("ui_", 2);
        // At speed 2 the coin has aged 0.96 of its life of 1 here and 1.08 after the next advance.
        // The count is 3 because initGame adds an entry of its own.
        Game.Advance(0.48);
        Assert.Equal((3, 1f), (Fx.GetCount(), ball._Speed));
        Game.Advance(0.06);
        Assert.Equal((2, false), (Fx.GetCount(), coin.SceneObject.IsActiveSelf));

        // The used object must come back as new: not finished, at speed 1 and at the new position.
        Assert.Same(coin, Fx.ShowFx("Coin", new Vector3(1, 2, 3)));
        Assert.Equal((false, 1f, new Vector3(1, 2, 3)), (coin.IsFinish(), coin._Speed, coin.Transform.Position));
    }

    [Fact]
    public void No_object_is_listed_or_pooled_twice()
    {
        var coin = Fx.ShowFx("Coin", _parent)!;
        Fx.ShowFx(coin.SceneObject, null);
        Assert.Equal(1, Fx.GetCount());

        // Two ways of giving up the same coin. Had it entered the pool twice, both of the
        // following calls would return it.
        coin.DisposeSelf();
        coin.Dispose(force: false);
        Assert.Same(coin, Fx.ShowFx("Coin", _parent));
        Assert.NotSame(coin, Fx.ShowFx("Coin", _parent));
    }

    [Fact]
    public void Clearing_destroys_everything_and_can_be_repeated()
    {
        // Clearing must work before initGame as well as twice in a row. The effects cover a pooled
        // one, a shown one, and Pop, which is not cached.
        Fx.Clear();
        Fx.initGame();
        Fx.PushFxPool("Ball", 2);
        FxComponent?[] made = [Fx.EmptyFx, Fx.ShowFx("Coin", _parent), Fx.ShowFx("Pop", _parent)];
        Fx.Clear();
        Fx.Clear();
        CMgrPool.Instance.ClearPoolDesotry();
        Assert.Equal((0, 0), (Fx.GetCount(), Fx.Transform.ChildCount));
        Assert.DoesNotContain(made, fx => fx.IsAlive());
        // Pooled effects are inactive, so the search has to include inactive objects to find any
        // that survived.
        Assert.Empty(CMgrPool.Instance.SceneObject.GetComponentsInChildren<FxComponent>(includeInactive: true));
    }

    [Fact]
    public void A_missing_effect_gives_nothing()
    {
        // An empty name gives null without this error. Lost is asked for twice, by two methods,
        // but its error is logged once.
        Assert.All([Fx.ShowFx("", _parent), Fx.ShowFx("Lost", Vector3.One), Fx.ShowUIFx("Lost", _parent, Vector3.One)], Assert.Null);
        Assert.Single(Game.Log.Errors, "Show Fx Error : Lost");
    }

    [Fact]
    public void An_effect_finds_its_screen_its_text_and_its_depth_from_a_script()
    {
        Add("Badge", "UID: Shop, UIAttachPath: Shelf, DynamicText: .", ", Text: , ParticleEmitter: ");
        var screen = Game.Template("{ components: { UIForm: { FormName: Shop } }, children: [{ name: Shelf }] }").Copy(CMgrUI.Instance.Transform);
        // UID picks the open form named Shop and UIAttachPath its child Shelf, which takes
        // precedence over the parent passed in.
        Assert.Same(screen.Transform.FirstChild, Fx.ShowFx("Badge", _parent)!.Transform.Parent);

        var written = Game.Lua<FxComponent>("return Host.CMgrFx.Instance:ShowUIFx('Badge', '+5', ...)", _parent);
        Assert.Equal("+5", written.DynamicText!.Text);
        // The effect takes its parent's position but keeps a local scale of one.
        Assert.Equal((_parent.Transform.Position, Vector3.One), (written.Transform.Position, written.Transform.LocalScale));

        var canvas = new SceneObject("Sheet").AddComponent<Canvas>();
        canvas.SortingOrder = 40;
        // The particles are sorted one above the canvas, so that they are drawn over it: 40 gives
        // 41.
        Assert.Equal(41, Fx.ShowUIFx("Badge", null, Vector3.One, canvas)!.GetComponent<ParticleEmitter>()!.SortingOrder);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(4, 2, 3)]
    public void Curved_balls_report_their_arrivals_and_the_last_clears_them_away(int count, int arrivals, int endings)
    {
        List<object?> each = [], all = [];
        Assert.True(Fx.ShowBallFx("Ball", "Pop", Start, Target, count, each.Add, all.Add, 4, _parent, "gold"));
        // Copied to a list because the manager's own collection changes while the balls fly.
        var balls = Fx.GetAllFx().ToList();
        Assert.Equal((endings, count > 1), (balls.Count, Fx.goMaxLength is not null));
        Game.Advance(1);

        Assert.Equal([Enumerable.Repeat<object?>("gold", arrivals), Enumerable.Repeat<object?>("gold", endings)], [each, all]);
        Assert.All(balls, ball => Near.Equal(Target, ball!.Transform.Position, 0.01f));
        // The two Pop effects shown on arrival have a life of 3, so the later wait of 8 seconds
        // clears them too.
        Assert.Equal(arrivals, Fx.GetAllFx().Count(fx => fx!.Life == 3 && fx.FxName == Folder + "Pop.prefab"));
        Game.Advance(8);
        Assert.Equal(0, Fx.GetCount());
        Assert.DoesNotContain(balls, ball => ball.IsAlive());
    }

    [Fact]
    public void Ball_flights_do_without_distance_rate_callbacks_and_end_effect()
    {
        // Start and end are the same point, the rate is 0, and callbacks, parent and end effect
        // are absent. A division by the distance would show up as a position that is not a number.
        Fx.ShowBallFx("Ball", "Lost", Start, Start, 3, null, null, 0, null, null);
        Game.Advance(2.1);
        Assert.All(Fx.GetAllFx(), ball => Near.Equal(Start, ball!.Transform.Position));
        Fx.ShowBallFx("Lost", "Pop", Start, Target, 3, null, null, 1, null, null);
        Assert.Null(Fx.goMaxLength);
    }

    [Fact]
    public void A_straight_ball_scatters_hovers_and_dives()
    {
        Fx.ShowFlyBallFx("Ball", "Pop", Start with { Z = 0 }, Target, 2, 1);
        var ball = Assert.Single(Fx.GetAllFx())!.Transform;
        Game.Advance(0.4);
        var hover = ball.Position;
        Assert.All([hover.X, hover.Y], offset => Assert.InRange(offset, -0.75f, 0.5f));
        Game.Advance(0.58);
        // The ball hangs still between 0.4 and 0.98 seconds. It then dives, and a second listed
        // effect signals that the end effect has appeared.
        Assert.Equal(hover, ball.Position);

        Game.AdvanceUntil(() => Fx.GetCount() == 2, limitSeconds: 1.5);
        Near.Equal(Target, ball.Position, 0.01f);
    }

    [Fact]
    public void Trails_and_particles_are_put_back_when_they_have_faded()
    {
        var effect = Game.Template("""
            children:
              - { name: Trail, position: [1, 0, 0], components: { TrailRenderer: { Time: 0.2 } } }
              - { name: Slow, components: { ParticleEmitter: { Burst: 1, Loop: true, Life: 0.5 } } }
              - { name: Early, components: { ParticleEmitter: { Burst: 1, Life: 9 } } }
              - { name: Doomed, components: { TrailRenderer: , ParticleEmitter: } }
            """).Copy();
        Game.Step();
        var emitters = effect.GetComponentsInChildren<ParticleEmitter>();
        var trails = effect.GetComponentsInChildren<TrailRenderer>();
        trails.ForEach(Fx.addTrailDelay);
        emitters.ForEach(Fx.addParticleSystemDelay);
        // The parts leave their effect while they fade. The manager must remember their old parent
        // and local transform from the two calls above.
        effect.Transform.GetChildren().ForEach(part => part.SetParent(_parent.Transform));
        trails[1].SceneObject.DestroyNow();

        // Early would last 9 seconds but is put back at once by the first call; the second must do
        // nothing. That makes the one child counted at 0.18 seconds.
        Fx.removeParticleSystemDelay(emitters[1]);
        Fx.removeParticleSystemDelay(emitters[1]);
        Game.Advance(0.18);
        Assert.Equal(1, effect.Transform.ChildCount);
        Game.Step();
        Assert.Equal((2, Vector3.UnitX, Vector3.One), (effect.Transform.ChildCount, trails[0].Transform.Position, trails[0].Transform.LocalScale));
        Game.Advance(0.34);
        // Slow returns after its particle life of 0.5 seconds. Doomed was destroyed in the
        // meantime, so three of the four parts come back.
        Assert.Equal(3, effect.Transform.ChildCount);
    }

    /// <summary>
    /// Puts further components beside FxComponent, so the text in others has to start with a comma,
    /// as Badge does.
    /// </summary>
    private void Add(string name, string settings, string others = "") =>
        Game.Res[$"Assets/{Folder}{name}.prefab"] = $"components: {{ FxComponent: {{ {settings} }}{others} }}";
}
