using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Glimmerfall.Game.Tests;

/// <summary>Every widget as a template may leave it: on an object of its own, with none of its targets set.</summary>
public sealed class BareWidgetTests : WidgetBench
{
    private const string WidgetFolder = "/src/game/ui/widgets/";

    /// <summary>The kind of debugging record that names the files of a type with no method that has a line.</summary>
    private static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>
    /// Each component that the game's sources under the widget folder declare, as the compiled game's symbols record it,
    /// so that a widget counts whatever its file is called and however many classes share that file.
    /// </summary>
    private static readonly Lazy<List<string>> WidgetNames = new(() =>
    [
        .. SourceFiles(typeof(CMgrUI).Assembly)
            .Where(entry => entry.Type is { IsAbstract: false, IsGenericTypeDefinition: false } type && type.IsAssignableTo(typeof(Component)))
            .Where(entry => entry.Files.Any(file => file.Replace('\\', '/').Contains(WidgetFolder, StringComparison.Ordinal)))
            .Select(entry => entry.Type.Name)
            .Order(StringComparer.Ordinal),
    ]);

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

    /// <summary>Each outermost type of the assembly with the source files that its symbols name, nested types and lambdas included.</summary>
    private static IEnumerable<(Type Type, ImmutableHashSet<string> Files)> SourceFiles(Assembly assembly)
    {
        var symbols = Path.ChangeExtension(assembly.Location, ".pdb");
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
        var pdb = provider.GetMetadataReader();
        var files = new Dictionary<Type, ImmutableHashSet<string>>();

        void Add(Type? type, DocumentHandle document)
        {
            while (type?.DeclaringType is { } owner) type = owner;
            if (type is null || document.IsNil) return;
            var name = pdb.GetString(pdb.GetDocument(document).Name);
            files[type] = files.GetValueOrDefault(type, []).Add(name);
        }

        foreach (var handle in pdb.MethodDebugInformation)
        {
            var method = assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(handle.ToDefinitionHandle()));
            foreach (var point in pdb.GetMethodDebugInformation(handle).GetSequencePoints()) Add(method?.DeclaringType, point.Document);
        }

        foreach (var record in pdb.CustomDebugInformation.Select(pdb.GetCustomDebugInformation).Where(record => pdb.GetGuid(record.Kind) == TypeDocuments))
        {
            var type = assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(record.Parent));
            var blob = pdb.GetBlobReader(record.Value);
            while (blob.RemainingBytes > 0) Add(type, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }

        return files.Select(entry => (entry.Key, entry.Value));
    }
}
