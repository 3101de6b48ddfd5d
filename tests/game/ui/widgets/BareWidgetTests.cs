namespace Glimmerfall.Game.Tests;

/// <summary>Every widget as a template may leave it: on an object of its own, with none of its targets set.</summary>
public sealed class BareWidgetTests : WidgetBench
{
    private const string WidgetFolder = "src/game/ui/widgets/";

    /// <summary>
    /// Each component that the game's sources under the widget folder declare, as the compiled game's symbols record it,
    /// so that a widget counts whatever its file is called and however many classes share that file.
    /// </summary>
    private static readonly Lazy<List<string>> WidgetNames = new(() =>
    {
        var symbols = new DebugSymbols(typeof(CMgrUI).Assembly);
        return
        [
            .. symbols.Assembly.GetTypes()
                .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false, DeclaringType: null } && type.IsAssignableTo(typeof(Component)))
                .Where(type => symbols.FilesOf(type).Any(file => DebugSymbols.Relative(file).StartsWith(WidgetFolder, StringComparison.Ordinal)))
                .Select(type => type.Name)
                .Order(StringComparer.Ordinal),
        ];
    });

    public static TheoryData<string> Widgets() => [.. WidgetNames.Value];

    [Fact]
    public void The_widgets_are_found_by_their_classes_and_not_by_their_file_names()
    {
        var widgets = WidgetNames.Value;
        Assert.Subset(widgets.ToHashSet(), new HashSet<string> { "AutoCenterController", "UIScrollBarListenerFix", "UILoopScrollHanldeMGR", "UIRawCam" });
        Assert.DoesNotContain("PageListener", widgets);
        Assert.DoesNotContain("CMgrUI", widgets);
    }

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
