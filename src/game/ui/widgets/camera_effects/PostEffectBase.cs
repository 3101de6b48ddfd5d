namespace Glimmerfall.Game;

/// <summary>The base of camera effects that work inside a mask, which a second camera draws from the layer "PostEffect".</summary>
public class PostEffectBase : Component, IBeforeDraw
{
    private const string CameraName = "EffectCamera";
    private const string MaskLayer = "PostEffect";
    private const float CameraDepth = -999;

    public Shader? shader;

    /// <summary>The mask is the screen's size halved this many times.</summary>
    public int downSample = 4;

    protected Material? _material;
    protected Camera? mainCam;
    protected Camera? effectCam;
    protected RenderTexture? renderTexture;

    public Material? EffectMaterial => _material = _material.IfAlive() ?? EffectMaterials.Of(shader, null);

    void IBeforeDraw.OnBeforeDraw()
    {
        if (effectCam.IsAlive() && effectCam.Enabled) effectCam.TargetTexture = renderTexture;
    }

    protected override void OnWake()
    {
        if ((mainCam = GetComponent<Camera>()) is null) return;

        // A copy of a running camera brings the original's along.
        Transform.Find(CameraName)?.SceneObject.DestroyNow();
        effectCam = new SceneObject(CameraName).AddComponent<Camera>();
        SetUpEffectCamera();
    }

    protected override void OnEnable()
    {
        SetUpEffectCamera();
        effectCam.IfAlive()?.Enabled = true;
    }

    protected override void OnDisable() => effectCam.IfAlive()?.Enabled = false;

    protected override void OnDestroy()
    {
        renderTexture.IfAlive()?.Release();
        effectCam.IfAlive()?.SceneObject.DestroyNow();
    }

    private void SetUpEffectCamera()
    {
        if (!mainCam.IsAlive() || !effectCam.IsAlive()) return;

        var place = effectCam.Transform;
        place.SetParent(mainCam.Transform);
        (place.LocalPosition, place.LocalRotation, place.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        (effectCam.FarClip, effectCam.NearClip, effectCam.FieldOfView) = (mainCam.FarClip, mainCam.NearClip, mainCam.FieldOfView);
        (effectCam.Clear, effectCam.ClearColor) = (ClearMode.Color, Color.Clear);
        (effectCam.CullingMask, effectCam.Depth) = (Layers.Mask(MaskLayer), CameraDepth);
        renderTexture = renderTexture.IfAlive() ?? RenderTexture.Temporary(Screen.Width >> downSample, Screen.Height >> downSample);

        // It draws before the main camera has its turn, so its very first picture would otherwise go to the screen.
        effectCam.TargetTexture = renderTexture;
    }
}
