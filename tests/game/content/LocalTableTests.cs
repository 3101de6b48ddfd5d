/*
 * Checks that GetDep reads the local dependency table when the data folder's path holds characters
 * with a meaning in addresses.
 */
namespace Glimmerfall.Game.Tests;

public class LocalTableTests
{
    [Fact]
    public void The_local_dependency_table_is_read_whatever_the_data_folders_name_holds()
    {
        using var folder = new TemporaryFolder();
        // Read as an unescaped address, %41 would become A and # would cut off the rest.
        using var game = TestGame.Start(options => options with { DataFolder = folder.PathOf("save 100%41 #1") });
        AtomicFile.Write(Path.Combine(CMgrRes.LocalFolder, "dep"), """{"assets":[{"fullPath":"Hall.prefab","lowName":"hall_ab"}]}""");

        CMgrRes.Instance.GetDep();

        Assert.Empty(game.Log.Errors);
        Assert.Equal("hall_ab", CMgrRes.Instance.depInfo?.GetDataByFullName("Hall.prefab")?.lowName);
    }
}
