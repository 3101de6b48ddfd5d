using System.Globalization;
using System.Text.RegularExpressions;

namespace Glimmerfall.Desktop.Tests;

/// <summary>
/// The real program, headless, on a data folder that is damaged, full or read-only. The small and the read-only file systems are
/// real ones, mounted in a namespace of the test's own, where nothing but the program sees them.
/// </summary>
public sealed partial class DataFolderTests : IDisposable
{
    /// <summary>The start module as it is, and an end once the title screen has come in.</summary>
    private const string ToTheTitle = """
        require "Launcher"
        Host.CMgrTimer.Instance:LuaAdd("to the title", 1e9, 0, nil, function()
          local top = MgrUI.Top()
          if top and top.id == "Title" and top.isShown then
            print "title"
            Host.CMgrSdk.Instance:QuitApp()
          end
        end, false, true, nil)
        """;

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_bundle_damaged_on_the_disk_is_fetched_again_and_costs_no_start()
    {
        var runs = Play("""
            play title.lua
            # One byte of the index, behind the pad of the encrypted bundle: none of its modules loads without it.
            for file in "$DATA"/packages/ResPackage/files/ResPackage_res_Lua_Core_*; do
                byte=$(od -An -tu1 -j48 -N1 "$file")
                printf "\\$(printf %o $((255 - byte)))" | dd of="$file" bs=1 seek=48 conv=notrunc status=none
            done
            play title.lua
            """);

        Assert.All(runs[..2], run => Assert.Equal((0, true), (run.Status, run.Output.Contains("\ntitle\n", StringComparison.Ordinal))));
        Assert.Matches(@"warning: ResPackage_res_Lua_Core_\w+\.bundle was damaged on the disk and is fetched again", runs[1].Output);
    }

    [Fact]
    public void A_full_disk_is_logged_with_its_cause_and_after_making_room_the_next_start_completes()
    {
        var runs = Play("""
            mount -t tmpfs -o size=20m tmpfs "$DATA"
            play_until "cannot be stored"
            find "$DATA" -name '*.new' -printf 'draft %p\n'
            mount -o remount,size=200m tmpfs "$DATA"
            play title.lua
            """);

        Assert.Matches(@"error: (\w+\.\w+) cannot be stored: No space left on device : '.*/partial/\1'", runs[0].Output);
        Assert.DoesNotContain("unhandled", runs[0].Output);
        Assert.Equal((0, true), (runs[1].Status, runs[1].Output.Contains("\ntitle\n", StringComparison.Ordinal)));
        Assert.DoesNotContain("draft", runs[1].Output);
    }

    [Fact]
    public void A_read_only_or_full_data_folder_costs_a_start_that_downloads_nothing_no_file_and_no_change()
    {
        var full = _folder.PathOf("full");
        _folder.Write("prefs.lua", $$"""
            require "Net/Link"
            Host.Preferences.SetString("volume", "0.5")
            local frames = 0
            Host.CMgrTimer.Instance:LuaAdd("prefs", 1e9, 0, nil, function()
              frames = frames + 1
              if frames == 3 then
                assert(os.remove("{{full}}/filler"))
                Host.Preferences.SetString("music", "1")
              elseif frames == 6 then
                print "saved"
                Host.CMgrSdk.Instance:QuitApp()
              end
            end, false, true, nil)
            """);

        var runs = Play($"""
            play title.lua
            mount --bind "$DATA" "$DATA"
            mount -o remount,bind,ro "$DATA"
            play title.lua
            mkdir "{full}"
            mount -t tmpfs -o size=$(($(du -sm "$DATA" | cut -f1) + 8))m tmpfs "{full}"
            cp -a "$DATA/." "{full}"
            dd if=/dev/zero of="{full}/filler" bs=1M status=none 2>/dev/null || true
            DATA="{full}"
            play prefs.lua
            find "{full}" -name '*.new' -printf 'draft %p\n'
            cat "{full}/preferences.json"
            """);

        Assert.Equal((0, true), (runs[1].Status, runs[1].Output.Contains("\ntitle\n", StringComparison.Ordinal)));
        Assert.Equal(0, runs[2].Status);
        Assert.Equal(
            $"error: The preferences are kept in memory until they can be saved: No space left on device : '{full}/preferences.json.new'",
            Assert.Single(runs[2].Output.Split('\n'), line => line.StartsWith("error:", StringComparison.Ordinal)));
        Assert.EndsWith("saved\n", runs[2].Output);
        Assert.Equal("""{"volume":"0.5","music":"1"}""", runs[3].Output);
    }

    [GeneratedRegex(@"^status (\d+)$", RegexOptions.Multiline)]
    private static partial Regex StatusLine();

    /// <summary>
    /// Runs the steps in a mount namespace of their own, with "play SCRIPT" for a start of the program on the data folder "$DATA",
    /// and "play_until WORDS" for one that is killed once a line of its log holds the words (or after two minutes). Gives each
    /// start's status and its log; the last entry holds what the steps printed after the last start.
    /// </summary>
    private List<(int Status, string Output)> Play(string steps)
    {
        _folder.Write("title.lua", ToTheTitle);
        var script = $$"""
            set -eu
            game=$1
            DATA=$2
            cd "$3"
            mkdir -p "$DATA"
            play() {
                status=0
                timeout -s KILL 150 dotnet "$game" --headless --yes --frames 3000 --data "$DATA" --script "$1" > log 2>&1 || status=$?
                cat log
                echo "status $status"
            }
            play_until() {
                dotnet "$game" --headless --yes --frames 100000 --data "$DATA" --script title.lua > log 2>&1 &
                for _ in $(seq 1200); do grep -q "$1" log && break; sleep 0.1; done
                kill -KILL $!
                status=0
                wait $! || status=$?
                cat log
                echo "status $status"
            }
            {{steps}}
            """;
        string[] arguments = ["-r", "-m", "sh", "-c", script, "sh", Repository.PathOf("artifacts/bin/Glimmerfall.Desktop/release/glimmerfall.dll"),
            _folder.PathOf("data"), _folder.Root];
        var outcome = Command.Run("unshare", arguments);
        Assert.True(outcome.Status == 0, outcome.Errors);

        List<(int, string)> runs = [];
        var from = 0;
        foreach (Match status in StatusLine().Matches(outcome.Output))
        {
            runs.Add((int.Parse(status.Groups[1].Value, CultureInfo.InvariantCulture), outcome.Output[from..status.Index]));
            from = status.Index + status.Length + 1;
        }

        runs.Add((0, outcome.Output[Math.Min(from, outcome.Output.Length)..]));
        return runs;
    }
}
