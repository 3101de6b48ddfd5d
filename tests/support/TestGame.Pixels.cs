namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    /// <summary>The screen as things stand, drawn by the real back end. Only a test that asks for pixels starts that up.</summary>
    public Screenshot Screenshot()
    {
        if (Clock.Frame == 0) Step();
        return new Screenshot(Graphics.CaptureScreen());
    }

    /// <summary>Adds a PNG file of one colour to the built-in resources.</summary>
    /// <param name="settings">The picture's settings, as YAML.</param>
    public void AddPicture(string path, Color color, int width = 100, int height = 100, string settings = "")
    {
        var texture = new Texture(width, height);
        texture.SetPixels([.. Enumerable.Repeat<ByteColor>(color, width * height)]);
        BuiltIns.Add(path, PictureSettings.Embed(texture.EncodePng(), settings));
    }
}
