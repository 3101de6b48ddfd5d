using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Testing;

/// <summary>Where one assembly's code was written, from its debugging symbols: the files of each type and the lines of each method.</summary>
public sealed class DebugSymbols
{
    /// <summary>The kind of debugging record that names the files of a type with no method that has a line.</summary>
    private static readonly Guid TypeDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly MetadataReader pdb;
    private readonly Dictionary<int, HashSet<string>> typeFiles = [];

    public DebugSymbols(Assembly assembly)
    {
        Assembly = assembly;
        var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb")));
        pdb = provider.GetMetadataReader();
        foreach (var type in assembly.GetTypes())
        {
            var files = new HashSet<string>();
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
                files.UnionWith(PointsOf(method).Select(point => point.File));
            typeFiles[type.MetadataToken] = files;
        }

        foreach (var handle in pdb.CustomDebugInformation)
        {
            var info = pdb.GetCustomDebugInformation(handle);
            if (info.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(info.Kind) != TypeDocuments)
                continue;
            var blob = pdb.GetBlobReader(info.Value);
            var token = MetadataTokens.GetToken(info.Parent);
            while (blob.RemainingBytes > 0)
                typeFiles[token].Add(pdb.GetString(pdb.GetDocument(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())).Name));
        }
    }

    public Assembly Assembly { get; }

    /// <summary>The files of a type: those of its methods, and of a type without any, those that the compiler wrote down.</summary>
    public HashSet<string> FilesOf(Type type) => typeFiles.TryGetValue(type.MetadataToken, out var files) ? files : [];

    /// <summary>Where the method's lines are; an iterator's or an async method's are in its state machine.</summary>
    public List<SourcePoint> PointsOf(MethodBase method, bool ownBody = false)
    {
        if (!ownBody && method.GetCustomAttribute<StateMachineAttribute>() is { } machine)
            method = machine.StateMachineType.GetMethod("MoveNext", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!;
        var handle = MetadataTokens.MethodDefinitionHandle(method.MetadataToken & 0xFFFFFF).ToDebugInformationHandle();
        var info = pdb.GetMethodDebugInformation(handle);
        if (info.SequencePointsBlob.IsNil)
            return [];
        return [.. info.GetSequencePoints().Select(point => new SourcePoint(point.Offset, pdb.GetString(pdb.GetDocument(point.Document).Name)))];
    }

    /// <summary>A file's path from the checkout's root ("src/game/…"), with forward slashes.</summary>
    public static string Relative(string file)
    {
        var path = file.Replace('\\', '/');
        var source = path.LastIndexOf("/src/", StringComparison.Ordinal);
        return source < 0 ? path : path[(source + 1)..];
    }
}

/// <summary>The first IL offset of a line, and the file that the line is in.</summary>
public readonly record struct SourcePoint(int Offset, string File);
