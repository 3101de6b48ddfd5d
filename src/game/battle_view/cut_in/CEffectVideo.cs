using static System.FormattableString;

namespace Glimmerfall.Game;

/// <summary>
/// Plays the three layers of an EX skill, one skill at a time: the role's movie, a timeline effect and the cut-in banner.
/// This file has the movie.
/// </summary>
public sealed partial class CEffectVideo : Component
{
    private const float LeastMovieDelay = 0.001f;

    private static readonly Vector3 RestingScale = new(2340, 1316, 1);

    public static CEffectVideo? Instance;

    /// <summary>Where the movie quad stands: far above the field, out of the other cameras' sight.</summary>
    public Vector3 On1920 = new(0, 30000, 1240);

    public Vector3 Scal = new(2340, 1080, 1);

    /// <summary>The movie quad.</summary>
    public SceneObject EXUSM = null!;

    public Renderer EXUSMRend = null!;
    public MovieQuad movieCtrl = null!;

    /// <summary>The player has accepted the last movie file.</summary>
    public bool setSuccess;

    public bool _NeedFlip;
    public CAnimation? _AtkSpine;
    public CAnimation? _HitSpine;

    /// <summary>The timing of a movie that was given no end, and whether the background returns at that end.</summary>
    private (Routine Start, bool ShowsBackground)? _untimedMovie;

    /// <summary><see cref="Instance"/> for code that cannot go on without one.</summary>
    internal static CEffectVideo Current => Published.Require(Instance);

    private Transform? QuadChild => EXUSM.Transform.FirstChild;

    public void RecordAtkRole(CEffectData? _LuaEffect, bool NeedFlipViode, CAnimation? _AtkSpine) =>
        (_NeedFlip, this._AtkSpine) = (NeedFlipViode, _AtkSpine);

    public void LuaRecordAtkRole(CAnimation? _AtkSpine) => this._AtkSpine = _AtkSpine;

    public void LuaRecordHitRole(CAnimation? _HitSpine) => this._HitSpine = _HitSpine;

    public void New_LoadUsm(int playerID)
    {
        setSuccess = false;
        EXUSM.SetActive(true);
        setSuccess = Load(movieCtrl, Invariant($"usm/role/{playerID}.usm"));
    }

    /// <summary>Plays an EX from the values of its row. A name of "0" leaves that layer out.</summary>
    /// <param name="Ex_VideoTime">Seconds: the delay, the first play time, then pairs of a wait and a further play time.</param>
    /// <param name="Ex_S3dTime">Seconds: the delay, then pairs of a time shown and a time hidden.</param>
    public void New_RealPlayVideo(
        string? EffectName, string? Ex_S3DEffectName, float[]? Ex_VideoTime, float[]? Ex_S3dTime, string? Ex_VFXCamera, string? Ex_AtkPos,
        string? Ex_HitPos, float Ex_AtkAniDelay, int Ex_ShowBG, bool S3DSelfPosition, Vector3 s3dPrefabPosition, string? Ex_S3DSonEffectName,
        Vector3 Ex_S3DSonPositionRight, Vector3 Ex_S3DSonPositionLeft)
    {
        CMgrCamera.Instance.M_PartStroke.IfAlive()?.Enabled = false;
        var hasEffect = RowText.IsGiven(Ex_S3DEffectName);
        if (RowText.IsGiven(EffectName))
        {
            var times = Ex_VideoTime ?? [];
            var timing = StartRoutine(TimeMovie(times, showsBackground: !hasEffect));
            _untimedMovie = times.Length < 2 ? (timing, !hasEffect) : null;
        }

        if (!hasEffect) return;
        StartRoutine(TimeEffect(
            Ex_S3DEffectName!, Ex_S3dTime ?? [], S3DSelfPosition, Ex_S3DSonEffectName, Ex_S3DSonPositionRight, Ex_S3DSonPositionLeft,
            (show, life) => show.InitEXEffect(
                _NeedFlip, life, Ex_S3DEffectName, Ex_VFXCamera, Ex_AtkPos, Ex_HitPos, _AtkSpine, Ex_AtkAniDelay, Ex_ShowBG, s3dPrefabPosition)));
    }

