/*
 * Blurs a camera's picture around a focus depth. OnFrame casts a ray through the middle of the
 * view and turns the distance of the hit into cameraDepth, until the ground is hit; SetBool starts
 * the measuring again. OnPicture shrinks the picture, blurs it in repeated pairs of passes and has
 * the material mix the result with the sharp source, using the depth last measured.
 */
namespace Glimmerfall.Game;

/// <summary>Blurs what lies before and behind the thing in the middle of the view.</summary>
public sealed class BlurCameraLengthShape : Component, IImageEffect
{
    private const string GroundName = "Ground";
    private const int FirstBlurPass = 0, SecondBlurPass = 1, MixPass = 2;

    public Shader? blurShapeShader;

    /// <summary>Whether the focus is measured in each frame. Finding the ground ends that.</summary>
    public bool NeedEmissionRays = true;

    public int iterations = 3;
    public float blurSpread = 0.6f;

    /// <summary>The blurring is done on a picture this many times smaller.</summary>
    public int downSample = 2;

    /// <summary>The focus: 0 at the near plane, 1 at the far one.</summary>
    public float cameraDepth = 0.1f;

    public float blurIntensity = 3;
    public float maskIntensity = 3;
    public Texture? scopeTexture;

    private Material? BblurShapeMaterial;
    private Camera? cachedCamera;

    /// <summary>
    /// Reading this can create a material: the one at hand is kept while its shader matches, and
    /// the result is null while the shader is missing or unsupported.
    /// </summary>
    public Material? material => BblurShapeMaterial = EffectMaterials.Of(blurShapeShader, BblurShapeMaterial);

    public void SetBool() => NeedEmissionRays = true;

    void IImageEffect.OnPicture(RenderTexture source, RenderTexture destination)
    {
        if (material is not { } blur)
        {
            Graphics.Copy(source, destination);
            return;
        }

        // A downSample of 0 or less counts as 1, which avoids a division by zero.
        var divisor = Math.Max(downSample, 1);
        var blurred = RenderTexture.Temporary(source.Width / divisor, source.Height / divisor);
        var halfDone = RenderTexture.Temporary(blurred.Width, blurred.Height);
        Graphics.Copy(source, blurred);
        // Each round ends with its result back in blurred, so the mix below can read it after any
        // number of rounds, even none.
        for (var i = 0; i < iterations; i++)
        {
            // Later rounds reach further: with a spread of 0.6 the sizes are 1, 1.6 and 2.2.
            blur.SetFloat("_BlurSize", blurSpread * i + 1);
            Graphics.Copy(blurred, halfDone, blur, FirstBlurPass);
            Graphics.Copy(halfDone, blurred, blur, SecondBlurPass);
        }

        blur.SetTexture("_ScopeTexture", scopeTexture);
        blur.SetTexture("_OriginTexture", source);
        blur.SetFloat("_Depth", cameraDepth);
        blur.SetFloat("_BlurIntensity", blurIntensity);
        blur.SetFloat("_MaskIntensity", maskIntensity);
        Graphics.Copy(blurred, destination, blur, MixPass);
        halfDone.Release();
        blurred.Release();
    }

    protected override void OnEnable() => TakeCamera();

    protected override void OnStart() => TakeCamera();

    protected override void OnFrame()
    {
        if (!NeedEmissionRays || !cachedCamera.IsAlive()) return;
        if (!Physics.CastRay(cachedCamera.ViewportToRay(new Vector2(0.5f)), out var hit)) return;

        // With near 1, far 101 and a hit at 11, the depth is 10 / 100 = 0.1. Equal planes would
        // divide by zero, so they leave the old depth, as does a ray that hits nothing.
        if (cachedCamera.FarClip - cachedCamera.NearClip is not 0 and var range) cameraDepth = (hit.Distance - cachedCamera.NearClip) / range;
        if (hit.Collider.SceneObject.Name == GroundName) NeedEmissionRays = false;
    }

    private void TakeCamera() => (cachedCamera = GetComponent<Camera>())?.MakesDepthTexture = true;
}
