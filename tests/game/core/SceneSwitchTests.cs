/*
 * Switches scenes through CMgrScene and through the CQDSceneMgr loading screen, and checks what
 * the player sees and what the caller is told. Start registers the Clear scene, whose label and
 * bar are driven by AsyncLoadScene while the target loads. A target exists only if a test adds it
 * to Game.Res or Game.BuiltIns first, so leaving it out is how a failed load is made.
 */
namespace Glimmerfall.Game.Tests;

public sealed class SceneSwitchTests : IDisposable
{
    private TestGame Game { get; } = Start();

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData("Home", 1)]
    [InlineData("Battle", 0)]
    public void The_transition_counts_every_percent_and_calls_back_only_for_home(string target, int calls)
    {
        Game.Res[$"Assets/ABOriginal/Scenes/{target}.scene"] = "- name: Arrived";
        Game.Lua("calls = 0; Host.CMgrScene.Instance:Load(..., function(ok) assert(ok); calls = calls + 1 end)", target);
        List<string> shown = [];
        // The label is sampled at each render. Once the Clear scene has been replaced there is no
        // Text left to find, and the sample becomes "gone".
        Game.World.On(FramePhase.Render, () => shown.Add(SceneObject.FindComponent<Text>()?.Text ?? "gone"));
        Game.Advance(3);

        // Distinct folds frames that show the same text, so a skipped percent fails here while a
        // repeated one does not.
        Assert.Equal(["", .. Enumerable.Range(1, 100).Select(percent => $"{percent}%"), "gone"], shown.Distinct());
        Assert.Equal((target, calls), (Scenes.Active.Name, Game.Lua<int>("return calls")));
        // Globe.callback is set for both targets, even for Battle, whose callback is not called.
        Assert.NotNull(Globe.callback);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_leaves_the_transition_in_place()
    {
        // Home is not registered here, so the load fails, Clear stays the active scene and the one
        // logged error names the missing path.
        CMgrScene.Instance.LoadABScene("Home", _ => Assert.Fail("There is no scene to report."));
        Game.Advance(3);

        Assert.Equal("Clear", Scenes.Active.Name);
        Assert.Contains("Scenes/Home.scene", Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void An_unload_says_whether_there_was_a_scene()
    {
        Game.LoadScene("- name: Stage", "Extra");
        List<bool> answers = [];
        CMgrScene.Instance.UnLoad("Extra", answers.Add);
        // The frame lets the first unload finish, so the second call finds no Extra scene, answers
        // false and logs the error.
        Game.Step();
        CMgrScene.Instance.UnLoad("Extra", answers.Add);

        Assert.Equal([true, false], answers);
        Assert.Single(Game.Log.Errors);
    }

    [Fact]
    public void The_second_loading_screen_takes_a_hundred_frames_and_outlives_its_load()
    {
        Game.BuiltIns["Scenes/Town.scene"] = "- name: Well";
        Game.LoadScene("- { name: Screen, components: { Text: , CQDSceneMgr: { SceneName: Town, loadingText: . } } }");
        // The text advances by one percent a frame: 99% after 98 steps with Test still active,
        // then OK and Town after two more. The label is still found in Town, so the screen is not
        // removed with its scene.
        Game.Step(98);
        Assert.Equal(("99%", "Test"), (SceneObject.FindComponent<Text>()!.Text, Scenes.Active.Name));

        Game.Step(2);
        Assert.Equal(("OK", "Town"), (SceneObject.FindComponent<Text>()!.Text, Scenes.Active.Name));
    }

    private static TestGame Start()
    {
        var game = TestGame.Start();
        game.Res["Assets/ABOriginal/Scenes/Other.scene"] = "[]";
        game.BuiltIns["Scenes/Clear.scene"] = """
            - { name: Label, components: { Text: } }
            - { name: Bar, components: { Image: , AsyncLoadScene: { loadingText: /Label, progressBar: . } } }
            """;
        return game;
    }
}
