namespace Glimmerfall.Game;

// What the camera does to the picture: the hit flash, the outline, the EX shot, and fading out the bystanders.
public sealed partial class CMgrCamera
{
    private const float ExFieldOfView = 35;
    private const float ExZoomedFieldOfView = 20;
    private const float ExZoomSeconds = 0.3f;

    private int _exShots;
    private Tween? _exZoom;

    private static IEnumerable<CAnimation> RoleViews => CQDBattleLoop.Instance?.AllRole.Values.Select(role => role.View).OfType<CAnimation>() ?? [];

    public void CameraRed(float _delay, float _strength, float _time) => After(_delay, () =>
    {
        if (!IMG_BeHitRed.IsAlive()) return;
        IMG_BeHitRed.Show(true);
        IMG_BeHitRed.Alpha = _strength;
        IMG_BeHitRed.TweenAlpha(0, _time);
    });

    public void StartStrokeCamera(byte _r, byte _g, byte _b)
    {
        if (!M_PartStroke.IsAlive()) return;
        M_PartStroke.Enabled = true;
        M_PartStroke.colorStroke = new ByteColor(_r, _g, _b);
    }

    public void CloseStrokeCamera()
    {
        M_PartStroke.IfAlive()?.Enabled = false;
        foreach (var root in (ReadOnlySpan<Transform?>)[CQDBattleMgr.LeftRoot, CQDBattleMgr.RightRoot])
        {
            root.IfAlive()?.SceneObject.GetComponentsInChildren<CAnimation>(includeInactive: true).ForEach(view => view.EndStroke());
        }
    }

    /// <summary>The scripts still call this; there is nothing left for it to switch.</summary>
    public void SetPostActive(bool enabled) { }

    /// <param name="closeTime">Seconds for which the EX camera shows.</param>
    /// <param name="fov">Keeps the field of view; otherwise the camera zooms in.</param>
    public void OpenExCamera(float closeTime, bool fov)
    {
        if (!ExAnimationCamera.IsAlive()) return;
        if (_exShots == 0) ExAnimationCamera.FieldOfView = InBand(ExFieldOfView);
        ExAnimationCamera.Show(true);
        if (!fov)
        {
            _exZoom?.Kill();
            _exZoom = ExAnimationCamera.TweenFieldOfView(InBand(ExZoomedFieldOfView), ExZoomSeconds);
        }

        _exShots++;
        this.Delay(closeTime, () =>
        {
            _exShots--;
            CloseExCamera();
        });
    }

    /// <summary>
    /// The lens that shows, in a window narrower than 16:9, what <paramref name="degrees"/> shows at 16:9, inside the band that such a
    /// window letterboxes the battle to; so the cut-in's portrait keeps its head below the band's upper bar.
    /// </summary>
    private static float InBand(float degrees)
    {
        var narrowing = MathF.Max(1, 16f / 9 * Screen.Size.Y / Screen.SafeArea.Width);
        return 2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(degrees) / 2) * narrowing) * 180 / MathF.PI;
    }

    /// <summary>Fades out every role but the named ones, or fades the others in again.</summary>
    public void SetFade2(int MyId, int[]? enemyId, bool hide)
    {
        if (!hide)
        {
            ShowBystanders();
            return;
        }

        foreach (var view in RoleViews)
        {
            if (view.GameID == MyId || enemyId?.Contains(view.GameID) == true) view.AtkHid = true;
            if (!view.AtkHid) view.SetFade(true, CBattleData.LookAt_HidTime, 1);
        }
    }

    public void BeHitSHow(CAnimation role)
    {
        if (CQDBattleLoop.OnlyFightData || role.IsWorldBoss) return;
        role.EndGrey();
        role.SetFadeNoTime(false);
        role.AtkHid = false;
    }

    private static void ShowBystanders()
    {
        foreach (var view in RoleViews)
        {
            if (!view.IsWorldBoss && !view.AtkHid) view.SetFade(false, CBattleData.LookAt_HidTime, 1);
            view.AtkHid = false;
        }
    }

    private void CloseExCamera()
    {
        _exZoom?.Kill();
        ExAnimationCamera.Show(false);
        ExAnimationCamera.IfAlive()?.FieldOfView = ExFieldOfView;
    }
}
