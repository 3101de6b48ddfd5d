namespace Glimmerfall.Game;

public sealed partial class Tools
{
    private const string MainCameraTag = "MainCamera";

    private static Camera? _mainCamera;

    /// <summary>The scripts' own flag.</summary>
    public static bool IsPanorama { get; set; }

    public static void SetActiveScene(string SceneName) =>
        Scenes.Active = Scenes.Loaded.FirstOrDefault(scene => scene.Name.Contains(SceneName, StringComparison.OrdinalIgnoreCase)) ?? Scenes.Active;

    /// <summary><see cref="Scene.None"/> when no loaded scene's path contains the text.</summary>
    public static Scene GetScene(string ScenePath) =>
        Scenes.Loaded.FirstOrDefault(scene => scene.Path.Contains(ScenePath, StringComparison.OrdinalIgnoreCase)) ?? Scene.None;

    /// <summary>The same camera for as long as it exists, even once it is inactive.</summary>
    public static Camera? GetMainCamera() => _mainCamera = _mainCamera.IfAlive() ?? SceneObject.FindWithTag(MainCameraTag)?.GetComponent<Camera>();

    public static Camera?[] GetAllMainCamera() => [.. SceneObject.FindAllWithTag(MainCameraTag).Select(tagged => tagged.GetComponent<Camera>())];

    public static int GetScreenHeight() => Screen.Height;

    public static int GetScreenWight() => Screen.Width;
}
