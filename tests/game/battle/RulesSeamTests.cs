using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Glimmerfall.Game.Tests;

/// <summary>
/// The battle's rules (the files under <c>src/game/battle/</c>) name no display type, so that a change to the rules can be seen
/// not to move anything on screen. A display type is one written only under <c>src/game/battle_view/</c> or <c>src/game/ui/</c>,
/// or one of the engine's outside the folders in <see cref="RulesMayUse"/>: the engine's scene objects, time, routines, maths,
/// data and assets are what a rule may hold; its drawing, canvas, controls, layout, text, animation, tweens, timelines,
/// skeletons, particles, movies, cameras, scenes, sound, input, events and physics are the display's. A class with a rules half
/// and a display half (partial files in both places) counts as rules.
/// </summary>
/// <remarks>
/// It reads the compiled game with its debugging symbols, which tell for every instruction, method and type which file it came
/// from. What it checks of the rules files: the base types, fields, and method signatures and locals that they declare, and every
/// type, method and field that their method bodies (lambdas and iterators too) refer to, with its declaring type, its own type
/// and its signature. A field carries no file in the symbols, so its declaration is looked for in the text of its class's rules
/// files; a field of a class written wholly in the rules is the rules' in any case.
/// </remarks>
public sealed class RulesSeamTests
{
    private static readonly HashSet<string> RulesMayUse = ["app", "assets", "bundles", "data", "frame", "hosts", "maths", "objects", "packages", "routines"];

