/*
 * Builds an inventory screen of 200 cells and checks that frames in which nothing changes rebuild
 * no mesh, measure no layout and allocate nothing. A RebuildCounter beside each graphic keeps the
 * counts, and Count sums them over the screen. The first step does the initial building, so its
 * counts are taken as the base and only what is added afterwards is judged. The time of such a
 * frame is noted without a limit.
 */
namespace Glimmerfall.Benchmarks;

/// <summary>A full inventory screen, drawn in every frame: a grid of cells in a mask, each with a picture and two texts.</summary>
internal sealed class CanvasBenchmark : IBenchmark
{
    private const int Cells = 200;
    private const int Frames = 30;

    private const string ScreenTemplate = """
        components:
          Canvas: { Mode: Camera }
          CanvasScaler: { Mode: WithScreen, ReferenceResolution: [1920, 1080] }
          CanvasGroup:
        children:
          - name: Grid
            components: { RectTransform: { Margin: 20 }, RectMask: , GridLayout: { CellSize: [90, 100], Spacing: 4 } }
        """;

    private const string CellTemplate = """
        components:
          Image: { Sprite: Cell.png, Kind: Sliced }
          VerticalLayout: { ControlsWidth: true, ControlsHeight: true, ExpandsWidth: true }
        children:
          - name: Title
            components: { Text: { Text: "<color=#fc3>微光</color>碎片", FontSize: 20, Alignment: Center } }
          - name: Count
            components: { MeshText: { Text: "x 128", FontSize: 18, Alignment: Right }, Outline: }
        """;

    public string Group => "draw";

    public void Run(Report report)
    {
        using var game = TestGame.Start();
        game.AddPicture("Cell.png", new Color(0.2f, 0.3f, 0.5f), settings: "Border: 8");
        var screen = game.Template(ScreenTemplate).Copy();
        screen.GetComponent<Canvas>()!.Camera = new SceneObject("Camera").AddComponent<Camera>();
        var cell = game.Template(CellTemplate);
        for (var i = 0; i < Cells; i++) cell.Copy(screen.Transform.Find("Grid"));

        // The counters have to be in place before the first step, or the first frame's work would
        // be missing from the report.
        var counters = screen.GetComponentsInChildren<Graphic>().ConvertAll(graphic => graphic.SceneObject.AddComponent<RebuildCounter>());
        Graphics.DrawsEveryFrame = true;
        game.Step();
        var first = Count();
        // Measure.Bytes makes 30 calls to warm up and 30 that it measures, so the counts below
        // cover 60 unchanged frames.
        var bytes = Measure.Bytes(() => game.Step(), Frames);
        // The counters only add up, hence the subtraction: 600 after the first frame and 600 now
        // would give 0.
        var (meshes, layouts) = (Count().Meshes - first.Meshes, Count().Layouts - first.Layouts);

        report.Line($"meshes rebuilt by {counters.Count} unchanged graphics", $"{meshes}", $"first frame {first.Meshes}", "0", meshes == 0);
        report.Line("sizes that their layout measures", $"{layouts}", $"first frame {first.Layouts}", "0", layouts == 0);
        report.AllocatesNothing("their frame", bytes);
        // The draw calls are read after the timing, since the parts of the string are evaluated in
        // order.
        report.Note("their frame, with the device's work", $"{Report.Time(Measure.Seconds(() => game.Step()))} in {Graphics.DrawCalls} draw calls");

        (int Meshes, int Layouts) Count() => (counters.Sum(counter => counter.Meshes), counters.Sum(counter => counter.Layouts));
    }
}
