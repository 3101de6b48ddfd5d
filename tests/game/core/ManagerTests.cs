namespace Glimmerfall.Game.Tests;

public class ManagerTests
{
    [Fact]
    public void A_manager_is_made_on_first_use_and_again_after_its_destruction()
    {
        using var game = TestGame.Start();
        var first = Lamp.Instance;
        Assert.Same(first, Lamp.Instance);
        Assert.Equal((typeof(Lamp).FullName, "CMgrStory"), (first.Transform.Path, CMgrStory.Instance.Transform.Path));

        first.SceneObject.DestroyNow();
        Assert.Null(Lamp.Existing);
        Assert.True(Lamp.Instance.IsAlive());
    }

    [Fact]
    public void A_manager_placed_in_a_scene_is_used_and_outlives_the_scene()
    {
        using var game = TestGame.Start();
        game.LoadScene("- { name: Placed, components: { Lamp: } }");
        var placed = Lamp.Instance;

        game.LoadScene("[]", "Next");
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

        using (TestGame.Start()) Assert.Empty(Tools.GetDeviceId());
    }

    private sealed class Lamp : SingleTonMono<Lamp>;
}
