/*
 * Drives a material's glitch values up to their peaks and back to zero. Init arms a run, OnFrame
 * moves the three values and exchanges the two objects at the peak, and OnPicture hands the
 * current values to the material for each picture. ChangeEnd is true before the first Init and
 * after a run, and then OnFrame does nothing.
 */
namespace Glimmerfall.Game;

/// <summary>A transition: the picture breaks up, two objects change places at the worst moment, and it settles again.</summary>
public sealed class GlitchImageEffect : Component, IImageEffect
{
    private const int Rising = 0, Falling = 1, Done = 2;

    public Material? mtrl;

    /// <summary>Seconds of each half.</summary>
    public float processTime = 1;

    public float blend = 1;
    public float frequency = 1;
    public float interference = 130;
    public float noise = 0.15f;
    public float scanLine = 1;
    public float colored = 0.25f;

    private SceneObject? scene1, scene2;
    private int process;
    private float fre, inf, nos;
    private bool ChangeEnd = true;

    public void Init(SceneObject? sc1, SceneObject? sc2)
    {
        (scene1, scene2) = (sc1, sc2);
        (process, fre, inf, nos, ChangeEnd) = (Rising, 0, 0, 0, false);
    }

    /// <summary>
    /// Starts again from zero with the roles exchanged, so after a finished run it brings back the
    /// object that was hidden.
    /// </summary>
    public void Reverse() => Init(scene2, scene1);

    void IImageEffect.OnPicture(RenderTexture source, RenderTexture destination)
    {
        if (mtrl is not { IsDestroyed: false, Shader.IsSupported: true })
        {
            Enabled = false;
            return;
        }

        mtrl.SetFloat("_Blend", blend);
        mtrl.SetFloat("_Frequency", fre);
        mtrl.SetFloat("_Interference", inf);
        mtrl.SetFloat("_Noise", nos);
        mtrl.SetFloat("_ScanLine", scanLine);
        mtrl.SetFloat("_Colored", colored);
        Graphics.Copy(source, destination, mtrl);
    }

    protected override void OnFrame()
    {
        if (ChangeEnd) return;

        // A processTime of 0 gives an infinite share. The cap makes that one frame for each half,
        // and keeps a peak of 0 from becoming NaN when multiplied.
        var share = MathF.Min(WidgetParts.FrameShareOf(processTime), 1);
        (fre, inf, nos) = (Moved(fre, frequency), Moved(inf, interference), Moved(nos, noise));
        // The frequency alone decides when a half is over. The others move by the same share of
        // their own peaks: in a frame of 0.1 seconds with a processTime of 1, interference changes
        // by 13 of its 130.
        if (process == Rising && fre >= frequency)
        {
            process = Falling;
            scene1.IfAlive()?.SetActive(false);
            scene2.IfAlive()?.SetActive(true);
        }
        else if (process == Falling && fre <= 0)
        {
            (process, ChangeEnd) = (Done, true);
        }

        float Moved(float value, float peak) => process == Rising ? MathF.Min(value + peak * share, peak) : MathF.Max(value - peak * share, 0);
    }
}
