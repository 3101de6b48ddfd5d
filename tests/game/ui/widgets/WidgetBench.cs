namespace Glimmerfall.Game.Tests;

/// <summary>Tests that make widgets from small templates, under a canvas whose units are pixels from the middle of the screen.</summary>
public abstract class WidgetBench : IDisposable
{
    protected WidgetBench() => Game.LoadScene("""
        - { name: Events, components: { EventSystem: } }
        - { name: Canvas, layer: UI, components: { Canvas: { Mode: Overlay }, GraphicRaycaster: } }
        """);

    protected TestGame Game { get; } = TestGame.Start();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Part<T>(Component widget, string path) where T : class => widget.Transform.Find(path)!.GetComponent<T>()!;

    protected static bool IsShown(Component widget, string path) => widget.Transform.Find(path)!.SceneObject.IsActiveSelf;

    protected static void Reopen(Component widget)
    {
        widget.SceneObject.SetActive(false);
        widget.SceneObject.SetActive(true);
    }

    /// <summary>A square about a point that is counted from the middle of the screen.</summary>
    protected static Rect Around(float x, float y, float side = 10) =>
        new(Screen.Size / 2 + new Vector2(x - side / 2, y - side / 2), new Vector2(side));

    protected T Make<T>(string yaml) where T : class =>
        Game.Template(yaml).Copy(SceneObject.Find("Canvas")!.Transform).GetComponentInChildren<T>(includeInactive: true)!;

    protected T MakeInWorld<T>(string yaml) where T : class => Game.Template(yaml).Copy().GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Calls a method as a script does: <c>Call(widget, "Play(1, 2)")</c>.</summary>
    protected object? Call(Component widget, string call, params ReadOnlySpan<object?> more) =>
        Game.Lua($"local widget, a, b, c = ... return widget:{call}", [widget, .. more]);

    protected void AddShaders(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            Game.BuiltIns[name + Shader.Ending] = File.ReadAllText(Repository.PathOf("sample", "builtin", "Shaders", name + Shader.Ending));
    }
}
