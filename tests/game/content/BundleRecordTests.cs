/*
 * Tests how bundle lists are stored and how bundles are fetched, compared and copied. The cipher
 * tests pin down the stored form and its handling of damage, and the list tests cover text and
 * script access. The download tests run a DownloadHelper from Connect against a local server:
 * DiffBundles compares the server's list with the local record, and DownloadBundle fetches one
 * entry and then updates that record. Connect sets the static NimbraSettings.Current, so it has to
 * run before a bundle path is worked out.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Nimbra.Cryption;
using Nimbra.Model;
using Nimbra.Settings;

namespace Glimmerfall.Game.Tests;

public sealed class BundleRecordTests : IDisposable
{
    private const string Remote = "/android/Packages/";

    /// <summary>
    /// The pieces mix both kinds of line end, a zero character, characters of several bytes and a
    /// run of 16, so that joined texts cross block borders at varied places.
    /// </summary>
    private static readonly string[] Pieces = ["a", "Name: ", "\r\n", "\n", "\0", "火", "😀", "0123456789abcdef"];

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// At least one piece is drawn because empty text is refused. Windows line ends come back as a
    /// single "\n", so the expected text is normalised first.
    /// </summary>
    [Fact]
    public void Any_text_comes_back_from_the_cipher_with_plain_line_ends() =>
        Gen.Int[0, Pieces.Length - 1].Array[1, 200].Select(picks => string.Concat(picks.Select(pick => Pieces[pick]))).Sample(text =>
            Assert.Equal(text.Replace("\r\n", "\n"), new NimbraCryptor().Decrypt(new NimbraCryptor().Encrypt(text))));

    [Fact]
    public void The_stored_form_is_a_gzip_stream_with_one_more_byte_round_the_stated_frame()
    {
        var stored = new NimbraCryptor().Encrypt("123456789").ToList();
        // The extra byte sits at the length of the real stream modulo 256. With 301 stored bytes
        // that is 300 % 256 = 44.
        stored.RemoveAt((stored.Count - 1) % 256);
        var frame = Gzip.Decompress([.. stored]);

        // The first 32 characters are a decimal number, here 16, giving the length of the part
        // that follows. The rest therefore starts at 32 + 16 = 48.
        Assert.Equal(new string('0', 30) + "16", Encoding.ASCII.GetString(frame, 0, 32));
        var buckets = Encoding.ASCII.GetString(frame[48..]).Split("\a\a");
        Assert.Equal(257, buckets.Length);
        // The nine characters are cut into blocks of eight, the last filled up with seven "\b".
        // Sorting keeps the test independent of which of the 257 buckets they land in.
        Assert.Equal(["12345678", "9\b\b\b\b\b\b\b"], buckets.Where(bucket => bucket.Length > 0).Order(StringComparer.Ordinal));
        Assert.Equal("plainData", Assert.ThrowsAny<ArgumentException>(() => new NimbraCryptor().Encrypt("")).ParamName);
    }

    [Fact]
    public void A_damaged_frame_is_refused_or_read_but_never_trusted_for_a_size()
    {
        var frame = NimbraCryptor.Decompress(new NimbraCryptor().Encrypt("- Name: ui/a.bundle\n  Size: 12\n"));
        // Digits are drawn as often as arbitrary bytes, because a digit keeps a length field
        // readable but wrong. With cut set, the frame ends right after the changed byte.
        Gen.Select(Gen.Int[0, frame.Length - 1], Gen.OneOf(Gen.Byte, Gen.Byte[48, 57]), Gen.Bool).Sample((at, value, cut) =>
        {
            var damaged = frame[..(cut ? at + 1 : frame.Length)];
            damaged[at] = value;
            // The damaged frame is compressed again so that the outer layer is valid and the
            // damage reaches the code that reads the frame.
            var failure = Record.Exception(() => new NimbraCryptor().Decrypt(NimbraCryptor.Compress(damaged)));
            // Any other exception fails the test, such as running out of memory over a false
            // length.
            Assert.True(failure is null or InvalidDataException or FormatException or OverflowException or CryptographicException
                or ArgumentNullException or IndexOutOfRangeException, failure?.ToString());
        }, iter: 500);
    }

    [Fact]
    public void A_list_survives_its_text_and_only_the_records_reader_refuses_unknown_keys()
    {
        // Backslashes become slashes and one leading slash is removed, so "//b" keeps one. "00123"
        // and "null" must return as text, apart from a real null, and the size is beyond 32 bits.
        var list = new NimbraBundleDescription([new(@"\ui\a.bundle", "00123", "null", 5_000_000_000), new("//b", null, "", 0)]);
        var read = new NimbraBundleDescription();
        read.ReadFromText(list.SaveToText());
        // The unknown key throws, and the comparison below shows that the entries read before are
        // still there.
        Assert.Throws<ContentException>(() => read.ReadFromText("- { Name: c, Colour: red }"));

        Assert.Equal(
            [("ui/a.bundle", "00123", "null", 5_000_000_000), ("/b", null, "", 0)],
            read.Select(bundle => (bundle.Name, bundle.AssetHash, bundle.FileHash, bundle.Size)));
        Assert.Equal("[]", new NimbraBundleDescription().SaveToText().Trim());
    }

    [Fact]
    public void Scripts_reach_an_entry_and_a_list_by_their_fields_and_by_the_properties_over_them()
    {
        var entry = new NimbraBundleInfo(@"\ui\a.bundle", "asset", "file", 7);

        // The script writes the field name and reads the property Name, so both must reach the
        // same value.
        Assert.Equal("ui/a.bundle asset file 7 1 ui/b.bundle AssetBundleManifest", Game.Lua<string>("""
            local entry, list = ...
            local before = table.concat({ entry.name, entry.assetHash, entry.fileHash, entry.size, list.bundles.Count }, " ")
            entry.name = "ui/b.bundle"
            return table.concat({ before, entry.Name, Host.BundleLoader.MANIFEST_ASSET_NAME }, " ")
            """, entry, new NimbraBundleDescription([entry])));
    }

    [Fact]
    public void A_bundle_is_fetched_until_it_is_present_with_the_servers_asset_hash_and_a_bad_one_changes_nothing()
    {
        using var server = new FaultyServer();
        var helper = Connect(server);
        var file = Path.Combine(NimbraSettings.Current.BundleDirectoryPath, "ui/a.bundle");
        // Publishes a body and a one-entry list for it, then returns what DiffBundles wants, or
        // null when nothing is wanted. The extra key More shows that the server's list may carry
        // keys unknown here.
        NimbraBundleInfo? Offer(string assetHash, string body)
        {
            server[Remote + "ui/a.bundle"] = body;
            server[Remote + "bundles.desp"] = $"- {{ Name: ui/a.bundle, AssetHash: {assetHash}, FileHash: {Tools.GetMD5(body)}, More: 1 }}";
            return Game.Await(helper.DiffBundles()).SingleOrDefault();
        }

        Game.Await(helper.DownloadBundle(Offer("one", "first")!, null));
        // The asset hash is still "one", so a changed body and file hash do not make the bundle
        // wanted.
        Assert.Null(Offer("one", "only the file hash differs"));

        var second = Offer("two", "second")!;
        // The corrupted body fails the hash check. File and record must both still describe the
        // first version, because replacing either alone would make them disagree.
        server.Script = _ => Fault.Corrupt;
        Assert.Throws<InvalidDataException>(() => Game.Await(helper.DownloadBundle(second, null)));
        Assert.Equal(("first", "one"), (File.ReadAllText(file), Assert.Single(DownloadHelper.LoadBundleRecordFile()).AssetHash));

        server.Script = _ => Fault.None;
        var received = 0L;
        Game.Await(helper.DownloadBundle(second, (bytes, _) => received = bytes));
        // Six bytes are reported, the length of "second", and the record moves to the new asset
        // hash only now that the fetch has succeeded.
        Assert.Equal((6, "two"), (received, Assert.Single(DownloadHelper.LoadBundleRecordFile()).AssetHash));
        Assert.True(DownloadHelper.LoadBundleRecordFile().Verify("ui/a.bundle"));

        // The record still matches the server, so the missing file alone must make the bundle
        // wanted again.
        File.Delete(file);
        Assert.NotNull(Offer("two", "second"));
    }

    [Fact]
    public void A_fetched_bundle_goes_to_the_end_of_the_record_once_and_names_are_compared_exactly()
    {
        using var server = new FaultyServer();
        var helper = Connect(server);
        // Both files exist on disk, so a bundle can be wanted here only because of its record.
        foreach (var name in new[] { "ui/a.bundle", "ui/b.bundle" })
        {
            Directory.CreateDirectory(Path.Combine(NimbraSettings.Current.BundleDirectoryPath, "ui"));
            File.WriteAllText(Path.Combine(NimbraSettings.Current.BundleDirectoryPath, name), "old");
        }

        DownloadHelper.WriteBundleRecordFile(new([new("ui/a.bundle", "one", "", 0), new("ui/b.bundle", "one", "", 0)]));
        server[Remote + "ui/a.bundle"] = "new";
        server[Remote + "bundles.desp"] = $$"""
            - { Name: ui/a.bundle, AssetHash: two, FileHash: {{Tools.GetMD5("new")}} }
            - { Name: UI/b.bundle, AssetHash: one }
            - { Name: ui/b.bundle, AssetHash: one, FileHash: other, Size: 9 }
            """;
        var wanted = Game.Await(helper.DiffBundles());
        // The first is wanted for its new asset hash and the second because the record knows
        // "ui/b.bundle", not "UI/b.bundle". The third matches on asset hash, and its other file
        // hash and size do not count.
        Assert.Equal(["ui/a.bundle", "UI/b.bundle"], wanted.Select(bundle => bundle.Name));

        Game.Await(helper.DownloadBundle(wanted.First(), null));
        // The old entry of the fetched bundle is removed and the new one appended, which puts it
        // behind ui/b.bundle without a duplicate.
        Assert.Equal(["ui/b.bundle", "ui/a.bundle"], DownloadHelper.LoadBundleRecordFile().Select(bundle => bundle.Name));
    }

    /// <summary>
    /// The names lead to the parent of the folder, to the folder itself, and to nothing at all.
    /// </summary>
    [Theory]
    [InlineData("../nimbra.d")]
    [InlineData("ui/..")]
    [InlineData("''")]
    public void A_name_that_leads_out_of_the_bundle_folder_fails_before_anything_is_fetched(string name)
    {
        using var server = new FaultyServer();
        var helper = Connect(server);
        server[Remote + "bundles.desp"] = $"- Name: {name}";

        Assert.Throws<InvalidDataException>(() => Game.Await(helper.DiffBundles()));
        Assert.Throws<InvalidDataException>(() => Game.Await(helper.DownloadBundle(Game.Await(helper.GetServerBundleInfo()).Single(), null)));
        // The list is the one thing requested, so both calls refused the name before asking for
        // the bundle.
        Assert.All(server.Requests, request => Assert.EndsWith("bundles.desp", request.Path));
    }

    [Fact]
    public void The_status_and_address_services_answer_and_a_failure_is_no_success()
    {
        using var server = new FaultyServer();
        var helper = Connect(server);
        // With no status on the server the result is 0 and an empty text, not an exception. The
        // address service differs and throws with the 404.
        Assert.Equal(new(0, ""), Game.Await(DownloadHelper.GetServerStatus(server.Address)));
        Assert.StartsWith("404 - ", Assert.Throws<HttpException>(() => Game.Await(helper.GetDownloadUrl(new("a", "", "", 0)))).Message);

        (server["/android/status.txt"], server["/asset/geturl"]) = ("open", "https://cdn.example/a");
        // An address that already ends in a slash must give the same path as one without.
        Assert.Equal(new(1, "open"), Game.Await(DownloadHelper.GetServerStatus(server.Address + "/")));
        Assert.Equal("cdn.example", Game.Await(helper.GetDownloadUrl(new("ui/a.bundle", "", "", 0))).Host);
        // The request body spans several lines, hence the (?s), and the quotes round the field
        // name are optional.
        Assert.Matches("(?s)name=\"?bundleName.*ui/a.bundle", server.Requests[^1].Body);
    }

    [Fact]
    public void The_shipped_bundles_count_as_copied_only_once_their_record_is_written()
    {
        using var shipped = new TemporaryFolder();
        using var game = TestGame.StartSample(false, options => options with { ShippedFolder = shipped.Root, HasNetwork = () => false });
        // a.meta is listed but not shipped. The copy must not fail on it, and it still gets its
        // entry in the record.
        shipped.Write("bundles/bundles.desp", "[{ Name: ui/a.bundle }, { Name: a.meta }]");
        shipped.Write("bundles/ui/a.bundle", "shipped");
        Scenes.Load("Update");
        game.Step();
        var panel = SceneObject.FindComponent<DownloadPanel>()!;

        // A folder in the place of the record file makes the final write fail after the bundles
        // were handled, so the copy must not count as done.
        Directory.CreateDirectory(DownloadHelper.NimbraBundleRecordFilePath);
        Assert.ThrowsAny<IOException>(() => game.Await(panel.CopyBundles()));
        Assert.False(panel.isBundleCopied());

        Directory.Delete(DownloadHelper.NimbraBundleRecordFilePath);
        game.Await(panel.CopyBundles());
        panel.setCopyProgress();
        Assert.Equal((true, 2f / 3, 2), (panel.isBundleCopied(), panel.ProgressBar.Value, DownloadHelper.LoadBundleRecordFile().Count()));
        Assert.Equal("shipped", File.ReadAllText(Path.Combine(App.DataFolder, "Packages/ui/a.bundle")));
    }

    private DownloadHelper Connect(FaultyServer server)
    {
        // The helper takes its server from this configuration, and the persistent data path gives
        // downloads a folder of their own in the test's data. Both are set before the helper is
        // created.
        Game.BuiltIns["HotXConfig.data"] = $"HotXConfig: {{ AB_Url: '{server.Address}' }}";
        NimbraSettings.Current = new AssetBundleSettings { basePath = BasePathType.PersistentDataPath };
        return new DownloadHelper { dicPath = server.Address };
    }
}
