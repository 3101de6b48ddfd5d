namespace Glimmerfall.Game;

/// <summary>Cameras that draw into textures, for the scripts.</summary>
public static class CameraHelp
{
    private static readonly Dictionary<string, RenderTexture> renderTextureDict = [];

    /// <summary>One picture by all the cameras, which draw to the screen afterwards.</summary>
    public static Texture? CaptureCamera(Camera?[]? pCameras)
    {
        if (pCameras is not { Length: > 0 }) return null;

        var target = new RenderTexture(Screen.Width, Screen.Height);
        RenderOnce(pCameras, target);
        var picture = target.Read(opaque: true);
        foreach (var camera in pCameras) camera.IfAlive()?.TargetTexture = null;
        target.Destroy();
        return picture;
    }

    public static void SaveCaptureCamera(Camera?[]? pCameras, string pSavePath)
    {
        if (CaptureCamera(pCameras) is { } picture) AtomicFile.Write(pSavePath, picture.EncodePng());
    }

    public static RenderTexture GetCameraRT(string key, Camera pCamera, int width, int height) => GetCameraRT(key, pCamera, 1, width, height);

    /// <summary>The texture kept under the key, which the camera draws into from now on. A side of 0 or less is the screen's.</summary>
    public static RenderTexture GetCameraRT(string key, Camera pCamera, float scale, int width, int height)
    {
        return pCamera.TargetTexture = renderTextureDict[key] =
            renderTextureDict.GetValueOrDefault(key).IfAlive() ?? new RenderTexture(Side(width, Screen.Width), Side(height, Screen.Height), 16);

        int Side(int asked, int screen) => (int)((asked > 0 ? asked : screen) * scale);
    }

    /// <summary>A new texture that each camera has drawn into once. It is not kept.</summary>
    public static RenderTexture? GetCameraRT(string? key, Camera?[]? pCameras)
    {
        if (pCameras is not { Length: > 0 }) return null;

        var target = new RenderTexture(Screen.Width, Screen.Height, 24);
        RenderOnce(pCameras, target);
        return target;
    }

    public static void DestroyCameraRT(string key)
    {
        if (renderTextureDict.Remove(key, out var texture)) texture.IfAlive()?.Destroy();
    }

    public static void GetScreenSize(out int x, out int y) => (x, y) = (Screen.Width, Screen.Height);

    private static void RenderOnce(Camera?[] cameras, RenderTexture target)
    {
        foreach (var camera in cameras)
        {
            if (!camera.IsAlive()) continue;
            var previous = camera.TargetTexture;
            camera.TargetTexture = target;
            camera.Render();
            camera.TargetTexture = previous;
        }
    }
}
