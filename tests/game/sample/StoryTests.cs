/*
 * Reads the sample story through the running game and checks what is typed, spoken and paid. Both
 * tests begin in a new game at the home screen and take the gems from the Lua player data, where
 * the balance starts at 900. A chapter left early must pay nothing, and one read to its end must
 * pay a single time.
 */
namespace Glimmerfall.Game.Tests;

public sealed class StoryTests
{
    [Fact]
    public void A_line_stops_at_its_marker_and_the_mouth_moves_only_while_it_is_typed()
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Story", leadsTo: "Story");
        game.Tap("Chapter1/Open", leadsTo: "Reading");
        game.Tap("Advance");
        Assert.EndsWith("falling. The valley called it Glimmerfall.", game.TextOf("Line"), StringComparison.Ordinal);

        game.Tap("Advance");
        var (skeleton, voice) = (game.Element("Left/Figure").Require<UISkeleton>().Skeleton, game.Element("Left").Require<SoundSource>());
        game.AdvanceUntil(() => skeleton.Current!.Animation.Name == "talk", limitSeconds: 5);
        // Five seconds are enough to reach the marker, where the text rests with the mouth idle
        // until the next tap.
        game.Advance(5);
        Assert.Equal(("Mira", "Three more lanterns went out last night."), (game.TextOf("Speaker"), game.TextOf("Line")));
        Assert.Equal("idle", skeleton.Current!.Animation.Name);

        game.Tap("Advance");
        game.Advance(0.2);
        Assert.Equal((SoundStatus.Playing, "talk"), (voice.Status, skeleton.Current.Animation.Name));
        game.GoBack(leadsTo: "Story");
        Assert.NotEqual(SoundStatus.Playing, voice.Status);
        Assert.Equal(900, Gems(game));
        game.GoBack(leadsTo: "Home");
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData("Chapter1", 60)]
    [InlineData("Chapter2", 120)]
    public void A_chapter_plays_to_its_end_and_pays_once(string chapter, int reward)
    {
        using var game = TestGame.StartAtHome();
        game.Tap("Story", leadsTo: "Story");
        game.AdvanceUntil(() => game.TextOf(chapter + "/Open") == "Read");
        game.Tap(chapter + "/Open", leadsTo: "Reading");
        // The limit stops the loop for a chapter that does not end, and the check below then fails
        // because the top screen is still Reading.
        for (var taps = 0; taps < 100 && game.TopScreen == "Reading"; taps++) game.Tap("Advance");
        Assert.Equal(("Story", 900 + reward), (game.TopScreen, Gems(game)));

        game.Tap(chapter + "/Open", leadsTo: "Reading");
        game.Tap("Skip", leadsTo: "Story");
        Assert.Equal(900 + reward, Gems(game));
        Assert.Empty(game.Log.Errors);
    }

    private static int Gems(TestGame game) => game.Lua<int>("return require('Data/Player').get 'gems'");
}
