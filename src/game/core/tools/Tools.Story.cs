namespace Glimmerfall.Game;

// The story scenes' portraits, text boxes and movies.
public sealed partial class Tools
{
    private const int PortraitSide = 2048;
    private const float QuietestSpeech = 0.001f;

    private static RenderTexture? plotBox;

    /// <summary>Shows what a camera sees of one layer in a raw image. The texture lasts for as long as the camera draws into it.</summary>
    public static void SetPlotRT(SceneObject spineRt, RawImage spine, int layer)
    {
        var camera = spineRt.RequireInChildren<Camera>();
        var texture = new RenderTexture(PortraitSide, PortraitSide);
        (spine.Texture, camera.TargetTexture, camera.CullingMask) = (texture, texture, 1 << layer);
        spine.SetNativeSize();
        Routine.StartDetached(ReleaseWhenUnused());

        IEnumerator<Wait> ReleaseWhenUnused()
        {
            yield return Wait.Until(() => camera.IfAlive()?.TargetTexture != texture);
            texture.DestroyNow();
        }
    }

    /// <summary>The same through the one texture that all text boxes share. The layer plays no part.</summary>
    public static void SetPlotBoxRT(SceneObject spineRt, RawImage spine, int layer)
    {
        plotBox = plotBox.IfAlive() ?? new RenderTexture(1920, 1080, depthBits: 24);
        spine.Texture = spineRt.RequireInChildren<Camera>().TargetTexture = plotBox;
    }

    /// <summary>Stretches a text box over its parent, and its text over that with margins.</summary>
    public static void SetPlotAnchor(SceneObject dramaObj, TextGraphic text_Content, int textAnchor)
    {
        Stretch(dramaObj.Require<RectTransform>(), Vector2.Zero);
        Stretch(text_Content.RectTransform, new Vector2(60, 40));
        text_Content.Alignment = (Alignment)textAnchor;

        static void Stretch(RectTransform rect, Vector2 margin)
        {
            rect.SetInsetAndSize(Edge.Left, margin.X, -2 * margin.X);
            rect.SetInsetAndSize(Edge.Top, margin.Y, -2 * margin.Y);
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        }
    }

    /// <summary>Lip-sync: loops <paramref name="lowName"/> while the source sounds, and <paramref name="highName"/> once it is quiet.</summary>
    public static void SetPAnalysis(SoundSource ads, SceneObject rtObj, string lowName, string highName)
    {
        DebugEx.Log("分析口型");
        var spectrum = new float[128];
        var wasSounding = false;
        var watch = Tweens.Timer(ads, 0).Looped(Tween.Endless);
        watch.WhenUpdated(() =>
        {
            if (!rtObj.IsAlive())
            {
                watch.Kill();
                return;
            }

            ads.GetSpectrum(spectrum, channel: 1);
            if (spectrum.Max() > QuietestSpeech == wasSounding) return;
            wasSounding = !wasSounding;
            rtObj.RequireInChildren<ISkeletonHolder>().Skeleton.Play(wasSounding ? lowName : highName, loop: true);
        });
    }

    /// <summary>The function gets each new <see cref="MovieStatus"/> as a number; none clears it.</summary>
    public static void SetUsmStateCell(UIMovie controller, Action<int>? cell) =>
        controller.Player.StatusChanged = cell is null ? null : status => cell((int)status);

    /// <summary>Each call adds listeners of its own.</summary>
    public static void SetObjSpineEvent(SceneObject go) =>
        SkeletonEvents.Relay(go.Require<ISkeletonHolder>().Skeleton, static (name, word) => CMgrBattle.Instance.CallSpineCellUI(name, word));
}
