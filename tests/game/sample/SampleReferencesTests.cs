/*
 * Reads the sample's files as text, lets ContentReferences find the names in them and reports each
 * name that PackedNames does not have. One test expects no report for the files as they are. The
 * other breaks one name in a copy and expects exactly one report, which shows that the search
 * would notice such a mistake. Both compare with the names of the unbroken sample, so nothing is
 * packed anew for a case.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>
/// Packing loads each asset with all that it names through its typed fields. What a script names, or a text field of a template,
/// is looked up only when the game gets there, and a miss is then a log line in the middle of a battle. This holds every such name
/// of the sample to its packed content at once.
/// </summary>
public sealed class SampleReferencesTests
{
    /// <summary>
    /// Shared by all cases and keyed by the path below the sample folder, so a case must change a
    /// copy and never this.
    /// </summary>
    private static readonly Dictionary<string, string> Sources = ContentReferences.ReadSources(Repository.PathOf("sample"));

    [Fact]
    public void Every_asset_module_scene_and_effect_row_that_the_sample_names_is_in_its_packed_content()
    {
        var packed = Packed(Sources);
        var references = ContentReferences.Find(Sources, packed).ToList();

        var missing = Missing(references, packed).ToList();
        // Joins the reports into the message, so that one run lists all missing names and not just
        // the first.
        Assert.True(missing.Count == 0, string.Join('\n', missing));
        // A search that found nothing would also report nothing missing, so at least one reference
        // of each kind is required.
        Assert.All(
            [ContentReferences.Asset, ContentReferences.Module, ContentReferences.Scene, ContentReferences.EffectRow, ContentReferences.EffectTemplate],
            what => Assert.Contains(references, reference => reference.What == what));
    }

    [Theory]
    [InlineData("res/Lua/UI/MgrUI.lua", "\"UI/Base/Tap.prefab\"", "\"UI/Base/Tapp.prefab\"", "asset 'UI/Base/Tapp.prefab'")]
    [InlineData("res/Lua/UI/RolePanel.lua", "\"Role/%d/CircleIcon/cir.png\"", "\"Role/%d/Circle/cir.png\"", "asset 'Role/*/Circle/cir.png'")]
    [InlineData("res/Lua/Battle/Effects.lua", "\"/WatchSpine/Watch_3D.prefab\"", "\"/Watch/Watch_3D.prefab\"",
        "asset 'ABOriginal/Role/*/Watch/Watch_3D.prefab'")]
    [InlineData("res/Lua/Core/Sound.lua", "\"Audio/ui.acb\"", "\"Audio/iu.acb\"", "asset 'Audio/iu.acb'")]
    [InlineData("res/Lua/Battle/Rules/Builder.lua", "require \"Data/Looks\"", "require \"Data/Look\"", "module 'Data/Look'")]
    [InlineData("res/Lua/Battle/Entry.lua", "Flow.load(\"Battle\"", "Flow.load(\"Battles\"", "scene 'Battles'")]
    [InlineData("res/Lua/Data/Looks.lua", "impact = \"slash\"", "impact = \"slsh\"", "effect row 'slsh'")]
    [InlineData("res/Lua/Data/Looks.lua", "[100601] = { \"stun\" }", "[100601] = { \"stnu\" }", "effect row 'stnu'")]
    [InlineData("res/Lua/Battle/Display/Scenes.lua", "Effects.play(\"heal\"", "Effects.play(\"heel\"", "effect row 'heel'")]
    [InlineData("res/Lua/Data/EffectRows.lua", "\"Strike_Prefab/Hit\"", "\"Strike_Prefab/Hid\"", "effect template 'Strike_Prefab/Hid'")]
    [InlineData("res/Scenes/Battle.scene.yaml", "builtin:PrefabUI/RoleUI.prefab", "builtin:PrefabUI/RoleIU.prefab",
        "asset 'builtin:PrefabUI/RoleIU.prefab'")]
    [InlineData("builtin/PrefabUI/AtkOrder.prefab.yaml", "PrefabUI/Badges/orange.png", "PrefabUI/Badges/orang.png",
        "asset 'PrefabUI/Badges/orang.png'")]
    [InlineData("builtin/Scenes/Main.scene.yaml", "LuaStarter: Launcher", "LuaStarter: Lancher", "module 'Lancher'")]
    [InlineData("app.yaml", "firstScene: Update", "firstScene: Updates", "scene 'Updates'")]
    [InlineData("res/Lua/Core/Flow.lua", "Flow.load(\"Home\"", "Flow.load(\"Hom\"", "scene 'Hom'")]
    public void A_broken_name_is_reported_with_its_file_and_line(string file, string written, string broken, string report)
    {
        var sources = new Dictionary<string, string>(Sources);
        // Only the first occurrence is replaced. If the sample was edited and the text is gone,
        // the case says so and does not pass or fail for another reason.
        var at = sources[file].IndexOf(written, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{file} no longer holds {written}.");
        sources[file] = sources[file][..at] + broken + sources[file][(at + written.Length)..];

        var packed = Packed(Sources);
        var line = sources[file].AsSpan(0, at).Count('\n') + 1;
        Assert.Equal([$"{file}:{line}: there is no {report} in the packed content"], Missing(ContentReferences.Find(sources, packed), packed));
    }

    /// <summary>
    /// The names of effect rows are read from the scripts and handed in beside the packed content,
    /// so they must come from the unbroken sources, or a broken row would vouch for itself.
    /// </summary>
    private static PackedNames Packed(IReadOnlyDictionary<string, string> sources) =>
        PackedNames.Of(TestGame.PackedSampleContent, ContentReferences.ReadEffectRows(sources).Select(row => row.Name));

    private static IEnumerable<string> Missing(IEnumerable<ContentReference> references, PackedNames packed) => references
        .Where(reference => !packed.Has(reference))
        .Select(reference => $"{reference.File}:{reference.Line}: there is no {reference.What} '{reference.Name}' in the packed content");
}
