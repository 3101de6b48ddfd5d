namespace Glimmerfall.Engine.Tests;

public class StorageTests
{
    [Fact]
    public void Preferences_and_the_device_id_outlast_a_run_and_a_damaged_file_starts_empty()
    {
        using var data = new TemporaryFolder();
        TestGame Start() => TestGame.Start(options => options with { DataFolder = data.Root });
        string id;
        using (Start())
        {
            Preferences.SetString("名", "a\n\"b\"");
            Preferences.SetFloat("volume", 0.1f);
            id = App.DeviceId;
        }

        using (Start()) Assert.Equal(("a\n\"b\"", 0.1f, id), (Preferences.GetString("名"), Preferences.GetFloat("volume"), App.DeviceId));

        data.Write("preferences.json", "{\"名\": ");
        using var game = Start();
        Assert.Equal("", Preferences.GetString("名"));
        Assert.Single(game.Log.Warnings);
    }

    [Theory]
    [InlineData("a/b.txt", true)]
    [InlineData("a/../b.txt", true)]
    [InlineData("../store-next-door/b.txt", false)]
    [InlineData("a/..", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("", false)]
    public void A_name_from_outside_stays_inside_its_folder(string name, bool isInside) =>
        Assert.Equal(isInside, SafePath.Inside("store", name) is not null);
}
