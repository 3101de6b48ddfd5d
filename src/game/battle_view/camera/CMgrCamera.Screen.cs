using static System.FormattableString;

namespace Glimmerfall.Game;

// The screen itself: its rate, its safe area, pictures of it, and the bounds of a mini-game on it.
public sealed partial class CMgrCamera
{
    /// <summary>The last screenshot, as JPG.</summary>
    public byte[]? screenBytes;

    public Vector3 GameRightUp;
    public Vector3 GameLeftDown;
    public Vector3 UI_GameRightUp;
    public Vector3 UI_GameLeftDown;

    /// <param name="frameRate">The setting's step, not frames a second.</param>
    public void SetFrameRate(int frameRate) => App.TargetFrameRate = frameRate switch { 1 => 30, 2 => 45, _ => 60 };

    public float GetScreenSafeAreaWidth() => Screen.SafeArea.Width;

    public float GetScreenSafeAreaHeight() => Screen.SafeArea.Height;

    /// <summary>At the end of the frame, takes the safe area of the screen, cut down to 16:9 where it is taller.</summary>
    public void CaptureScreenshot(Image? imageComponent, LuaFunction? luaFunction) => StartRoutine(Capture(imageComponent, luaFunction));

    public void SaveScreenshotLocal(LuaFunction? luaFunction)
    {
        if (screenBytes is null)
        {
            DebugEx.LogError("There is no screenshot to save: CaptureScreenshot comes first.");
            return;
        }

        var folder = App.DataFolder + "/Pictures/Screenshots";
        var path = Invariant($"{folder}/ScreenShot_{Clock.UtcNow.ToFileTime()}.jpg");
        Directory.CreateDirectory(folder);
        AtomicFile.Write(path, screenBytes);
        luaFunction?.Invoke(path);
    }

    public void SetSmallGameMouseRange(SceneObject go)
    {
        var (center, half) = (go.Transform.Position.XY(), go.Require<RectTransform>().Rect.Size / 2);
        var (depth, scale) = (go.Transform.LocalPosition.Z, go.Transform.LocalScale.X);
        var screenCenter = new Vector3(Screen.Width / 2, Screen.Height / 2, 0);
        (GameLeftDown, GameRightUp) = ((center - half).WithZ(depth) * scale, (center + half).WithZ(depth) * scale);
        (UI_GameLeftDown, UI_GameRightUp) = (GameLeftDown + screenCenter, GameRightUp + screenCenter);
    }

    private IEnumerator<Wait> Capture(Image? preview, LuaFunction? done)
    {
        yield return Wait.EndOfFrame;

        var safe = Screen.SafeArea;
        var width = (int)MathF.Min(safe.Width, Screen.Width);
        var height = (int)(safe.Width / safe.Height >= WideRatio ? safe.Height : safe.Width / WideRatio);
        var picture = Graphics.CaptureScreen().Crop((Screen.Width - width) / 2, (Screen.Height - height) / 2, width, height);

        preview.IfAlive()?.Sprite = new Sprite(picture);
        screenBytes = picture.EncodeJpg();
        done?.Invoke();
    }
}
