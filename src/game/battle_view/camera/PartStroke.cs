/*
 * Lays an outline over the picture of the camera it sits on. The camera on the first child draws
 * into m_R, and OnPicture extracts the outline from that, blurs it and combines it with the source
 * picture. OnWake finds that camera and gives it the texture; OnAfterFrame then keeps its lens and
 * the texture's size in step with the main picture.
 */
namespace Glimmerfall.Game;

/// <summary>Draws a glowing outline around whatever the camera on child 0 sees.</summary>
public sealed class PartStroke : Component, IImageEffect
{
    private const int ExtractPass = 0;
    private const int BlurPass = 1;
    private const int CombinePass = 2;
    private const int DepthBits = 24;

    /// <summary>The blur's step, in texels.</summary>
    public int samplerScale = 1;

    public Color colorThreshold = new(0.5f, 0.5f, 0.5f);
    public Color bloomColor = Color.White;
    public float bloomFactor = 0.5f;
    public Color colorStroke = new(1, 0, 0);
    public Material? _Material;
    public RenderTexture? m_R;
    public Camera? M_R_Camera;

    private Camera? _outlineCamera;

    void IImageEffect.OnPicture(RenderTexture source, RenderTexture destination)
    {
        if (!_Material.IsAlive() || !m_R.IsAlive())
        {
            // The source must still be passed on, or the destination would get no picture.
            Graphics.Copy(source, destination);
            return;
        }

        // A pass reads one texture and writes the other, so two take turns; the finished blur ends
        // up in b.
        var (a, b) = (RenderTexture.Temporary(m_R.Width, m_R.Height), RenderTexture.Temporary(m_R.Width, m_R.Height));
        Graphics.Copy(m_R, a);
        _Material.SetColor("_lineColor", colorStroke);
        _Material.SetColor("_colorThreshold", colorThreshold);
        Graphics.Copy(a, b, _Material, ExtractPass);

        // The blur runs in two passes, first with the step along y, then along x.
        _Material.SetVector("_offsets", new Vector4(0, samplerScale, 0, samplerScale));
        Graphics.Copy(b, a, _Material, BlurPass);
        _Material.SetVector("_offsets", new Vector4(samplerScale, 0, samplerScale, 0));
        Graphics.Copy(a, b, _Material, BlurPass);

        _Material.SetTexture("_BlurTex", b);
        _Material.SetColor("_bloomColor", bloomColor);
        _Material.SetFloat("_bloomFactor", bloomFactor);
        Graphics.Copy(source, destination, _Material, CombinePass);
        // The combining pass reads b as its blur texture, so the release has to wait until after
        // it.
        a.Release();
        b.Release();
    }

    protected override void OnWake()
    {
        _outlineCamera = Transform.FirstChild?.GetComponent<Camera>();
        _outlineCamera?.Enabled = Enabled;
        TakeTexture();
    }

    // Nobody looks at the outline camera's picture while the effect is off.
    protected override void OnEnable() => _outlineCamera.IfAlive()?.Enabled = true;

    protected override void OnDisable() => _outlineCamera.IfAlive()?.Enabled = false;

    // The two pictures must line up, although shots change the lens and the window can change its shape.
    protected override void OnAfterFrame()
    {
        if (GetComponent<Camera>() is { } camera) _outlineCamera.IfAlive()?.FieldOfView = camera.FieldOfView;
        if (m_R.IsAlive() && m_R.Size != Screen.Size) TakeTexture();
    }

    protected override void OnDestroy() => m_R.IfAlive()?.Release();

    private void TakeTexture()
    {
        if (!_outlineCamera.IsAlive()) return;
        // The old texture is released before the field is overwritten, since m_R is what holds it
        // for release.
        m_R.IfAlive()?.Release();
        _outlineCamera.TargetTexture = m_R = RenderTexture.Temporary(Screen.Width, Screen.Height, DepthBits);
    }
}
