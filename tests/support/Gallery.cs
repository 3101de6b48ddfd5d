/*
 * Loads the scene into a started game and finds its components by their path below the Gallery
 * object, so Start must come before Get.
 */
namespace Glimmerfall.Testing;

/// <summary>The scene Controls.scene. At 1280x720 its units are pixels.</summary>
public static class Gallery
{
    public static string Yaml => File.ReadAllText(Repository.PathOf("tests", "support", "Controls.scene"));

    public static TestGame Start()
    {
        var game = TestGame.Start();
        game.LoadScene(Yaml);
        return game;
    }

    public static T Get<T>(string path) where T : class => SceneObject.Find("Gallery")!.Transform.Find(path)!.GetComponent<T>()!;
}
