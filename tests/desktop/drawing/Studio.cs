namespace Glimmerfall.Desktop.Tests;

/// <summary>A screen of 200 by 100 under a flat camera: a unit is 50 pixels, and the origin is in the middle.</summary>
internal static class Studio
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public static readonly Rect Middle = new(90, 40, 20, 20);
    public static readonly Rect Left = new(40, 40, 20, 20);
    public static readonly Rect Right = new(140, 40, 20, 20);

    /// <summary>"white.png" is one unit wide and high.</summary>
    public static TestGame Start()
    {
        var game = TestGame.Start();
        Screen.Report(200, 100);
        game.AddPicture("white.png", Color.White);
        game.Put("{ name: Eye, tag: MainCamera, position: [0, 0, -10], components: { Camera: { Orthographic: true, OrthographicSize: 1 } } }");
        return game;
    }

    public static SceneObject Put(this TestGame game, string yaml) => game.Template(yaml).Copy();

    public static SpriteRenderer Square(this TestGame game, string settings, string place = "") =>
        game.Put($"{{ components: {{ SpriteRenderer: {{ Sprite: white.png, {settings} }} }}, {place} }}").GetComponent<SpriteRenderer>()!;
}
