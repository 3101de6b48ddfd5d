namespace Glimmerfall.Desktop.Tests;

/// <summary>The short form of what <c>./bench endurance</c> does for longer.</summary>
public class WindowClosingTests
{
    [Fact]
    public void Closing_the_window_at_any_moment_ends_the_program_and_leaves_its_files_whole()
    {
        using var data = new TemporaryFolder();
        using var display = new VirtualDisplay();

        // The first closes come while the content is being downloaded, the later ones at the title screen.
        foreach (var delay in new[] { 0, 0.4, 1.2, 0.1, 3 })
        {
            var closing = WindowClosing.Try(display, data.Root, delay);
            Assert.Equal(0, closing.Status);
            Assert.Equal([], [.. closing.Errors, .. closing.ChildrenLeft, .. closing.Drafts]);
        }

        var again = Command.Run("dotnet", [Repository.PathOf("artifacts/bin/Glimmerfall.Desktop/release/glimmerfall.dll"),
            "--headless", "--yes", "--frames", "300", "--step", "0.033", "--data", data.Root]);
        Assert.Equal(0, again.Status);
        Assert.Equal([], WindowClosing.ErrorsIn(again.Errors));
    }
}
