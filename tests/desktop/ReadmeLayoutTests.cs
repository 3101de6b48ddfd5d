using System.Text.RegularExpressions;

namespace Glimmerfall.Desktop.Tests;

/// <summary>
/// The layout in the README is the first map of the tree that a newcomer reads. A folder that is added, renamed or removed fails
/// here until the README says so.
/// </summary>
public sealed partial class ReadmeLayoutTests
{
    private const string SourceFolder = "src";

    [Fact]
    public void The_layout_names_each_top_folder_and_each_folder_of_every_project()
    {
        var entries = LayoutEntries(File.ReadAllText(Repository.PathOf("README.md")));

        var named = entries.Select(entry => entry.Path.Split('/')[0]).Distinct().Order(StringComparer.Ordinal);
        Assert.Equal(TopFolders(), named);

        var projects = entries.Where(entry => entry.Path.StartsWith(SourceFolder + "/", StringComparison.Ordinal)).ToList();
        Assert.Equal(Folders(Repository.PathOf(SourceFolder)), projects.Select(entry => Path.GetFileName(entry.Path)).Order(StringComparer.Ordinal));
        Assert.All(projects, project => Assert.Equal(
            Folders(Repository.PathOf(project.Path)).Select(folder => $"{project.Path}/{folder}"),
            FoldersListedBy(project).Select(folder => $"{project.Path}/{folder}")));
    }

    /// <summary>The folders at the root that the checkout holds: not hidden, and not the build's output that git ignores.</summary>
    private static IEnumerable<string> TopFolders()
    {
        var ignored = File.ReadLines(Repository.PathOf(".gitignore")).Where(line => line.EndsWith('/')).Select(line => line.TrimEnd('/'));
        return Folders(Repository.Root).Where(folder => !folder.StartsWith('.')).Except(ignored);
    }

    /// <summary>An empty folder is left out: git keeps none, so a checkout of the same commit has none.</summary>
    private static IEnumerable<string> Folders(string path) => Directory.GetDirectories(path)
        .Where(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Any())
        .Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal);

    /// <summary>An entry of a project ends with its folders, after the last colon.</summary>
    private static IEnumerable<string> FoldersListedBy((string Path, string Text) entry)
    {
        var colon = entry.Text.LastIndexOf(": ", StringComparison.Ordinal);
        Assert.True(colon >= 0, $"The README's line for {entry.Path} does not end with the folders of that project.");
        return entry.Text[(colon + 2)..].Split(',', StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// The block under "## Layout". An entry starts at the beginning of a line with one or more paths, and its text goes on in the
    /// indented lines below it.
    /// </summary>
    private static List<(string Path, string Text)> LayoutEntries(string readme)
    {
        var block = LayoutBlock().Match(readme);
        Assert.True(block.Success, "The README has no layout block under \"## Layout\".");

        List<(string Path, string Text)> entries = [];
        foreach (var line in block.Groups[1].Value.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (char.IsWhiteSpace(line[0]))
            {
                entries[^1] = (entries[^1].Path, entries[^1].Text + " " + line.Trim());
                continue;
            }

            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var paths = words.TakeWhile(word => word.Contains('/', StringComparison.Ordinal)).ToList();
            var text = string.Join(' ', words.Skip(paths.Count));
            entries.AddRange(paths.Select(path => (path.TrimEnd('/'), text)));
        }

        return entries;
    }

    [GeneratedRegex(@"^## Layout\s*\n```\n(.*?)\n```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex LayoutBlock();
}
