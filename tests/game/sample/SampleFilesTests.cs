namespace Glimmerfall.Game.Tests;

/// <summary>
/// Packing already loads every built-in resource and asset. This loads the files of both packages once more, as the game takes them
/// from the content server, and also what packing only copies: the scripts, which it compiles, and the raw files of "MediaPackage".
/// </summary>
public sealed class SampleFilesTests : IDisposable
{
    private TestGame Game { get; } = TestGame.StartSample();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Every_file_of_both_packages_loads_as_the_game_takes_it()
    {
        var (res, media) = (Packages.Get(Packages.Res).Store, Packages.Get(Packages.Media).Store);
        Assert.All(res.Paths, path =>
        {
            var asset = res.LoadOrThrow(path, typeof(EngineObject));
            Assert.True(asset is not null, $"Nothing loads {path}.");
            if (path.EndsWith(".lua", StringComparison.Ordinal)) Game.LuaState.Load(((TextAsset)asset).Text, path).Dispose();
        });

        Assert.All(media.Paths, path =>
        {
            var bytes = File.ReadAllBytes(media.FindRawFile(path)!);
            switch (Path.GetExtension(path))
            {
                case ".usm": Assert.True(Movie.Read(path, bytes).Duration > 0); break;
                case ".acb":
                    var cues = CueSheetFile.Decode(bytes);
                    Assert.NotEmpty(cues);
                    Assert.All(cues.Values, cue => Assert.True(cue.Value.Frames > 0));
                    break;
                case ".acf": new DataReader().Read<AudioConfiguration>(DataNode.Parse(File.ReadAllText(media.FindRawFile(path)!), path)); break;
                default: Assert.Fail($"The Game has no use for {path}."); break;
            }
        });
        Assert.Empty(Game.Log.Errors);
    }
}
