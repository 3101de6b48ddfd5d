/*
 * Tests how managers and scene components are found, and how the start scene and the debug log
 * behave. A SingleTonMono manager is made when Instance is first read, while a component such as
 * CQDTurnEffectMgr must be placed in a scene: until then its Instance is nil to scripts and its
 * Current throws. Tests place or destroy such objects and read the accessors again. Each test has
 * its own game, and some start another one inside it.
 */
using System.Reflection;

namespace Glimmerfall.Game.Tests;

public sealed class ManagerTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_manager_is_made_on_first_use_and_again_after_its_destruction()
    {
        var first = Lamp.Instance;
        Assert.Same(first, Lamp.Instance);
        Assert.Equal((typeof(Lamp).FullName, "CMgrStory"), (first.Transform.Path, CMgrStory.Instance.Transform.Path));

        first.SceneObject.DestroyNow();
        // Existing looks without making a manager, so it must be read before Instance, which makes
        // a new one.
        Assert.Null(Lamp.Existing);
        Assert.True(Lamp.Instance.IsAlive());
    }

    [Fact]
    public void A_manager_placed_in_a_scene_is_used_and_outlives_the_scene()
    {
        Game.LoadScene("- { name: Placed, components: { Lamp: } }");
        var placed = Lamp.Instance;

        // Loading an empty scene under another name removes what belongs to the first scene, yet
        // the placed manager stays and keeps its object's name.
        Game.LoadScene("[]", "Next");
        Assert.Same(placed, Lamp.Instance);
        Assert.Equal("Placed", placed.SceneObject.Name);
    }

    [Fact]
    public void Each_game_starts_with_fresh_statics()
    {
        using (TestGame.Start())
        {
            Tools.SetDeviceId();
            Assert.NotEmpty(Tools.GetDeviceId());
        }

        // The id set in the game before is gone, so static state does not carry over from one game
        // to the next.
        using (TestGame.Start()) Assert.Empty(Tools.GetDeviceId());
    }

    [Fact]
    public void A_component_that_a_scene_holds_once_is_nil_to_scripts_while_missing_and_named_to_host_code()
    {
        Assert.Null(Game.Lua("return Host.CQDTurnEffectMgr.Instance"));
        Assert.Contains("CQDTurnEffectMgr", Assert.Throws<MissingObjectException>(() => CQDTurnEffectMgr.Current).Message);

        var queues = new SceneObject("Queues").AddComponent<CQDTurnEffectMgr>();
        Game.Step();
        Assert.Same(queues, Game.Lua("return Host.CQDTurnEffectMgr.Instance"));
        Assert.Same(queues, CQDTurnEffectMgr.Current);

        // No frame is run after this, so the component must withdraw its Instance during the
        // destruction itself.
        queues.SceneObject.DestroyNow();
        Assert.Null(Game.Lua("return Host.CQDTurnEffectMgr.Instance"));
        Assert.Throws<MissingObjectException>(() => CQDTurnEffectMgr.Current);
    }

    /// <summary>Every class with a published <c>Instance</c> and a <c>Current</c>, outside any scene that holds one.</summary>
    [Fact]
    public void Each_missing_published_component_is_named_by_its_class()
    {
        // Picks classes with a public static Instance field of their own type, plus CQDBattleMgr
        // by name, and keeps those with a non-public static Current of that type.
        var published = typeof(CMgrUI).Assembly.GetTypes()
            .Where(type => type.GetField("Instance", BindingFlags.Public | BindingFlags.Static)?.FieldType == type || type == typeof(CQDBattleMgr))
            .Select(type => (type, current: type.GetProperty("Current", BindingFlags.NonPublic | BindingFlags.Static)))
            .Where(entry => entry.current?.PropertyType == entry.type)
            .ToList();

        // The loop below would pass on an empty list, so a lower bound guards against a search
        // that no longer finds the classes.
        Assert.True(published.Count >= 6, string.Join(", ", published.Select(entry => entry.type.Name)));
        foreach (var (type, current) in published)
        {
            // A getter called by reflection has its exception wrapped, so the real one is the
            // inner exception.
            var failure = Assert.Throws<TargetInvocationException>(() => current!.GetValue(null)).InnerException;
            Assert.Contains(type.Name, Assert.IsType<MissingObjectException>(failure).Message);
        }
    }

    [Theory]
    [InlineData(false, "warned {0}")]
    [InlineData(true, "told 1|warned {0}")]
    public void The_first_scene_leads_to_the_main_one_and_lets_information_through_only_in_a_debug_build(bool isDebugBuild, string kept)
    {
        // The build kind is an option of the start, so this test needs a game besides the one in
        // the property.
        using var game = TestGame.Start(options => options with { Settings = options.Settings with { IsDebugBuild = isDebugBuild } });
        game.BuiltIns["Scenes/Main.scene"] = "- name: Arrived";
        game.LoadScene("- { name: First, components: { StartScene: , GUIFps: } }", "Start");
        game.Step();

        DebugEx.LogFormat("told {0}", 1);
        // The argument is itself {0} and must come out as written, so the finished message is not
        // formatted a second time.
        DebugEx.LogWarningFormat("warned {0}", "{0}");
        DebugEx.Assert(false, "asserted");
        Assert.Equal((true, false), (SceneObject.Find("Arrived") is not null, SceneObject.Find("First") is not null));
        // The bar separates the expected messages. The failed assertion leaves none in either kind
        // of build.
        Assert.Equal(kept.Split('|'), game.Log.Messages);
    }

    private sealed class Lamp : SingleTonMono<Lamp>;
}
