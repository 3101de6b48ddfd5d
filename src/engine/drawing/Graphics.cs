namespace Glimmerfall.Engine;

/// <summary>The world's drawing as a whole.</summary>
public static class Graphics
{
    /// <summary>Set while a window shows the game. Otherwise pixels are made only on request: by a capture, or by a camera told to render.</summary>
    public static bool DrawsEveryFrame
    {
        get => World.Get<Painter>().DrawsEveryFrame;
        set => World.Get<Painter>().DrawsEveryFrame = value;
    }

    /// <summary>The batches of the last picture of the screen.</summary>
    public static int DrawCalls => World.Get<Painter>().DrawCalls;

    public static GraphicsFacts Facts => World.Get<Painter>().Device?.Facts ?? GraphicsFacts.None;

    public static void Add(IDrawable drawable) => World.Get<Painter>().Drawables.Add(drawable);

    public static void Remove(IDrawable drawable) => World.Get<Painter>().Drawables.Remove(drawable);

    /// <summary>Replaces the destination's picture by the source's, stretched to fit, and seen through a material if there is one.</summary>
    /// <param name="pass">The one pass to use; null for all of the shader's.</param>
    public static void Copy(Texture? source, RenderTexture destination, Material? material = null, int? pass = null) =>
        World.Get<Painter>().Copy(source, destination, material, pass);

    /// <summary>A plain copy that waits until something is drawn or read, for a source that changes all the time, such as a movie.</summary>
    public static void CopyWhenSeen(Texture source, RenderTexture destination) => World.Get<Painter>().CopyWhenSeen(source, destination);

    /// <summary>Draws the screen as things stand now, with or without a window. Layout is settled at the end of a frame.</summary>
    public static Texture CaptureScreen() => World.Get<Painter>().Capture();
}
