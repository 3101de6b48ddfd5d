/*
 * Builds the toast and the loading overlay from templates under Prefabs/, and offers small helpers
 * for sprites, base64 pictures and links. ShowOverlay copies a template, hangs it under the main
 * camera and sorts it on top; the two Show methods then fill in the text or the picture. Each
 * overlay has one static slot, and its object can vanish with the scene while the slot still
 * refers to it, so the slots are tested for a live object before reuse. A new toast replaces the
 * old one, whereas a loading overlay that is still up is kept until CloseLoading.
 */
namespace Glimmerfall.Game;

/// <summary>The SDK's toast and loading overlay. Both hang under the main camera, and so go with its scene.</summary>
public static partial class WqSdkUtils
{
    private const int AboveEveryScreen = 9999;
    private const float ToastSeconds = 3;

    private static SceneObject? loadingView;
    private static SceneObject? toastView;
    private static WqTimerUtils? toastTimer;

    public static SceneObject? GetPrefabsView(string prefabsName) => BuiltIns.Load<SceneObject>("Prefabs/" + prefabsName);

    public static Sprite? GetSpriteImage(string imageName) => BuiltIns.Load<Sprite>("Prefabs/Image/" + imageName);

    public static void OpenBrowser(string? url)
    {
        if (!string.IsNullOrEmpty(url)) App.OpenAddress(url);
    }

    public static void LoadBase64Image(Image imageView, string base64)
    {
        var texture = Texture.Decode(Convert.FromBase64String(base64)) ?? throw new InvalidDataException("The text does not hold a picture.");
        imageView.Sprite = new Sprite(texture, new Rect(Vector2.Zero, texture.Size), new Vector2(0.5f));
    }

    public static void ShowToast(string text)
    {
        toastView.IfAlive()?.Destroy();
        // The old timer has to go with the old view, because its callback looks at the static slot
        // only when it fires. With toasts at 0 s and 2 s, the first timer would otherwise remove
        // the second toast just after 3 s.
        toastTimer?.cancel();
        (toastView, toastTimer) = (null, null);
        try
        {
            ShowOverlay("WqToastCanvas", ref toastView);
            Part<TextGraphic>(toastView!, "ToastView/ToastLayout/Text").Text = text;
            toastTimer = new WqTimerUtils(ToastSeconds, interval: 1, onTick: null, () => toastView.IfAlive()?.Destroy()).start();
        }
        catch (MissingObjectException failure)
        {
            // A copy made before the failure has no timer yet, so nothing else would take it down
            // after three seconds.
            toastView?.Destroy();
            DebugEx.LogError("ShowToast fail - " + failure.Message);
        }
    }

    /// <summary>After a failure, returns as much of the overlay as could be made.</summary>
    public static SceneObject? ShowLoading()
    {
        if (loadingView.IsAlive()) return loadingView;
        try
        {
            ShowOverlay("WqLoadingCanvas", ref loadingView);
            LoadBase64Image(Part<Image>(loadingView!, "LoadingView/Image"), LoadingPicture);
        }
        catch (Exception failure)
        {
            DebugEx.LogError("ShowLoading fail - " + failure.Message);
        }

        return loadingView.IfAlive();
    }

    public static void CloseLoading()
    {
        loadingView.IfAlive()?.Destroy();
        loadingView = null;
    }

    private static void ShowOverlay(string name, ref SceneObject? view)
    {
        // The slot is filled before the steps that can throw, so the caller's catch block can
        // still reach a half-built overlay.
        view = (GetPrefabsView(name) ?? throw new MissingObjectException($"There is no template Prefabs/{name}.")).Copy();
        view.Transform.SetParent((Camera.Main ?? throw new MissingObjectException("There is no main camera.")).Transform, keepWorld: false);
        view.Require<Canvas>().SortingOrder = AboveEveryScreen;
    }

    private static T Part<T>(SceneObject view, string path) where T : class =>
        (view.Transform.Find(path) ?? throw new MissingObjectException($"'{view.Name}' has no '{path}'.")).SceneObject.Require<T>();
}
