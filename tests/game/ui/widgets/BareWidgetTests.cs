namespace Glimmerfall.Game.Tests;

/// <summary>Every widget as a template may leave it: on an object of its own, with none of its targets set.</summary>
public sealed class BareWidgetTests : WidgetBench
{
    public static TheoryData<string> Widgets() =>
    [
        .. Directory.GetFiles(Repository.PathOf("src", "game", "ui", "widgets"), "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetFileNameWithoutExtension(file).Split('.')[0])
            .Distinct()
            .Where(name => typeof(CMgrUI).Assembly.GetType("Glimmerfall.Game." + name) is { IsAbstract: false } type && type.IsAssignableTo(typeof(Component)))
            .Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(Widgets))]
    public void A_widget_without_its_targets_fails_nothing_and_does_not_complain_every_frame(string name)
    {
        var type = typeof(CMgrUI).Assembly.GetType("Glimmerfall.Game." + name)!;
        var holder = Make<RectTransform>("components: { RectTransform: { SizeDelta: 100 } }").SceneObject;
        var widget = holder.AddComponent(type);
        Game.Advance(0.5);
        var complaints = Game.Log.Errors.Count + Game.Log.Warnings.Count;

        Game.Advance(1.4);
        Assert.Equal(complaints, Game.Log.Errors.Count + Game.Log.Warnings.Count);

        holder.IfAlive()?.SetActive(false);
        Game.Step();
        holder.IfAlive()?.SetActive(true);
        Game.Advance(0.5);
        widget.IfAlive()?.Destroy();
        Game.Step(2);
        Assert.Empty(Game.Log.TakeFailures());
    }
}
