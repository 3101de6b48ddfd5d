namespace Glimmerfall.Game;

/// <summary>Gives the curve on its object a closing leg, after which the object is destroyed, or hidden and ready to play again.</summary>
public sealed class UITX_TransformCurve_Reset : Component
{
    public Vector3 endpos1, endrota1, endscale1;

    /// <summary>Whether the object's <see cref="UITX_imageGradient"/> closes too, along <see cref="gradient1"/>.</summary>
    public bool isig = true;

    public Gradient? gradient1;

    /// <summary>Seconds of the closing leg.</summary>
    public float endshichang;

    /// <summary>Whether the object is destroyed at the end.</summary>
    public bool xiaohui;

    /// <summary>The group; by default the nearest one on or above its object.</summary>
    public UITX_CurveDestroy? fu;

    private UITX_TransformCurve? tc;
    private UITX_imageGradient? ig;
    private Vector3 savepos, saverota, savescale;
    private float savemaxtime, saveigmaxtime;
    private Gradient? savegradient;
    private bool _hasSaved;
    private bool _isClosing;

    public void TXTransformCurveReset()
    {
        SaveFirstLeg();
        if (_isClosing || !tc.IsAlive()) return;

        _isClosing = true;
        (tc.timemax, tc.StartPose, tc.EndPose) = (endshichang, tc.EndPose, new(endpos1, endrota1, endscale1));
        if (isig && ig.IsAlive())
        {
            (ig.maxTime, ig.gradient) = (endshichang, gradient1);
            ig.ImageGradientReset();
        }

        tc.TransformCurveReset();
        CallLater(xiaohui ? nameof(Onxiaohui) : nameof(Onhuanyuan), endshichang);
    }

    protected override void OnStart() => SaveFirstLeg();

    /// <summary>Once only, since a closing leg can be asked for before the first run and must not be saved as the first leg.</summary>
    private void SaveFirstLeg()
    {
        if (_hasSaved) return;
        _hasSaved = true;
        if ((tc = this.FindPart<UITX_TransformCurve>()) is not null) ((savepos, saverota, savescale), savemaxtime) = (tc.StartPose, tc.timemax);
        if (isig && (ig = this.FindPart<UITX_imageGradient>()) is not null) (savegradient, saveigmaxtime) = (ig.gradient, ig.maxTime);
        fu = fu.IfAlive() ?? SceneObject.GetComponentInParents<UITX_CurveDestroy>();
    }

    private void Onxiaohui()
    {
        fu.IfAlive()?.ZijiDestroy();
        SceneObject.Destroy();
    }

    private void Onhuanyuan()
    {
        _isClosing = false;
        if (tc.IsAlive()) (tc.timemax, tc.EndPose, tc.StartPose) = (savemaxtime, tc.StartPose, new(savepos, saverota, savescale));
        if (isig && ig.IsAlive()) (ig.maxTime, ig.gradient) = (saveigmaxtime, savegradient);
        SceneObject.SetActive(false);
    }
}
