namespace Glimmerfall.Engine.Tests;

/// <summary>A small black screen under an overlay canvas, on which a test puts graphics by their pixels.</summary>
internal sealed class Board : IDisposable
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public Board(int width = 200, int height = 200)
    {
        Screen.Report(width, height);
        Canvas = new SceneObject("Root").AddComponent<Canvas>();
        Canvas.Mode = CanvasMode.Overlay;
    }

    public TestGame Game { get; } = TestGame.Start();

    public Canvas Canvas { get; }

    /// <param name="area">From the bottom left corner of the parent.</param>
    public T Add<T>(Rect area, Component? parent = null) where T : Component, new()
    {
        var rect = new SceneObject(typeof(T).Name).AddComponent<RectTransform>();
        rect.Transform.SetParent((parent ?? Canvas).Transform, keepWorld: false);
        (rect.Anchors, rect.SizeDelta, rect.AnchoredPosition) = (Anchors.BottomLeft, area.Size, area.Min);
        return rect.SceneObject.AddComponent<T>();
    }

    public Image Patch(Rect area, Color color, Component? parent = null)
    {
        var image = Add<Image>(area, parent);
        image.Color = color;
        return image;
    }

    public Text Label(string text, Rect area, float size = 20)
    {
        var label = Add<Text>(area);
        (label.Text, label.FontSize) = (text, size);
        return label;
    }

    /// <summary>Moves the canvas in front of a new camera.</summary>
    public Camera UseCamera(CanvasMode mode = CanvasMode.Camera)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (Canvas.Camera, Canvas.Mode) = (camera, mode);
        return camera;
    }

    public Screenshot Shot()
    {
        Game.Step();
        return Game.Screenshot();
    }

    public void Dispose() => Game.Dispose();
}
