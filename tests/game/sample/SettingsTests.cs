/*
 * Drives the sample game through its own screens to check that chosen settings outlive a restart,
 * and that a chapter can be read after its download was cancelled and then failed. The first test
 * starts the game twice on one data folder, so that the second game reads what the first one
 * stored. The second test takes the files from a server whose script decides how requests for
 * music are answered, and it swaps that script between steps.
 */
using System.Text.RegularExpressions;

namespace Glimmerfall.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Volumes_and_the_frame_rate_apply_at_once_and_again_after_a_restart()
    {
        using var folder = new TemporaryFolder();
        using (var game = Launch())
        {
            Assert.Equal((60, 1), (App.TargetFrameRate, CMgrAudio.Vol_Plot));
            game.Tap("Settings", leadsTo: "Settings");
            // Both taps land in the middle of a slider, hence the 0.5, while the drag of 500 to
            // the left runs past the end and is held at 0.
            game.Tap("Voices/Slider");
            game.Tap("Effects/Slider");
            game.Drag(game.Element("Music/Knob"), new(-500, 0));
            game.Tap("Rates/30");
            ExpectChoices(game);
            game.GoBack(leadsTo: "Home");
        }

        using (var game = Launch())
        {
            // Checked before the settings screen opens, so the stored choices have to take effect
            // during the launch.
            Assert.Equal((30, 0), (App.TargetFrameRate, CMgrAudio.Vol_BGM));
            game.Tap("Settings", leadsTo: "Settings");
            ExpectChoices(game);
        }

        TestGame Launch()
        {
            var game = TestGame.StartSample(adjust: options => options with { DataFolder = folder.PathOf("data") });
            game.LaunchToHome();
            return game;
        }

        static void ExpectChoices(TestGame game)
        {
            Assert.Equal(
                [1, 0, 0.5f, 0.5f, 0.5f, 0.5f],
                new[] { CMgrAudio.Vol_All, CMgrAudio.Vol_BGM, CMgrAudio.Vol_Effect, CMgrAudio.Vol_Fight, CMgrAudio.Vol_Role, CMgrAudio.Vol_Plot });
            Assert.Equal((30, true, "50%"), (App.TargetFrameRate, game.Element("Rates/30").Require<Toggle>().IsOn, game.TextOf("Voices/Level")));
            Assert.Empty(game.Log.Errors);
        }
    }

    [Fact]
    public void The_second_chapter_is_read_after_a_cancelled_a_failed_and_a_finished_download()
    {
        using var server = new FaultyServer(TestGame.SampleServedFolder);
        using var game = TestGame.StartSample(installed: false);
        game.Install(server.Address, ["base"]);
        game.LaunchToHome();
        game.Tap("Story", leadsTo: "Story");
        game.AdvanceUntil(() => game.TextOf("Chapter2/Note").EndsWith("to download", StringComparison.Ordinal));
        var wholeSize = Regex.Match(game.TextOf("Chapter2/Note"), @"[\d.]+ [KM]B").Value;
        // Value is empty when nothing matches, and an empty string is found in any text, so
        // without this check the later searches for the size would prove nothing.
        Assert.NotEqual("", wholeSize);

        server.ForgetRequests();
        // A stalled answer keeps the download unfinished while the test moves between screens.
        SendMusicWith(Fault.Stall);
        game.Tap("Chapter2/Open");
        game.AdvanceUntil(() => server.Requests.Exists(IsMusic));
        Assert.Equal(("Story", "Cancel"), (game.TopScreen, game.TextOf("Chapter2/Open")));
        Assert.Contains(" of " + wholeSize, game.TextOf("Chapter2/Note"), StringComparison.Ordinal);
        game.GoBack(leadsTo: "Home");
        game.Tap("Settings", leadsTo: "Settings");
        Assert.InRange(game.Element("Progress/Fill").Require<Image>().FillAmount, 0.01, 0.99);
        game.Tap("Action");
        WaitForButton("Download");
        // Part of the music has arrived by now, so the status may not name the whole size any
        // more.
        Assert.DoesNotContain(wholeSize, game.TextOf("Status"), StringComparison.Ordinal);

        SendMusicWith(Fault.NotFound);
        game.Tap("Action");
        WaitForButton("Try again");

        SendMusicWith(Fault.None);
        game.Tap("Action");
        WaitForButton("Read it");
        game.Tap("Action", leadsTo: "Reading");
        game.Advance(2);
        Assert.Equal("They climbed for nine nights.", game.TextOf("Line"));
        game.GoBack(leadsTo: "Settings");
        game.GoBack(leadsTo: "Home");
        game.Tap("Story", leadsTo: "Story");
        Assert.Equal("Read", game.TextOf("Chapter2/Open"));
        Assert.Empty(game.Log.Errors);

        static bool IsMusic(FaultyServer.Request request) => request.Path.EndsWith(".acb", StringComparison.Ordinal);
        // Replaces the whole script, so the latest call decides; files other than music are served
        // normally.
        void SendMusicWith(Fault fault) => server.Script = request => IsMusic(request) ? fault : Fault.None;
        void WaitForButton(string label) =>
            game.AdvanceUntil(() => game.Element("Extra").GetComponentsInChildren<Text>().Any(text => text.Text == label));
    }
}