    [Fact]
    public void No_file_of_the_battle_rules_names_a_display_type()
    {
        var seam = new Seam();
        Assert.True(seam.Crossings.Count == 0, "The battle's rules name display types:\n" + string.Join("\n", seam.Crossings.Distinct().Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void The_check_sees_the_display_where_it_is()
    {
        var seam = new Seam();
        Assert.True(seam.IsDisplay(typeof(CAnimation)));
        Assert.True(seam.IsDisplay(typeof(CMgrUI)));
        Assert.True(seam.IsDisplay(typeof(Skeleton)));
        Assert.True(seam.IsDisplay(typeof(List<Tween>[])));
        Assert.False(seam.IsDisplay(typeof(CBattleRoleData)));
        Assert.False(seam.IsDisplay(typeof(Component)));
        Assert.False(seam.IsDisplay(typeof(Vector3)));
        Assert.False(seam.IsDisplay(typeof(Dictionary<int, CQDSkill>)));
        Assert.Contains(seam.RulesFiles, file => file.EndsWith("CQDBattleLoop.cs", StringComparison.Ordinal));
    }

    private enum Side { Other, Rules, Display }

    /// <summary>The game's and the engine's types and methods, each with the files that it was written in.</summary>
    private sealed class Seam
    {
        private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .ToDictionary(code => code.Value);

        private readonly Dictionary<Assembly, DebugSymbols> symbols = [];
        private readonly Assembly game = typeof(CQDBattleLoop).Assembly;

        public List<string> Crossings { get; } = [];
        public HashSet<string> RulesFiles { get; } = [];

        public Seam()
        {
            symbols[game] = new DebugSymbols(game);
            symbols[typeof(Component).Assembly] = new DebugSymbols(typeof(Component).Assembly);
            foreach (var type in game.GetTypes())
                Check(type);
        }

        public bool IsDisplay(Type type) => Parts(type).Any(part => SideOf(part) == Side.Display);

        private void Check(Type type)
        {
            var files = FilesOf(type);
            RulesFiles.UnionWith(files.Where(file => SideOfFile(file) == Side.Rules));
            var wholly = files.Count > 0 && files.All(file => SideOfFile(file) == Side.Rules);
            var declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
            if (wholly)
            {
                foreach (var basis in type.GetInterfaces().Append(type.BaseType).OfType<Type>())
                    Note(files.First(), $"{type.Name} derives from", basis);
            }

            foreach (var field in type.GetFields(declared).Where(field => !field.Name.Contains('<')))
            {
                var file = files.FirstOrDefault(file => SideOfFile(file) == Side.Rules && Declares(file, field.Name)) ?? (wholly ? files.First() : null);
                if (file is not null)
                    Note(file, $"{type.Name}.{field.Name} holds", field.FieldType);
            }

            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
                Check(type, method, wholly ? files.First() : null);
        }

        private void Check(Type type, MethodBase method, string? typeFile)
        {
            var points = symbols[game].PointsOf(method);
            var files = points.Select(point => point.File).Distinct().ToList();
            var home = files.Count == 1 ? files[0] : files.Count == 0 ? typeFile : null;
            if (home is not null && SideOfFile(home) == Side.Rules)
            {
                var signature = method is MethodInfo info ? [info.ReturnType, .. method.GetParameters().Select(p => p.ParameterType)] : method.GetParameters().Select(p => p.ParameterType);
                foreach (var part in signature)
                    Note(home, $"{type.Name}.{method.Name} takes or gives", part);
                foreach (var local in method.GetMethodBody()?.LocalVariables ?? [])
                    Note(home, $"{type.Name}.{method.Name} keeps a local of", local.LocalType);
            }

            points = symbols[game].PointsOf(method, ownBody: true);
            if (points.Count == 0 || !points.Any(point => SideOfFile(point.File) == Side.Rules))
                return;
            var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (var offset = 0; offset < il.Length;)
            {
                var at = offset;
                var code = il[offset] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[offset + 1])] : OpCodesByValue[il[offset]];
                offset += code.Size;
                var operand = OperandSize(code.OperandType, il, offset);
                if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType)
                {
                    var file = points.FindLast(point => point.Offset <= at) is { File: { } found } ? found : points[0].File;
                    if (SideOfFile(file) == Side.Rules)
                    {
                        var member = method.Module.ResolveMember(BitConverter.ToInt32(il, offset), typeArguments, methodArguments)!;
                        foreach (var used in TypesOf(member))
                            Note(file, $"{type.Name}.{method.Name} uses {member.Name} of", used);
                    }
                }

                offset += operand;
            }
        }

        private void Note(string file, string what, Type type)
        {
            if (Parts(type).FirstOrDefault(part => SideOf(part) == Side.Display) is { } shown)
                Crossings.Add($"{DebugSymbols.Relative(file)}: {what} {shown.Name}");
        }

        private static IEnumerable<Type> TypesOf(MemberInfo member) => member switch
        {
            Type type => [type],
            FieldInfo field => [field.DeclaringType!, field.FieldType],
            MethodInfo method => [method.DeclaringType!, method.ReturnType, .. method.GetParameters().Select(p => p.ParameterType), .. method.IsGenericMethod ? method.GetGenericArguments() : []],
            MethodBase method => [method.DeclaringType!, .. method.GetParameters().Select(p => p.ParameterType)],
            _ => [],
        };

        private static IEnumerable<Type> Parts(Type type)
        {
            if (type.HasElementType)
                return Parts(type.GetElementType()!);
            if (type.IsGenericParameter)
                return [];
            if (type.IsConstructedGenericType)
                return type.GetGenericArguments().SelectMany(Parts).Prepend(type.GetGenericTypeDefinition());
            return [type];
        }

        private Side SideOf(Type type)
        {
            if (!symbols.TryGetValue(type.Assembly, out var symbolsOf))
                return Side.Other;
            var files = FilesOf(type);
            if (files.Count == 0 && type.DeclaringType is { } outer)
                return SideOf(outer);
            var sides = files.Select(SideOfFile).ToHashSet();
            return sides.Count == 1 ? sides.Single() : sides.Contains(Side.Rules) ? Side.Rules : Side.Other;
        }

        private Side SideOfFile(string file)
        {
            var path = DebugSymbols.Relative(file).Split('/');
            return path switch
            {
                ["src", "game", "battle", ..] => Side.Rules,
                ["src", "game", "battle_view" or "ui", ..] => Side.Display,
                ["src", "engine", var folder, _, ..] when !RulesMayUse.Contains(folder) => Side.Display,
                _ => Side.Other,
            };
        }

        private HashSet<string> FilesOf(Type type) => symbols.TryGetValue(type.Assembly, out var of) ? of.FilesOf(type) : [];

        /// <summary>Whether a file declares a field of this name: a type (or the end of one), then the name, then "=", ";" or ",".</summary>
        private static bool Declares(string file, string field) =>
            Regex.IsMatch(File.ReadAllText(Path.Combine(Repository.Root, DebugSymbols.Relative(file))), $@"(?<!\b(return|else|await|yield|throw|in|out|ref|case))[\w>\]?]\s+{Regex.Escape(field)}\s*[=;,]");

        private static int OperandSize(OperandType type, byte[] il, int at) => type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };
    }
}
