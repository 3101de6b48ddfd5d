using System.Text.RegularExpressions;
using Glimmerfall.Packer;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Glimmerfall.Game.Tests;

/// <summary>One name that a source writes down, and the names that the game would look it up by.</summary>
/// <param name="Name">As written; a part that is filled in at run time is a '*'.</param>
/// <param name="Candidates">Any one of them is enough. A '*' stands for any text.</param>
internal sealed record ContentReference(string File, int Line, string What, string Name, string[] Candidates);

/// <summary>
/// The names that the game can load from packed content: the paths of the built-in resources, the locations of both packages,
/// and the rows of the effect table.
/// </summary>
internal sealed class PackedNames(IEnumerable<string> names, IEnumerable<string> effectRows)
{
    private const string BundleFolder = "windows/bundles";

    private readonly HashSet<string> _names = [.. names];

    public HashSet<string> EffectRows { get; } = [.. effectRows];

    /// <summary>The endings of the packed files, such as ".prefab": a text that ends with one may name an asset.</summary>
    public HashSet<string> Endings => [.. _names.Select(Path.GetExtension).OfType<string>().Where(ending => ending.Length > 1)];

    public static PackedNames Of(PackedContent content, IEnumerable<string> effectRows)
    {
        var builtIns = content.OpenBuiltIns().Paths.Select(path => AssetStore.BuiltInPrefix + path);
        var locations = new[] { Packages.Res, Packages.Media }.SelectMany(package =>
        {
            var folder = Path.Combine(content.ServedFolder, BundleFolder);
            var version = File.ReadAllText(Path.Combine(folder, PackageManifest.VersionFileName(package)));
            var manifest = PackageManifest.Read(File.ReadAllBytes(Path.Combine(folder, PackageManifest.FileName(package, version))), version);
            return manifest.Files.SelectMany(file => file.Locations);
        });
        return new PackedNames(builtIns.Concat(locations), effectRows);
    }

    public bool Has(ContentReference reference) => reference.What == ContentReferences.EffectRow
        ? EffectRows.Contains(reference.Name)
        : reference.Candidates.Any(candidate => candidate.Contains('*', StringComparison.Ordinal)
            ? _names.Any(Pattern(candidate).IsMatch)
            : _names.Contains(candidate));

    private static Regex Pattern(string candidate) =>
        new($"^{string.Join(".*", candidate.Split('*').Select(Regex.Escape))}$", RegexOptions.CultureInvariant);
}

/// <summary>
/// Finds the names of assets, modules, scenes and effect rows that the sample's scripts and YAML write down, as the game will look
/// them up. A name that is put together at run time is checked by its fixed parts: some packed name must fit them.
/// </summary>
internal static partial class ContentReferences
{
    public const string Asset = "asset";
    public const string Module = "module";
    public const string Scene = "scene";
    public const string EffectRow = "effect row";
    public const string EffectTemplate = "effect template";

    private const string Location = "Assets/";
    private const string ResLocation = Location + "ABOriginal/";
    private const string ModuleFolder = ResLocation + "Lua/";
    private const string SceneFolder = ResLocation + "Scenes/";
    private const string EffectFolder = ResLocation + "VFX/Prefab/";
    private const string EffectTable = "Data/EffectRows";
    private const string EffectsModule = "Battle/Effects";
    private const string FlowModule = "Core/Flow";

    /// <summary>The sample's data tables that name effect rows: the fields that hold one, and the tables that hold nothing else.</summary>
    private static readonly (string Module, string[] Fields, string[] Tables) EffectLooks = ("Data/Looks", ["impact", "missile"], ["skills", "ex"]);

    private static readonly string[] ArithmeticSymbols = ["+", "-", "*", "/", "//", "%", "^"];

    /// <summary>What the scripting layer itself gives to `require`.</summary>
    private static readonly HashSet<string> LuaModules =
        [LuaModule.Json.Name, LuaModule.Patterns.Name, LuaModule.Protobuf.Name, LuaModule.ForeignCalls.Name];

