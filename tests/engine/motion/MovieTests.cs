/*
 * Tests movie playback through MovieQuad and VideoPlayer: timing, status reports, decoded pictures
 * and the handling of broken files. The test movie lasts 0.1 seconds per frame and fills one more
 * column with each frame, so a picture reveals which frame it shows. Playing and FileOf prepare a
 * looping player from bytes written to a temporary folder. The frame follows the clock, whereas
 * decoding depends on asking for Picture or on drawing.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class MovieTests : IDisposable
{
    private static readonly byte[] FiveFrames = TestMovies.Counting(5);

    private TestGame Game { get; } = TestGame.Start();
    private readonly TemporaryFolder _folder = new();

    public MovieTests() => Game.BuiltIns.Add("count.webp", FiveFrames);

    /// <summary>
    /// The game goes first because its players were given paths inside the folder.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_movie_runs_on_the_game_clock_and_reports_its_status_without_decoding()
    {
        var player = new SceneObject("Quad").AddComponent<MovieQuad>().Player;
        List<MovieStatus> heard = [];
        player.StatusChanged = heard.Add;
        Assert.True(player.SetFile(FileOf(FiveFrames)));
        Assert.Equal(-1, player.Frame);

        // Pausing and resuming add nothing to the reported statuses, and the three paused seconds
        // do not count.
        player.Play();
        Game.Advance(0.2);
        player.Pause();
        Game.Advance(3);
        Assert.Equal(2, player.Frame);

        player.Play();
        // At half speed 0.58 seconds add 0.29, which makes 0.49, just short of the end at 0.5. One
        // more step of 0.02 adds the missing 0.01. ShownFrame is still -1 because no picture was
        // asked for.
        Clock.Scale = 0.5f;
        Game.Advance(0.58);
        Assert.Equal(MovieStatus.Playing, player.Status);
        Game.Step();
        Assert.Equal((4, -1), (player.Frame, player.ShownFrame));

        player.Stop();
        Assert.Null(player.Picture());
        Assert.Equal([MovieStatus.Playing, MovieStatus.Ended, MovieStatus.Stopped], heard);
    }

    [Fact]
    public void A_video_prepares_holds_at_speed_zero_loops_and_ends()
    {
        var video = Game.Template("components: { VideoPlayer: { Loop: true, PlayOnEnable: true } }").Copy().GetComponent<VideoPlayer>()!;
        var ends = 0;
        video.EndReached += () => ends++;
        (video.Clip, video.Speed, video.PlayOnEnable) = (BuiltIns.Load<Movie>("count"), 0, false);
        // Preparing takes effect on the next step, not within the call.
        video.Prepare();
        Assert.False(video.IsPrepared);
        Game.Step();
        Assert.Equal(MovieStatus.Ready, video.Player.Status);

        video.Play();
        Game.Advance(1);
        Assert.Equal(0, video.Frame);
        // At double speed 0.3 seconds cover 0.6 of a movie 0.5 long: one end reached, then frame 1
        // of the second round.
        video.Speed = 2;
        Game.Advance(0.3);
        Assert.Equal((1, 1), (video.Frame, ends));

        video.Loop = false;
        Game.Advance(2);
        Assert.Equal((4, 2), (video.Frame, ends));
    }

    [Fact]
    public void One_that_plays_on_enabling_waits_for_its_file()
    {
        // The second spent without a file must not count: 0.1 after the file arrives, the movie is
        // at frame 1. The waiting start is used up by then, so a later Stop holds.
        var quad = Game.Template("components: { MovieQuad: { PlayOnEnable: true } }").Copy().GetComponent<MovieQuad>()!;
        Game.Advance(1);
        quad.Player.SetFile(FileOf(FiveFrames));
        Game.Advance(0.1);
        Assert.Equal(1, quad.Player.Frame);

        quad.Player.Stop();
        Game.Step();
        Assert.Equal(MovieStatus.Stopped, quad.Player.Status);
    }

    /// <summary>
    /// The steps add up to 0, 0.1, 0.12, 0.42, 0.52, 0.92 and 1.22 seconds, which covers a repeated
    /// frame, a jump over frames and three returns past the end. While the game draws, the picture
    /// may arrive late and is waited for; otherwise a single Picture call must deliver it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pictures_are_right_after_steps_jumps_and_loops(bool isRunning)
    {
        var player = Playing(FiveFrames);
        Graphics.DrawsEveryFrame = isRunning;
        foreach (var (seconds, frame) in new[] { (0, 0), (0.1, 1), (0.02, 1), (0.3, 4), (0.1, 0), (0.4, 4), (0.3, 2) })
        {
            Game.Advance(seconds);
            if (isRunning) Assert.True(SpinWait.SpinUntil(() => player.Picture() is not null && player.ShownFrame == frame, 60_000));
            var picture = player.Picture()!;
            for (var column = 0; column < 5; column++) Assert.Equal(column <= frame ? 1 : 0, picture.GetPixel(column * 8 + 4, 6).A);
            Assert.Equal((new Color(1, 0, 0), 0), (picture.GetPixel(4, 6), picture.GetPixel(4, 1).A));
        }
    }

    [Fact]
    public void What_is_no_movie_is_refused_by_name()
    {
        // The player starts with a good movie, so a refusal must also drop what was loaded before,
        // and Play must not revive it.
        var player = Playing(FiveFrames);
        string[] files = [_folder.PathOf("missing.usm"), FileOf([]), FileOf(FiveFrames[..^9]), FileOf(Texture.White.EncodePng())];
        foreach (var file in files)
        {
            Assert.False(player.SetFile(file));
            player.Play();
            Assert.Equal((MovieStatus.Error, -1), (player.Status, player.Frame));
            Assert.Contains(file, Game.Log.Errors[^1]);
        }
    }

    [Fact]
    public void No_damaged_byte_crashes_or_hangs_the_player()
    {
        var player = Playing(FiveFrames);
        var complaints = 0;
        for (var at = 0; at < FiveFrames.Length; at++)
        {
            // A fresh copy keeps the damage to one byte and leaves the shared array intact for
            // other tests.
            var bytes = FiveFrames.ToArray();
            bytes[at] ^= 0x5a;
            if (!player.SetFile(FileOf(bytes))) continue;

            // Clearing makes the limit of one error apply to this damaged file alone, though five
            // pictures are asked for.
            Game.Log.Clear();
            player.Play();
            for (var frame = 0; frame < 5; frame++, Game.Step(1, 0.1)) player.Picture();
            Assert.Equal(MovieStatus.Playing, player.Status);
            Assert.InRange(Game.Log.Errors.Count, 0, 1);
            complaints += Game.Log.Errors.Count;
        }

        // Without a complaint, no damage would have reached the decoder and the loop would have
        // proved nothing.
        Assert.NotEqual(0, complaints);
    }

    [Fact]
    public void A_movie_larger_than_the_screen_is_decoded_to_cover_it_and_again_when_the_screen_grows()
    {
        var player = Playing(FiveFrames);
        // The movie is 40 by 8. Halved to 20 by 4 it still covers 20 by 3; halved again it would
        // not. Columns are then 4 wide, so x = 4 lies in column 1 and x = 14 in column 3.
        Screen.Report(20, 3);
        Game.Advance(0.1);
        var picture = player.Picture()!;
        Assert.Equal((20, 4, 1), (picture.Width, picture.Height, player.ShownFrame));
        Assert.Equal((1f, 0f, 0f), (picture.GetPixel(4, 3).A, picture.GetPixel(14, 3).A, picture.GetPixel(4, 0).A));

        Screen.Report(1280, 720);
        Assert.Equal((40, 8), (player.Picture()!.Width, player.Picture()!.Height));
    }

    private MoviePlayer Playing(byte[] bytes)
    {
        var player = new SceneObject("Quad").AddComponent<MovieQuad>().Player;
        player.SetFile(FileOf(bytes));
        player.Loop = true;
        player.Play();
        return player;
    }

    private string FileOf(byte[] bytes)
    {
        var path = _folder.PathOf($"{Guid.NewGuid()}.usm");
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
