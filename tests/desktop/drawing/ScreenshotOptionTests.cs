/*
 * Runs the program as a process of its own with --screenshot and checks the picture it leaves,
 * once headless and once on a virtual display.
 */
namespace Glimmerfall.Desktop.Tests;

public class ScreenshotOptionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_program_saves_its_last_frame_with_or_without_a_window(bool headless)
    {
        using var folder = new TemporaryFolder();
        using var display = headless ? null : new VirtualDisplay();
        var settings = File.ReadAllText(Repository.PathOf("sample", AppSettings.FileName));
        // The sample's own firstScene becomes a YAML comment, so that the key appended here is the
        // only one.
        folder.Write("content/app.yaml", settings.Replace("firstScene:", "#") + "\nfirstScene: Card");
        folder.Write("content/builtin/Scenes/Card.scene.yaml", """
            - { name: Eye, position: [0, 0, -9], components: { Camera: { Orthographic: true, OrthographicSize: 1, ClearColor: blue } } }
            - { name: Card, position: [0.5, 0.5, 0], components: { MeshRenderer: { Mesh: Quad, Material: { _Tint: red } } } }
            """);
        string[] arguments = ["--content", folder.PathOf("content"), "--data", folder.PathOf("data"), "--screenshot", folder.PathOf("a.png")];
        // Three frames end the run by themselves, and the picture is that of the last.
        using var game = Command.Game([.. arguments, "--size", "200x100", "--frames", "3", .. headless ? ["--headless"] : Array.Empty<string>()],
            display?.Name);
        var outcome = game.WaitForExit();

        // The error output serves as the message if the run fails.
        Assert.True(outcome.Status == 0, outcome.Errors);
        var shot = new Screenshot(Texture.Decode(File.ReadAllBytes(folder.PathOf("a.png")))!);
        // At 50 pixels a unit, the card centred on (0.5, 0.5) fills x 100 to 150 and y 50 to 100.
        shot.Expect(new Rect(100, 50, 50, 50), Studio.Red);
        shot.Expect(new Rect(0, 0, 200, 50), Studio.Blue);
    }
}
