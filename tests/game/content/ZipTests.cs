/*
 * Packs and unpacks real archives through ZipUtility and ZipWrapper and checks them against the
 * .NET zip reader and the zip and unzip commands. The constructor writes a/x.txt and a/a/火.txt
 * into a temporary folder, and the tests pack from there into made.zip. Extract unpacks archive
 * bytes into the folder out, running game frames until the callback reports an end. Outcome and
 * Choosy keep a list of reported results, so a test can check both their values and how often they
 * came.
 */
using System.IO.Compression;
using CsCheck;
using ZipEntry = ICSharpCode.SharpZipLib.Zip.ZipEntry;

namespace Glimmerfall.Game.Tests;

public sealed class ZipTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private TestGame Game { get; } = TestGame.Start();

    public ZipTests()
    {
        _folder.Write("a/x.txt", "ex");
        _folder.Write("a/a/火.txt", new string('y', 100_000));
    }

    private string Archive => _folder.PathOf("made.zip");

    [Theory]
    [InlineData(true, null, "a/ a/x.txt a/a/ a/a/火.txt")]
    [InlineData(true, "secret", "a/ a/x.txt a/a/ a/a/火.txt")]
    [InlineData(false, null, "x.txt a/火.txt")]
    [InlineData(false, "secret", "x.txt a/火.txt")]
    public void Our_archives_open_with_unzip(bool wholeFolder, string? password, string entries)
    {
        // ZipUtility gets the folder alone and names entries from that folder on, as in a/x.txt.
        // ZipWrapper gets three paths with the folder as parent, so the same file becomes x.txt
        // and the folder itself adds no entry.
        string[] paths = [_folder.PathOf("a"), _folder.PathOf("a/x.txt"), _folder.PathOf("a/a/火.txt")];
        if (wholeFolder) ZipUtility.Instance.Zip(paths[..1], Archive, password, null);
        else Assert.True(ZipWrapper.Zip(paths, paths[0], Archive, password, null));

        using var made = ZipFile.OpenRead(Archive);
        Assert.Equal(entries, string.Join(' ', made.Entries.Select(entry => entry.FullName)));
        // The .NET reader above lists names without needing the password; unzip -t also unpacks
        // each entry and checks its checksum, with status 0 for no error.
        Assert.Equal(0, Command.Run("unzip", ["-t", "-P", password ?? "", Archive]).Status);
    }

    [Fact]
    public void Only_the_start_of_a_folder_is_taken_for_the_parent_and_what_is_passed_over_leaves_a_whole_archive()
    {
        var parent = _folder.PathOf("d");
        // The parent's path occurs a second time inside the file's path. With /t/d as parent, the
        // file is /t/d/e/t/d/f.txt and its entry must be e/t/d/f.txt, so cutting out both
        // occurrences would lose a part of the name.
        var deep = _folder.Write("d/e" + parent + "/f.txt", "deep");
        var outcome = new Choosy("x.txt");
        Assert.True(ZipWrapper.Zip([deep, _folder.PathOf("a/x.txt"), _folder.PathOf("a")], parent + "/", Archive, null, outcome));

        using (var made = ZipFile.OpenRead(Archive)) Assert.Equal("e" + parent + "/f.txt", Assert.Single(made.Entries).FullName);
        // With nothing to add, packing still succeeds and replaces the one-entry archive with an
        // empty one that opens.
        Assert.True(ZipWrapper.Zip([_folder.PathOf("a")], "", Archive, null, outcome));
        using (var made = ZipFile.OpenRead(Archive)) Assert.Empty(made.Entries);
        Assert.Equal([true, true], outcome.Results);
    }

    [Theory]
    [InlineData("", null, true)]
    [InlineData("-P secret", "secret", true)]
    [InlineData("-P secret", "wrong", false)]
    public void The_archives_of_zip_open_here_an_entry_a_frame(string options, string? password, bool succeeds)
    {
        // The cd makes entry names start at a/, and the UTF-8 locale lets zip handle the name
        // 火.txt.
        Command.Run("sh", ["-c", $"cd '{_folder.Root}' && LC_ALL=C.UTF-8 zip -r {options} made.zip a"]);

        Assert.Equal(succeeds, Extract(File.ReadAllBytes(Archive), password));
        if (!succeeds) return;
        // The entries a/, a/x.txt, a/a/ and a/a/火.txt make four frames at one entry each.
        Assert.Equal(4, Clock.Frame);
        Assert.Equal(100_000, File.ReadAllText(_folder.PathOf("out/a/a/火.txt")).Length);
    }

    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("in/../../escaped.txt")]
    [InlineData("ROOT/escaped.txt")]
    public void An_entry_never_lands_outside_its_folder(string name)
    {
        // Seen from out, the three names lead to the same place, escaped.txt in the temporary
        // folder, so one check below serves them. ROOT is filled in here because an attribute
        // takes constants and the folder's path is known at run time.
        using (var hostile = ZipFile.Open(Archive, ZipArchiveMode.Create)) hostile.CreateEntry(name.Replace("ROOT", _folder.Root));

        Assert.False(Extract(File.ReadAllBytes(Archive)));
        Assert.False(File.Exists(_folder.PathOf("escaped.txt")));
        Assert.StartsWith("[ZipUtility.UnzipFile]: ", Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void A_damaged_archive_always_ends_and_never_passes_off_wrong_bytes_as_a_success()
    {
        ZipWrapper.Zip([_folder.PathOf("a/x.txt")], _folder.PathOf("a"), Archive, null, null);
        var sound = File.ReadAllBytes(Archive);
        foreach (var (at, value, cut) in Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, Gen.Bool).Array[200].Single())
        {
            // A cut at 9 keeps bytes 0 to 9, so the index stays in range for the write below.
            // Taking a range copies the array, which leaves sound intact for the next round.
            var damaged = sound[..(cut ? at + 1 : sound.Length)];
            damaged[at] = value;
            // Files left by the previous round would otherwise be checked as if this round had
            // unpacked them.
            Files.DeleteFolder(_folder.PathOf("out"));
            // Refusing a damaged archive passes. After a success the contents count and not the
            // names, since the changed byte may sit in the entry's name.
            if (Extract(damaged)) Assert.All(Directory.GetFiles(_folder.PathOf("out")), file => Assert.Equal("ex", File.ReadAllText(file)));
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_fails_the_packing_of_its_folder()
    {
        // While this stream is open, FileShare.None makes the packer's attempt to open the file
        // fail.
        using var held = new FileStream(_folder.PathOf("a/x.txt"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var outcome = new Outcome();
        ZipUtility.Instance.Zip([_folder.PathOf("a")], Archive, null, outcome);

        Assert.Equal([false], outcome.Results);
        Assert.StartsWith("[ZipUtility.ZipFile]: ", Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void A_script_unpacks_the_first_archive_into_the_data_folder_through_the_archive_components()
    {
        (Game.Res["Assets/a.txt"], Game.Media["Assets/b.txt"]) = ("", "");
        ZipUtility.Instance.Zip([_folder.PathOf("a/a")], Archive, null, null);
        Game.Lua("""
            seen = ""
            local function note(what) seen = seen .. tostring(what) .. " " end
            Host.CMgrHot.Instance:UnZipFirstAsset(..., note, note)
            """, Archive);
        // Two entries take a frame each. The same function serves as both callbacks, so seen
        // gathers the entry names and then the final true.
        Game.Step(2);

        Assert.Equal("a/ a/火.txt true ", Game.Lua("return seen"));
        Assert.True(File.Exists(Path.Combine(App.DataFolder, "a/火.txt")));
        string[] carriers = [.. new Component[] { HotXZip.Instance, ZipWrapper.Instance, CMgrHot.Instance, ZipUtility.Instance }.Select(part => part.SceneObject.Name)];
        Assert.Equal(["Glimmerfall.Game.HotXZip", "Glimmerfall.Game.ZipWrapper", "CMgrHot", "ZipUtility"], carriers);
    }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }

    private bool Extract(byte[] archive, string? password = null)
    {
        (Game.Res["Assets/a.txt"], Game.Media["Assets/b.txt"]) = ("", "");
        // Null means that unpacking still runs, which keeps a reported false apart from no report
        // yet.
        bool? result = null;
        ZipWrapper.Instance.UnzipFile(archive, _folder.PathOf("out"), password, new HotXZip.HotXUnzipCallback(null, ended => result = ended));
        Game.AdvanceUntil(() => result is not null);
        return result!.Value;
    }

    private sealed class Outcome : ZipUtility.ZipCallback
    {
        public List<bool> Results { get; } = [];

        public override void OnFinished(bool _result) => Results.Add(_result);
    }

    /// <summary>Leaves out the files of one name.</summary>
    private sealed class Choosy(string skipped) : ZipWrapper.ZipCallback
    {
        public List<bool> Results { get; } = [];

        public override bool OnPreZip(ZipEntry _entry) => Path.GetFileName(_entry.Name) != skipped;

        public override void OnFinished(bool _result) => Results.Add(_result);
    }
}