    public void PlayUsm()
    {
        _slide?.Kill();
        EXUSM.SetActive(true);
        PlaceQuad(Scal);
        EXUSMRend.Enabled = true;
        QuadChild?.LocalPosition = -Vector3.UnitZ;
        QuadChild?.SceneObject.SetActive(true);
        movieCtrl.Player.Play();
    }

    /// <summary>Plays for one frame, so that the first picture is ready.</summary>
    public void PlayOneSec() => StartRoutine(PlayOneFrame());

    public void LuaExVideoOnly(float endTime)
    {
        if (setSuccess) StartRoutine(PlayFor(endTime));
    }

    public void SetShowSprite() => PlaceQuad(RestingScale);

    /// <summary>The scripts name a folder, but movies come from the media package.</summary>
    public void setExUsmPath(string? path) { }

    /// <summary>At the end of an EX: stops a movie whose row does not say how long it plays.</summary>
    internal void StopUntimedMovie()
    {
        if (_untimedMovie is not var (start, showsBackground)) return;

        _untimedMovie = null;
        start.Stop();
        EndMovie(showsBackground);
    }

    /// <summary>For a battle that is left in the middle of an EX.</summary>
    internal void CutOff()
    {
        StopAllRoutines();
        _untimedMovie = null;
        _slide?.Kill();
        ExCutIn.IfAlive()?.SetActive(false);
        if (EXUSM.IsAlive()) HideMovie();
    }

    internal static void ShowBackground() => CQDBattleMgr.BGRoot.IfAlive()?.SceneObject.SetActive(true);

    protected override void OnStart()
    {
        movieCtrl = EXUSM.Require<MovieQuad>();
        EXUSMRend = EXUSM.Require<Renderer>();
        if (Instance.IsAlive()) Destroy();
        else Instance = this;
        QuadChild?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy() => ExCutIn.IfAlive()?.Destroy();

    /// <summary>The last movie goes even when the new one is missing, which the resource manager has then logged.</summary>
    private static bool Load(MovieQuad screen, string name)
    {
        screen.Clip = null;
        return CMgrRes.Instance.GetUsmBundlePath(name) is { Length: > 0 } file && screen.Player.SetFile(file);
    }

    private void PlaceQuad(Vector3 scale) => (EXUSM.Transform.Position, EXUSM.Transform.LocalScale) = (On1920, scale);

    private IEnumerator<Wait> TimeMovie(float[] times, bool showsBackground)
    {
        var schedule = new Schedule();
        if (times is [> LeastMovieDelay and var delay, ..]) yield return schedule.After(delay);
        PlayUsm();
        if (times.Length < 2) yield break;

        yield return schedule.After(times[1]);
        for (var i = 2; i + 1 < times.Length; i += 2)
        {
            yield return schedule.After(times[i]);
            EXUSMRend.Enabled = true;
            yield return schedule.After(times[i + 1]);
        }

        EndMovie(showsBackground);
    }

    private void EndMovie(bool showsBackground)
    {
        movieCtrl.Player.Stop();
        if (showsBackground) ShowBackground();
    }

    private IEnumerator<Wait> PlayOneFrame()
    {
        movieCtrl.Player.Play();
        yield return Wait.EndOfFrame;
        movieCtrl.Player.Pause();
    }

    private IEnumerator<Wait> PlayFor(float seconds)
    {
        PlayUsm();
        yield return Wait.Seconds(seconds);
        HideMovie();
    }

    private void HideMovie()
    {
        QuadChild?.SceneObject.SetActive(false);
        movieCtrl.Player.Stop();
    }
}
