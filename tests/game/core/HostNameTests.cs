namespace Glimmerfall.Game.Tests;

/// <summary>Where two classes that scripts reach share a simple name, <c>Host</c> gives one and the other needs a way round.</summary>
public sealed class HostNameTests : IDisposable
{
    /// <summary>Each shared name, with the class that <c>Host</c> gives for it; docs/scripting.md says how scripts reach the others.</summary>
    private static readonly Dictionary<string, Type> Settled = new()
    {
        ["Scene"] = typeof(Nimbra.Scenes.Scene),
    };

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Every_name_that_two_classes_share_is_settled()
    {
        var shared = GameApi.Create().Classes.GroupBy(type => type.Name).Where(group => group.Count() > 1)
            .ToDictionary(group => group.Key, group => group.First());

        Assert.Equal(
            Settled.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}: {entry.Value.FullName}"),
            shared.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key}: {entry.Value.FullName}"));
    }

    [Fact]
    public void A_hidden_class_is_there_under_its_full_name()
    {
        Assert.Same(typeof(Nimbra.Scenes.Scene), Game.Lua("return Host.Scene"));
        Assert.Same(typeof(Scene), Game.Lua("return Host['Glimmerfall.Engine.Scene']"));
        Assert.False(Game.Lua<bool>("return Host['Glimmerfall.Engine.Scene'].None.IsLoaded"));
    }
}