    /// <summary>The sources, by their names below the folder, such as "res/Lua/Launcher.lua".</summary>
    public static Dictionary<string, string> ReadSources(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
        .Where(name => name.EndsWith(".lua", StringComparison.Ordinal) || name.EndsWith(".yaml", StringComparison.Ordinal))
        .Where(name => !name.Split('/').Any(part => part.StartsWith('.')))
        .Order(StringComparer.Ordinal)
        .ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder, name)));

    /// <summary>The names of the effect table's rows, as the game registers them, with the template that each row's effect copies.</summary>
    public static List<(string Name, string? Template)> ReadEffectRows(IReadOnlyDictionary<string, string> sources)
    {
        const string listing = """
            local rows = assert(load(..., "=rows"))().byName
            local lines = {}
            for name, row in pairs(rows) do
              local template = row.animated_type == 2 and (row.animation or "0"):match("^[^;]*") or (row.EffectName or "0")
              if row.animated_type ~= 1 and row.animated_type ~= 2 then template = "0" end
              lines[#lines + 1] = name .. "\t" .. template
            end
            return table.concat(lines, "\n")
            """;
        using var lua = new LuaState(new HostApi());
        var text = (string)lua.Run(listing, sources[ModuleSource(EffectTable)])[0]!;
        return [.. text.Split('\n').Select(line => line.Split('\t')).Select(row => (row[0], row[1] is "" or "0" ? null : row[1]))];
    }

    public static IEnumerable<ContentReference> Find(IReadOnlyDictionary<string, string> sources, PackedNames packed)
    {
        var endings = packed.Endings;
        foreach (var (file, text) in sources)
        {
            var found = file.EndsWith(".lua", StringComparison.Ordinal) ? InLua(file, text, endings) : InYaml(file, text, endings);
            foreach (var reference in found) yield return reference;
        }

        var table = ModuleSource(EffectTable);
        foreach (var (name, template) in ReadEffectRows(sources))
        {
            if (template is null) continue;
            var line = LineOf(sources[table], $@"^\s*{Regex.Escape(name)}\s*=");
            yield return new(table, line, EffectTemplate, template, [$"{EffectFolder}{template}.prefab"]);
        }
    }

    private static IEnumerable<ContentReference> InLua(string file, string text, HashSet<string> endings)
    {
        var tokens = LuaTokens.Read(text);
        var modules = new Dictionary<string, string>();
        var inChain = new HashSet<int>();
        var looks = file == ModuleSource(EffectLooks.Module);

        // In its own file, a module that takes names is called by the name of the table that it makes.
        if (new[] { EffectsModule, FlowModule }.FirstOrDefault(door => file == ModuleSource(door)) is { } own && MadeTable(tokens) is { } table)
            modules[table] = own;

        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            if (RequiredAt(tokens, i) is { } required)
            {
                if (i >= 3 && tokens[i - 1].Is("=") && tokens[i - 3].Is("local")) modules[tokens[i - 2].Text] = required.Text;
                if (!LuaModules.Contains(required.Text)) yield return new(file, required.Line, Module, required.Text, [ModuleLocation(required.Text)]);
            }

            if (token.Kind == LuaTokenKind.Name && i + 2 < tokens.Count && tokens[i + 1].Is(".") && modules.TryGetValue(token.Text, out var module))
            {
                var function = tokens[i + 2].Text;
                var arguments = LiteralArguments(tokens, i + 3).ToList();
                if (module == EffectsModule) foreach (var name in arguments) yield return new(file, name.Line, EffectRow, name.Text, []);
                if (module == FlowModule && function == "load" && arguments is [var scene, ..])
                    yield return new(file, scene.Line, Scene, scene.Text, [$"{SceneFolder}{scene.Text}{SceneAsset.Ending}"]);
            }

            if (token.Is("LoadABScene") && LiteralArguments(tokens, i + 1).FirstOrDefault() is { Text: not null } abScene)
                yield return new(file, abScene.Line, Scene, abScene.Text, [$"{SceneFolder}{abScene.Text}{SceneAsset.Ending}"]);

            if (looks)
            {
                if (token.Kind == LuaTokenKind.Name && EffectLooks.Fields.Contains(token.Text) && i + 2 < tokens.Count && tokens[i + 1].Is("=")
                    && tokens[i + 2].Kind == LuaTokenKind.String)
                    yield return new(file, tokens[i + 2].Line, EffectRow, tokens[i + 2].Text, []);
                if (token.Is("local") && i + 3 < tokens.Count && EffectLooks.Tables.Contains(tokens[i + 1].Text) && tokens[i + 2].Is("=") && tokens[i + 3].Is("{"))
                {
                    foreach (var name in tokens[(i + 3)..LuaTokens.Close(tokens, i + 3)].Where(name => name.Kind == LuaTokenKind.String))
                        yield return new(file, name.Line, EffectRow, name.Text, []);
                }
            }

            if (token.Kind == LuaTokenKind.String && !inChain.Contains(i) && PathAt(tokens, i, inChain) is { } path && NamesAsset(path, endings))
                yield return new(file, token.Line, Asset, path, AssetCandidates(path));
        }
    }

    /// <summary>
    /// In YAML a value names an asset by its full name ("builtin:Kit/Panel.prefab", "Assets/ABOriginal/UI/A.png"), or in a built-in
    /// file by its path among the built-in resources. The Lua host's start module names a module, and the first scene a built-in
    /// scene.
    /// </summary>
    private static IEnumerable<ContentReference> InYaml(string file, string text, HashSet<string> endings)
    {
        var parser = new Parser(new StringReader(text));
        var isBuiltIn = file.StartsWith("builtin/", StringComparison.Ordinal);
        string? key = null;
        List<ContentReference> found = [];
        while (parser.MoveNext())
        {
            if (parser.Current is not Scalar { Value: var value } scalar) continue;
            var line = (int)scalar.Start.Line;
            if (key == "LuaStarter") found.Add(new(file, line, Module, value, [ModuleLocation(value)]));
            else if (key == "firstScene")
                found.Add(new(file, line, Scene, value, [$"{AssetStore.BuiltInPrefix}{value}{SceneAsset.Ending}", $"{AssetStore.BuiltInPrefix}*/{value}{SceneAsset.Ending}"]));
            else if (value.StartsWith(AssetStore.BuiltInPrefix, StringComparison.Ordinal) || value.StartsWith(Location, StringComparison.Ordinal))
                found.Add(new(file, line, Asset, value, [value]));
            else if (isBuiltIn && NamesAsset(value, endings) && !value.Contains(' ', StringComparison.Ordinal))
                found.Add(new(file, line, Asset, value, [AssetStore.BuiltInPrefix + value]));
            key = value;
        }

        return found;
    }

    /// <summary>The sample's file of a module.</summary>
    private static string ModuleSource(string module) => $"res/Lua/{module}.lua";

    private static string ModuleLocation(string module) => $"{ModuleFolder}{module}.lua";

    /// <summary>A text that has a folder in its fixed parts and ends with the ending of a packed file.</summary>
    private static bool NamesAsset(string path, HashSet<string> endings) =>
        Path.GetExtension(path) is { Length: > 1 } ending && endings.Contains(ending) && !ending.Contains('*', StringComparison.Ordinal)
        && (path.StartsWith(AssetStore.BuiltInPrefix, StringComparison.Ordinal) || path.Split('*').Any(part => part.Contains('/', StringComparison.Ordinal)));

    /// <summary>How the game takes a path that a script gives: as a built-in resource, or as a location of either package.</summary>
    private static string[] AssetCandidates(string path) =>
        path.StartsWith(AssetStore.BuiltInPrefix, StringComparison.Ordinal) ? [path]
        : path.StartsWith(Location, StringComparison.Ordinal) ? [path]
        : path.StartsWith("ABOriginal/", StringComparison.Ordinal) ? [Location + path]
        : path.StartsWith('*') ? [path]
        : [ResLocation + path];

    /// <summary>The name of the first `local X = {`.</summary>
    private static string? MadeTable(List<LuaToken> tokens)
    {
        for (var i = 0; i + 3 < tokens.Count; i++)
        {
            if (tokens[i].Is("local") && tokens[i + 2].Is("=") && tokens[i + 3].Is("{")) return tokens[i + 1].Text;
        }

        return null;
    }

    /// <summary>`require "X"` or `require("X")`.</summary>
    private static LuaToken? RequiredAt(List<LuaToken> tokens, int i)
    {
        if (!tokens[i].Is("require") || i + 1 >= tokens.Count) return null;
        if (tokens[i + 1].Kind == LuaTokenKind.String) return tokens[i + 1];
        return i + 3 < tokens.Count && tokens[i + 1].Is("(") && tokens[i + 2].Kind == LuaTokenKind.String && tokens[i + 3].Is(")") ? tokens[i + 2] : null;
    }

    /// <summary>The arguments of a call that are a string alone; a call with one string and no brackets counts too.</summary>
    private static IEnumerable<LuaToken> LiteralArguments(List<LuaToken> tokens, int open)
    {
        if (open >= tokens.Count) yield break;
        if (tokens[open].Kind == LuaTokenKind.String)
        {
            yield return tokens[open];
            yield break;
        }

        if (!tokens[open].Is("(")) yield break;
        var close = LuaTokens.Close(tokens, open) - 1;
        var start = open + 1;
        for (var i = start; i <= close; i++)
        {
            if (tokens[i].Is("(") || tokens[i].Is("{") || tokens[i].Is("[")) i = LuaTokens.Close(tokens, i) - 1;
            else if (tokens[i].Is(",") || i == close)
            {
                if (i - start == 1 && tokens[start].Kind == LuaTokenKind.String) yield return tokens[start];
                start = i + 1;
            }
        }
    }

    /// <summary>
    /// The text that a string stands for where it is used: itself, a format pattern such as <c>("Role/%d.png"):format(id)</c>, or a
    /// chain such as <c>"UI/" .. name .. ".png"</c>, with a '*' for each part that is filled in at run time.
    /// </summary>
    private static string? PathAt(List<LuaToken> tokens, int i, HashSet<int> inChain)
    {
        bool Is(int at, string text) => at >= 0 && at < tokens.Count && tokens[at].Is(text);

        var text = tokens[i].Text;
        if ((Is(i - 1, "(") && Is(i + 1, ")") && Is(i + 2, ":") && Is(i + 3, "format"))
            || (Is(i - 1, "(") && Is(i - 2, "format") && Is(i - 3, ".") && Is(i - 4, "string")))
            return FormatHole().Replace(text, "*").Replace("%%", "%", StringComparison.Ordinal);

        var path = Is(i - 1, "..") ? "*" + text : text;
        for (var at = i + 1; Is(at, "..");)
        {
            var end = SkipOperand(tokens, at + 1);
            var isString = end == at + 2 && tokens[at + 1].Kind == LuaTokenKind.String;
            if (isString) inChain.Add(at + 1);
            path += isString ? tokens[at + 1].Text : "*";
            at = end;
        }

        return path;
    }

    /// <summary>Passes over one operand of "..": a value with its calls, fields and indices, and what arithmetic joins to it.</summary>
    private static int SkipOperand(List<LuaToken> tokens, int at)
    {
        while (true)
        {
            while (at < tokens.Count && (tokens[at].Is("-") || tokens[at].Is("#") || tokens[at].Is("not"))) at++;
            if (at >= tokens.Count) return at;
            if (tokens[at].Is("(") || tokens[at].Is("{")) at = LuaTokens.Close(tokens, at);
            else if (tokens[at].Kind != LuaTokenKind.Symbol) at++;
            else return at;

            while (at < tokens.Count)
            {
                if ((tokens[at].Is(".") || tokens[at].Is(":")) && at + 1 < tokens.Count) at += 2;
                else if (tokens[at].Is("[") || tokens[at].Is("(") || tokens[at].Is("{")) at = LuaTokens.Close(tokens, at);
                else if (tokens[at].Kind == LuaTokenKind.String) at++;
                else break;
            }

            if (at >= tokens.Count || tokens[at].Kind != LuaTokenKind.Symbol || !ArithmeticSymbols.Contains(tokens[at].Text)) return at;
            at++;
        }
    }

    private static int LineOf(string text, string pattern) =>
        Regex.Match(text, pattern, RegexOptions.Multiline) is { Success: true } match ? text.AsSpan(0, match.Index).Count('\n') + 1 : 1;

    [GeneratedRegex(@"%[-+ #0-9.]*[a-zA-Z]")]
    private static partial Regex FormatHole();
}
