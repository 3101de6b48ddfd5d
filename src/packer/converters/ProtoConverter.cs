/*
 * Compiles a schema by running protoc, which lies next to the program, in a temporary folder of
 * its own. Convert has Gather copy the schema and its imports there, starts the compiler, and
 * returns the set that it wrote. When the compiler fails, Complaint picks the first error from its
 * output, and the mistake is raised for the source behind the copy. The folder is deleted after
 * success and failure alike.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Glimmerfall.Packer;

/// <summary>Compiles a message schema, with those that it imports from its folder or below, into one descriptor set.</summary>
internal static partial class ProtoConverter
{
    private const string ResultName = "descriptors";

    /// <summary>Schemas compile in well under a second: a compiler that takes this long is stuck, and is stopped.</summary>
    private static readonly TimeSpan LongestCompile = TimeSpan.FromMinutes(2);

    public static byte[] Convert(SourceFile source)
    {
        var folder = Directory.CreateTempSubdirectory("glimmerfall-proto-").FullName;
        try
        {
            var name = Path.GetFileName(source.Path);
            Dictionary<string, SourceFile> files = [];
            Gather(name, source);

            string[] arguments = ["--proto_path=.", "--include_imports", $"--descriptor_set_out={ResultName}", "./" + name];
            using var compiler = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "protoc"), arguments)
            {
                WorkingDirectory = folder,
                RedirectStandardError = true,
            })!;
            // Reading starts before the wait: a compiler that fills the pipe while nobody empties
            // it would never end.
            var reading = compiler.StandardError.ReadToEndAsync();
            if (!compiler.WaitForExit(LongestCompile))
            {
                compiler.Kill(entireProcessTree: true);
                throw source.Mistake($"protoc has not finished within {LongestCompile.TotalSeconds} s, and was stopped");
            }

            if (compiler.ExitCode == 0) return File.ReadAllBytes(Path.Combine(folder, ResultName));

            // Its errors end when it has ended, which it has.
            var complaints = reading.GetAwaiter().GetResult();

            var found = Complaint().Match(complaints).Groups;
            // An error that names a gathered file gets its path and line. Otherwise, as when
            // nothing matches, the whole output is raised as a mistake of the first schema.
            throw files.GetValueOrDefault(found["file"].Value) is { } guilty
                ? new ContentException(guilty.Path, int.Parse(found["line"].Value, CultureInfo.InvariantCulture), "", found["problem"].Value)
                : source.Mistake(complaints.Trim());

            void Gather(string importName, SourceFile file)
            {
                // A schema imported twice, or in a circle, is copied once, which also ends the
                // recursion.
                if (!files.TryAdd(importName, file)) return;
                var copy = SafePath.Inside(folder, importName) ?? throw source.Mistake($"'{importName}' lies outside this file's folder");
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.WriteAllBytes(copy, file.Bytes);
                // Imports count from the first schema's folder, even inside an imported schema,
                // because that is the folder protoc searches.
                foreach (var import in Import().Matches(file.Text).Select(match => match.Groups[1].Value)) Gather(import, source.Include(import));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [GeneratedRegex("""^\s*import\s+(?:public\s+)?"([^"]+)"\s*;""", RegexOptions.Multiline)]
    private static partial Regex Import();

    [GeneratedRegex(@"^(?:\./)?(?<file>[^:\n]+):(?<line>\d+):\d+: (?!warning)(?<problem>.*)$", RegexOptions.Multiline)]
    private static partial Regex Complaint();
}
